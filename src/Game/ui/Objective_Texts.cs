namespace Kitchen;

/// <summary>A plain list of objective texts.</summary>
public class Objective_Texts
{
    public List<string> Objective = new();
}
