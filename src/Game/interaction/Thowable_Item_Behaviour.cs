namespace Kitchen;

/// <summary>Scene data for throwable items (kept for the scene; nothing throws yet).</summary>
public class Thowable_Item_Behaviour : Behaviour
{
    public float Throwing_Force;
}
