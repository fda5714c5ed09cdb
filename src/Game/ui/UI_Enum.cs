namespace Kitchen;

/// <summary>Index of a HUD panel in <see cref="UI_Handler.UI_Panels"/>.</summary>
public enum UI_Enum
{
    FPS = 0,
    Pause = 1,
    Level_Complete = 2,
    Level_Fail = 3,
    None = 4,
    Level_Info = 5,
    Fail_Image = 6,
    Dialog_Panel = 7,
    XRay_Delay_Panel = 8,
    Surgery_Panel = 9,
}
