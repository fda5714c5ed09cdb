namespace Kitchen;

/// <summary>Marks a floor indicator object; it has no behaviour of its own.</summary>
public class Floor_Indicator : Behaviour
{
}
