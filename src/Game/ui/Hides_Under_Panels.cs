namespace Kitchen;

/// <summary>
/// A HUD button that steps aside for panels: while a panel other than those under <see cref="Own"/> takes the
/// middle of the screen (the shop, the order card, the recipe card, a result or an advert) the button is neither
/// drawn nor pressed, so it never sits on top of the panel's corner; it comes back when the panel goes. Whether
/// the button is shown at all stays with the code that shows it.
/// </summary>
public class Hides_Under_Panels : Behaviour
{
    /// <summary>The screens the button belongs with (a lesson's own panels): these never hide it. Empty: only the button itself.</summary>
    public Transform[] Own = Array.Empty<Transform>();

    Graphic[] _graphics;
    bool[] _wasOn;

    /// <summary>The button is hidden under a panel now.</summary>
    public bool Hidden { get; private set; }

    public void Refresh()
    {
        bool hide = UI.Panel_Over_Middle(transform, Own);
        if (hide == Hidden) return;
        Hidden = hide;
        Apply(hide);
    }

    protected internal override void LateUpdate() => Refresh();

    protected internal override void OnDisable()
    {
        if (Hidden) { Hidden = false; Apply(false); }
    }

    void Apply(bool hide)
    {
        if (_graphics == null)
        {
            _graphics = GetComponentsInChildren<Graphic>(true).ToArray();
            _wasOn = new bool[_graphics.Length];
        }
        for (int i = 0; i < _graphics.Length; i++)
        {
            var g = _graphics[i];
            if (g == null) continue;
            if (hide) { _wasOn[i] = g.enabled; g.enabled = false; }
            else if (_wasOn[i]) g.enabled = true;
        }
    }
}
