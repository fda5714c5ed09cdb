namespace Kitchen;

/// <summary>Shows or hides a stand-in utensil when the small collider of a carried item leaves its trigger.</summary>
public class DummyUtensilsEnabler : Behaviour
{
    public GameObject Utensils;
    public int id;

    protected internal override void OnTriggerExit(Collider other)
    {
        if (other == null || other.gameObject.name != "smallcollider" || Utensils == null) return;
        if (id == 2) Utensils.SetActive(false);
        else if (id == 1) Utensils.SetActive(true);
    }
}
