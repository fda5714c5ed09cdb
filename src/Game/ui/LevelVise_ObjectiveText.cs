namespace Kitchen;

/// <summary>The information texts of one case, one per level index.</summary>
public class LevelVise_ObjectiveText
{
    public string CaseName = "Case";
    public List<string> Objective = new();
}
