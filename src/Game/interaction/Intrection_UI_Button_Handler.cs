namespace Kitchen;

/// <summary>Shows or hides a set of HUD buttons when it becomes active.</summary>
public class Intrection_UI_Button_Handler : Behaviour
{
    public GameObject _Button;
    public List<Intrection_UI_Class> Set_Button_Intrection = new();

    protected internal override void OnEnable()
    {
        if (Set_Button_Intrection == null) return;
        foreach (var b in Set_Button_Intrection)
            if (b?.Button_Object != null) b.Button_Object.SetActive(b.Is_Button_ON);
    }
}
