namespace Kitchen;

/// <summary>Scene record of an interactable (data only).</summary>
[CopiedWithOwner]
public class Interactables
{
    public string name = "";
    public bool Is_Locked;
    public int id;
}
