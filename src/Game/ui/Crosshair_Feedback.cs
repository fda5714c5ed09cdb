namespace Kitchen;

/// <summary>
/// The crosshair tells the player what the look ray rests on: it grows and turns green on something that can
/// be used now, with a short label beside it naming the action and its key ("E  Pour into kettle"); on a
/// usable thing that is out of reach it turns amber and says "Move closer". The label is only rebuilt when
/// what it shows changes, so a steady frame allocates nothing.
/// </summary>
public class Crosshair_Feedback : Behaviour
{
    public const string Key_Prefix = "E  ";
    public const string Move_Closer = "Move closer";
    const string Pick_Text = Key_Prefix + "Pick up", Place_Text = Key_Prefix + "Place here", Use_Text = Key_Prefix + "Use", Open_Text = Key_Prefix + "Open";

    public GameManager _GameManager;
    public UI_Handler _UI_Handler;
    /// <summary>The ring around the crosshair's dot.</summary>
    public Image Ring;
    /// <summary>The label beside the crosshair.</summary>
    public Text Label;
    /// <summary>How much further than the look ray a usable thing is still noticed (to say "Move closer").</summary>
    public float Notice_Factor = 3f;
    public Vector2 Idle_Size = new(30, 30), Live_Size = new(46, 46);
    public Color Idle_Color = new(1, 1, 1, 0.35f), Live_Color = new(0.3f, 0.95f, 0.55f, 0.5f), Far_Color = new(1f, 0.75f, 0.25f, 0.8f);

    public enum Look_State { Nothing, Usable, Too_Far }
    /// <summary>What the crosshair shows now.</summary>
    public Look_State State { get; private set; }
    /// <summary>The label's text now ("" when hidden).</summary>
    public string Shown_Text => Label != null && Label.gameObject.activeSelf ? Label.text : "";

    GameObject _shownFor;
    string _shownText;
    bool _applied;

    protected internal override void LateUpdate() => Refresh();

    public void Refresh()
    {
        var gm = _GameManager != null ? _GameManager : GameManager._GameManager_Instance;
        var state = Look_State.Nothing;
        GameObject target = null;
        string text = null;
        if (gm != null)
        {
            var hit = gm.Current_Hit_Item;
            var ui = _UI_Handler != null ? _UI_Handler : gm._UI_Handler;
            if (hit != null && ui != null && ui.Live_Action_Button != null)
            {
                state = Look_State.Usable; target = hit; text = Text_For(hit);
            }
            else if (hit == null && Far_Target(gm) is GameObject far)
            {
                state = Look_State.Too_Far; target = far; text = Move_Closer;
            }
        }
        // The texts are kept strings (constants or each label's own), so an unchanged look changes nothing.
        if (_applied && state == State && ReferenceEquals(target, _shownFor) && ReferenceEquals(text, _shownText)) return;
        _applied = true;
        State = state;
        _shownFor = target;
        _shownText = text;
        if (Ring != null)
        {
            Ring.color = state switch { Look_State.Usable => Live_Color, Look_State.Too_Far => Far_Color, _ => Idle_Color };
            var r = Ring.rect;
            if (r != null) r.sizeDelta = state == Look_State.Nothing ? Idle_Size : Live_Size;
        }
        if (Label != null)
        {
            if (text != null) Label.text = text;
            if (Label.gameObject.activeSelf != (text != null)) Label.gameObject.SetActive(text != null);
        }
    }

    /// <summary>The label for a target: its own words, else a plain one from its tag.</summary>
    public static string Text_For(GameObject target)
    {
        var own = target.GetComponent<Action_Label>();
        if (own != null && !string.IsNullOrEmpty(own.Text)) return own.With_Key;
        return target.tag switch
        {
            "Pick_Able" => Pick_Text,
            "Receive_Able" => Place_Text,
            "Open_Able" => Open_Text,
            _ => Use_Text,
        };
    }

    /// <summary>Something usable under the crosshair but beyond the look ray's reach, or null.</summary>
    static GameObject Far_Target(GameManager gm)
    {
        var cam = gm.Main_Camera;
        if (cam == null) return null;
        var ray = new Ray(cam.position, cam.forward);
        if (!Physics.Raycast(ray, out var hit, gm.Ray_length * 3f, gm._layerMask, QueryTriggerInteraction.Collide)) return null;
        if (hit.distance <= gm.Ray_length) return null;
        var go = hit.collider.gameObject;
        bool holding = gm.Item_In_Hand != null;
        switch (go.tag)
        {
            case "Receive_Able": return holding ? go : null;
            case "Pick_Able": return holding ? null : go;
            case "Interact_Able":
            case "Open_Able":
                var glow = go.GetComponent<GlowingMaterial_Setting>();
                return glow != null && glow.IsGlowing ? go : null;
        }
        return null;
    }
}
