namespace Kitchen;

/// <summary>Authored in the scene; carries no behaviour of its own.</summary>
public class Drag_Object : Behaviour
{
}
