namespace Kitchen;

/// <summary>The tutorial's pointing hand: it flies to a button and taps it.</summary>
public class Hand_Movement : Behaviour
{
    public Routine _Delay;
    /// <summary>Canvas position when shown.</summary>
    public Vector3 Ini_Pos;
    /// <summary>The hand may start moving only once this is set (by its appear animation, or at once without one).</summary>
    public bool StartNow;
    /// <summary>Without an appear animation the hand starts moving at once.</summary>
    public bool Start_At_Once = true;

    UIRect Rect => GetComponent<UIRect>();

    protected internal override void OnEnable()
    {
        StartNow = Start_At_Once;
        var r = Rect;
        if (r != null) Ini_Pos = r.CanvasPivotPosition;
    }

    protected internal override void OnDisable() => _Delay = null;

    /// <summary>Shows the hand and flies it to <paramref name="target"/> (a UI element or a scene object), replacing a flight under way.</summary>
    public void Lerp_To(GameObject target)
    {
        gameObject.SetActive(true);
        if (_Delay != null) StopCoroutine(_Delay);
        _Delay = StartCoroutine(Fly(target));
    }

    IEnumerator<object> Fly(GameObject target)
    {
        while (!StartNow) yield return null;
        var r = Rect;
        if (r == null || target == null) yield break;
        Vector2 from = r.CanvasPivotPosition;
        float d = (Target_Point(target) - from).magnitude;
        float t = 0f;
        while (t <= 1f && d > 0.25f)
        {
            r.SetCanvasPosition(Vector2.Lerp(from, Target_Point(target), Mathf.Clamp01(t)));
            t += 1.5f * Time.deltaTime;
            yield return null;
        }
        if (d > 0.25f) r.SetCanvasPosition(Target_Point(target));
        var anim = GetComponent<Animator>();
        if (anim != null) anim.Play("Fingure_Tap");
        _Delay = null;
    }

    /// <summary>Where on the canvas the hand points for a target: on the button's middle, a little low so the label stays readable.</summary>
    static Vector2 Target_Point(GameObject target)
    {
        var rect = target.GetComponent<UIRect>();
        return rect != null ? rect.CanvasRect.center + new Vector2(0f, 6f) : Vector2.zero;
    }

    public void Reset_Pos() { var r = Rect; if (r != null) r.SetCanvasPosition(new Vector2(Ini_Pos.x, Ini_Pos.y)); }
    public void Set_Pos(Vector3 Pos) { var r = Rect; if (r != null) r.SetCanvasPosition(new Vector2(Pos.x, Pos.y)); }
    public void Activate_Start_now() => StartNow = true;
}
