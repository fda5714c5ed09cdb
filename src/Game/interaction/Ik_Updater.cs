namespace Kitchen;

/// <summary>While active, hands its targets to the body's IK control and keeps the IK on.</summary>
public class Ik_Updater : Behaviour
{
    public IKControl _IK_Control;
    public Transform RH;
    public Transform LH;
    public Transform LookAt;

    protected internal override void OnEnable()
    {
        if (_IK_Control == null) return;
        if (RH != null) _IK_Control.rightHandObj = RH;
        if (LH != null) _IK_Control.LeftHandObj = LH;
        if (LookAt != null) _IK_Control.lookObj = LookAt;
        _IK_Control.ikActive = true;
    }

    protected internal override void OnDisable()
    {
        if (_IK_Control != null) _IK_Control.ikActive = false;
    }
}
