namespace Kitchen;

/// <summary>Hides other HUD objects while this one shows (a menu that would otherwise be drawn over a card).</summary>
public class Hides_While_Shown : Behaviour
{
    public List<GameObject> Targets = new();

    protected internal override void OnEnable()
    {
        foreach (var t in Targets) if (t != null && t.activeSelf) t.SetActive(false);
    }
}
