namespace Kitchen;

/// <summary>One button of <see cref="Intrection_UI_Button_Handler"/> and whether it starts shown.</summary>
[CopiedWithOwner]
public class Intrection_UI_Class
{
    public bool Is_Button_ON;
    public GameObject Button_Object;
}
