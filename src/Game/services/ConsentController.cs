namespace Kitchen;

/// <summary>Gathers the user's advertising consent through the advert provider and says whether adverts may be requested.</summary>
public class ConsentController : Behaviour
{
    public bool CanRequestAds => Services.Adverts.CanRequestAds;

    /// <summary>Asks for consent; the callback gets an error text, or null when consent was gathered.</summary>
    public void GatherConsent(Action<string> onComplete) => Services.Adverts.RequestConsent(onComplete);
}
