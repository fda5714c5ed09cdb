namespace Kitchen;

/// <summary>
/// Shows <see cref="Target"/> while this object is active and hides it otherwise. A dish's station uses it for
/// pieces that live on a prop several dishes share (the toppings in the pan's egg), so only the dish being
/// cooked shows its own.
/// </summary>
public class Shown_While_Enabled : Behaviour
{
    [Required] public GameObject Target;

    protected internal override void OnEnable()
    {
        if (Target != null && !Target.activeSelf) Target.SetActive(true);
    }

    protected internal override void OnDisable()
    {
        if (Target != null && Target.activeSelf) Target.SetActive(false);
    }
}
