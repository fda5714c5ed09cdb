namespace Kitchen;

/// <summary>
/// Fires its event once when a ray from <see cref="_RayStart_Target"/> along its forward axis reaches a
/// collider tagged "MainCam".
/// </summary>
public class OnBecome_Visible : Behaviour
{
    public bool OneTime = true;
    public Transform _RayStart_Target;
    public LayerMask _layerMask = LayerMask.Everything;
    public ScriptEvent _event = new();

    protected internal override void Update()
    {
        if (!OneTime || _RayStart_Target == null) return;
        if (Physics.Raycast(_RayStart_Target.position, _RayStart_Target.forward, out var hit, 100f, _layerMask, QueryTriggerInteraction.Collide)
            && hit.collider.CompareTag("MainCam"))
        {
            _event.Invoke();
            OneTime = false;
            enabled = false;
        }
    }
}
