namespace Kitchen;

/// <summary>The kitchen's furnishing and its diagnostics: what makes the room read as a small restaurant kitchen.</summary>
public static partial class Gameplay_2
{
    static void Build_Decor(Kitchen k)
    {
        new GameObject("Diagnostics").AddComponent<FPSDisplay>();
    }
}
