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

    /// <summary>The button the hand points at now (null when it flies nowhere).</summary>
    public GameObject Pointing_At { get; private set; }

    /// <summary>The hand shows only while the button it points at is there to press.</summary>
    protected internal override void LateUpdate()
    {
        var image = GetComponent<Image>();
        if (image == null || Pointing_At == null) return;
        bool there = Pointing_At.activeInHierarchy;
        if (image.enabled != there) image.enabled = there;
    }

    IEnumerator<object> Fly(GameObject target)
    {
        Pointing_At = target;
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

    /// <summary>
    /// Where on the canvas the hand points for a target: beside the button (to its left, or to its right near
    /// the left edge), level with its middle, so the button's word stays readable.
    /// </summary>
    Vector2 Target_Point(GameObject target)
    {
        var rect = target.GetComponent<UIRect>();
        if (rect == null) return Vector2.zero;
        var b = rect.CanvasRect;
        var own = Rect;
        float half = own != null ? own.CanvasRect.width * 0.5f + 6f : 36f;
        return b.xMin - 2f * half >= 0f ? new Vector2(b.xMin - half, b.center.y) : new Vector2(b.xMax + half, b.center.y);
    }

    public void Reset_Pos() { var r = Rect; if (r != null) r.SetCanvasPosition(new Vector2(Ini_Pos.x, Ini_Pos.y)); }
    public void Set_Pos(Vector3 Pos) { var r = Rect; if (r != null) r.SetCanvasPosition(new Vector2(Pos.x, Pos.y)); }
    public void Activate_Start_now() => StartNow = true;
}
