namespace Kitchen;

/// <summary>
/// A label that types itself: when it is shown it takes the text it holds, clears it, and writes it again one
/// letter a frame; after the last letter its OK button shows. Shown again later, it types its text again; a
/// typing cut short by hiding it starts over with the whole text, not the part already written.
/// </summary>
public class typeWiter : Behaviour
{
    /// <summary>Shown once the whole text is written.</summary>
    public GameObject okBtn;
    public Text textReal;
    /// <summary>The text being typed.</summary>
    public string text = "";

    /// <summary>Seconds waited after each letter (a frame at any frame rate).</summary>
    public const float Letter_Wait = 0.0005f;
    static readonly WaitForSeconds Wait_Letter = new(Letter_Wait);

    bool _begun, _typing;
    Routine _run;

    /// <summary>The whole text is on the label.</summary>
    public bool Done { get; private set; }

    protected internal override void OnEnable()
    {
        // A typing cut short left part of the text on the label: the text kept is the whole one.
        if (!_typing) text = textReal != null ? textReal.text ?? "" : "";
        if (textReal != null) textReal.text = "";
        Done = false;
        if (_begun) Begin();
    }

    protected internal override void Start()
    {
        _begun = true;
        if (_run == null || _run.IsDone) Begin();
    }

    void Begin()
    {
        if (_run != null && !_run.IsDone) StopCoroutine(_run);
        _run = StartCoroutine(Typing());
    }

    IEnumerator<object> Typing()
    {
        _typing = true;
        if (textReal != null) textReal.text = "";
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            sb.Append(c);
            if (textReal != null) textReal.text = sb.ToString();
            yield return Wait_Letter;
        }
        _typing = false;
        Done = true;
        if (okBtn != null) okBtn.SetActive(true);
    }
}
