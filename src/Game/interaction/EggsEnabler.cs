namespace Kitchen;

/// <summary>The fridge's contents: shown while a fixture is open, hidden when it closes.</summary>
public class EggsEnabler : Behaviour
{
    public GameObject Eggs, Chicken, Butter, Foil;

    public void Visible() => Show(true);

    public void Invisible() => Show(false);

    void Show(bool on)
    {
        foreach (var go in new[] { Eggs, Chicken, Butter, Foil })
            if (go != null) go.SetActive(on);
    }
}
