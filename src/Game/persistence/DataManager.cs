namespace Kitchen;

/// <summary>Writes and reads the save file. Stand-in: saving does nothing yet.</summary>
public class DataManager : Behaviour
{
    public void Save() { }

    public void Load() { }
}
