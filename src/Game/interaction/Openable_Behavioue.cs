namespace Kitchen;

/// <summary>A fixture that opens and closes ("Open_Able"), optionally with its own open event.</summary>
public class Openable_Behavioue : Behaviour
{
    public bool Is_Locked;
    public string Locked_Message = "";
    public string How_To_Open_Message = "";
    /// <summary>Fire <see cref="Open_Behaviour"/> when opened.</summary>
    public bool CanUseEvent;
    public ScriptEvent Open_Behaviour = new();

    public void Set_Opnable_State(bool locked) => Is_Locked = locked;

    public void Enable_OpenAble_Event(bool can) => CanUseEvent = can;

    /// <summary>
    /// The Open button on this fixture, before its animator moves: fires the open event if allowed; a press
    /// that opens a highlighted fixture (a step's next target) also takes its collider and glow. A fixture that
    /// can glow but is not glowing now stays usable, so a door opened out of turn can be closed again; and a
    /// press that closes such a door, when its step has meanwhile come, leaves it glowing and touchable: the
    /// step waits for the door's opening.
    /// </summary>
    public void Call_OpenAbleEvent()
    {
        if (CanUseEvent) Open_Behaviour?.Invoke();
        var animator = GetComponent<Custom_Animator>();
        if (animator != null && animator.is_Open) return;
        var glow = GetComponent<GlowingMaterial_Setting>();
        if (glow != null && glow.IsGlowing)
        {
            var col = GetComponent<Collider>();
            if (col != null) col.enabled = false;
            glow.Remove_Glowing();
        }
    }
}
