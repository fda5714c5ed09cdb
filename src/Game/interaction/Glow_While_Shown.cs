namespace Kitchen;

/// <summary>
/// A receiving spot that glows while it is shown (the ghost of the held item over the place it goes), so the
/// player sees where to put things down as plainly as what to pick next. Receiving it removes the glow.
/// </summary>
public class Glow_While_Shown : Behaviour
{
    protected internal override void OnEnable()
    {
        var glow = GetComponent<GlowingMaterial_Setting>();
        if (glow != null && !glow.IsGlowing) glow.Add_Glowing();
    }

    protected internal override void OnDisable()
    {
        var glow = GetComponent<GlowingMaterial_Setting>();
        if (glow != null && glow.IsGlowing) glow.Remove_Glowing();
    }
}
