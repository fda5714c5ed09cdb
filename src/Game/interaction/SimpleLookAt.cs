namespace Kitchen;

/// <summary>Keeps a prop turned towards a target, optionally only about the vertical axis.</summary>
public class SimpleLookAt : Behaviour
{
    public Transform Target;
    public bool LockY_Axis;

    protected internal override void Update()
    {
        if (Target == null) return;
        var p = Target.position;
        if (LockY_Axis) p.y = transform.position.y;
        transform.LookAt(p);
    }
}
