namespace Kitchen;

/// <summary>One entry of the HUD's panel list: a label and the panel object.</summary>
public class UI_Data_Class
{
    public string name;
    public GameObject Mian_UI_Panel;

    public UI_Data_Class() { }
    public UI_Data_Class(string name, GameObject panel) { this.name = name; Mian_UI_Panel = panel; }
}
