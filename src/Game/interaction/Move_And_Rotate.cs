namespace Kitchen;

/// <summary>Moves and turns its object at fixed units and degrees per second while it is enabled.</summary>
public class Move_And_Rotate : Behaviour
{
    public Vector3 Units_Per_Second;
    public Vector3 Degrees_Per_Second;

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (Units_Per_Second != Vector3.zero) transform.Translate(Units_Per_Second * dt);
        if (Degrees_Per_Second != Vector3.zero) transform.Rotate(Degrees_Per_Second * dt);
    }
}
