namespace Kitchen;

/// <summary>The start animation of each level for one sub-level.</summary>
public class Ini_Level_Anim
{
    public List<Player_Animations_Enum> Anim_Type = new();
}
