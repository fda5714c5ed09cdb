namespace Kitchen;

/// <summary>Kinds of fixture animation (scene labels only).</summary>
public enum All_Animations
{
    Door = 0,
    Drawer = 1,
    Cabinet = 2,
    Pick_Up = 3,
}
