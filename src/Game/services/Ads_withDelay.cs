/*
 * Runs one repeating countdown as a coroutine. Show_Ad_In_Few_Seconds stops any earlier run, shows
 * the panel and starts Countdown, which at zero asks Ads_Mediator for an interstitial and calls
 * Show_Ad_In_Few_Seconds again. Quit_Coorutine breaks the cycle.
 */
namespace Kitchen;

/// <summary>Counts down on screen, then offers an interstitial, and starts over, until stopped.</summary>
public class Ads_withDelay : Behaviour
{
    public Routine Ads_Coroutine_Obj;
    public Text _IntructionText;
    public int Ads_Timer = 6;
    /// <summary>The countdown's on-screen object (this object when not set).</summary>
    public GameObject Countdown_Obj;

    GameObject Panel => Countdown_Obj != null ? Countdown_Obj : gameObject;

    public void Show_Ad_In_Few_Seconds()
    {
        Quit_Coorutine();
        Panel.SetActive(true);
        if (_IntructionText != null) _IntructionText.gameObject.SetActive(false);
        // Tested after the panel is switched on, since the panel may be this very object and an
        // inactive one cannot run coroutines.
        if (!isActiveAndEnabled) return;
        Ads_Coroutine_Obj = StartCoroutine(Countdown());
    }

    IEnumerator<object> Countdown()
    {
        int t = Ads_Timer;
        SetText("Ad will Be display in " + t + " seconds.");
        while (true)
        {
            if (t <= 0)
            {
                Panel.SetActive(false);
                if (StaticVariables.Is_Interstitial_Avalible) Ads_Mediator.Instance?.Call_AbMob(Enum_Plugins.Show_Interstitial);
                Show_Ad_In_Few_Seconds();
                yield break;
            }
            // With 6, the text reads 5 at once and 0 after five seconds; the advert is asked for a
            // second later.
            t--;
            if (t <= 5 && _IntructionText != null) _IntructionText.gameObject.SetActive(true);
            SetText("Ad will be display in " + t + " seconds.");
            yield return new WaitForSeconds(1f);
        }
    }

    void SetText(string s)
    {
        if (_IntructionText != null) _IntructionText.text = s;
    }

    public void Quit_Coorutine()
    {
        if (Ads_Coroutine_Obj == null) return;
        StopCoroutine(Ads_Coroutine_Obj);
        Ads_Coroutine_Obj = null;
        Panel.SetActive(false);
    }
}
