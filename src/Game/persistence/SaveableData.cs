namespace Kitchen;

/// <summary>What the save file holds. Stand-in until the save file is built.</summary>
public class SaveableData : Behaviour
{
}
