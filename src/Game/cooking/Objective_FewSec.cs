namespace Kitchen;

/// <summary>
/// The objective banner: shows the current instruction until the next one replaces it. The HUD's info
/// button brings the last one back after the banner has been hidden.
/// </summary>
public class Objective_FewSec : Behaviour
{
    /// <summary>The banner's text.</summary>
    public Text FiveSec_Text;
    /// <summary>The running display sequence.</summary>
    public Routine _Delay;
    /// <summary>The HUD's info button that shows the last objective again.</summary>
    public GameObject _Button;
    /// <summary>The last objective shown.</summary>
    public string lastObj_text = "";
    /// <summary>Seconds the banner stays up (in practice until the next objective replaces it).</summary>
    public float Display_Seconds = 50000f;

    /// <summary>Beside the banner: how far a repeated step has come ("Egg 2 of 3"); hidden when no step repeats.</summary>
    public Text Count_Text;
    /// <summary>The count shown now ("Egg 2 of 3"), or null.</summary>
    public string Count_Now { get; private set; }

    /// <summary>Shows the count of a repeated step: the <paramref name="index"/>-th <paramref name="noun"/> of <paramref name="total"/>.</summary>
    public void Show_Count(string noun, int index, int total)
    {
        Count_Now = noun + " " + index + " of " + total;
        if (Count_Text == null) return;
        Count_Text.text = Count_Now;
        Count_Text.gameObject.SetActive(true);
    }

    /// <summary>The repeated step is done: the count goes.</summary>
    public void Hide_Count()
    {
        Count_Now = null;
        if (Count_Text != null) Count_Text.gameObject.SetActive(false);
    }

    /// <summary>Raised with every objective shown (observers such as the autoplayer listen to it).</summary>
    public static event Action<string> ObjectiveShown;

    public void Show_Objective(string _Objective)
    {
        if (_Delay != null) { StopCoroutine(_Delay); _Delay = null; }
        lastObj_text = _Objective ?? "";
        if (_Button != null) _Button.SetActive(false);
        // Hiding and showing the banner restarts its appearance.
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        ObjectiveShown?.Invoke(lastObj_text);
        _Delay = StartCoroutine(Display(lastObj_text));
    }

    IEnumerator<object> Display(string text)
    {
        if (FiveSec_Text != null) FiveSec_Text.text = text;
        yield return new WaitForSeconds(Display_Seconds);
        if (_Button != null) _Button.SetActive(true);
        _Delay = null;
        gameObject.SetActive(false);
    }

    /// <summary>Hides the banner (the level-complete flow does this).</summary>
    public void Hide_Objective()
    {
        if (_Delay != null) { StopCoroutine(_Delay); _Delay = null; }
        gameObject.SetActive(false);
    }
}
