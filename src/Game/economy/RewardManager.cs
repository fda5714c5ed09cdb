namespace Kitchen;

/// <summary>
/// Gift box and watch-advert rewards. Stand-in until the reward screens are built: no reward is ever
/// offered, so a completed level goes straight on to the end-of-day check.
/// </summary>
public class RewardManager : Behaviour
{
    /// <summary>Whether a gift box is offered after this level; never, for now.</summary>
    public bool GenerateNewReward() => false;

    public void ShowSurprize_Panel() => Debug.Log("RewardManager: no gift box yet");

    public void ShowPrize_Panel() => Debug.Log("RewardManager: no prize panel yet");

    public void NoThanks_RewardedPanel_Button() { }
}
