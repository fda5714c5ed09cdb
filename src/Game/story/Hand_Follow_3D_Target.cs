namespace Kitchen;

/// <summary>The hand that tracks an item in the kitchen: a marker kept on the item's screen position, inside the screen's edges.</summary>
public class Hand_Follow_3D_Target : Behaviour
{
    public Transform WorldObject;
    /// <summary>The marker's rectangle on the canvas.</summary>
    public UIRect UI_Element;
    public Vector2 CanvasSize = new(1280, 720);
    public Camera _Main_Camera;
    public float Min_X, Max_X, Min_Y, Max_Y;
    /// <summary>The visible hand that trails the marker.</summary>
    public GameObject dummy_Hand;
    public UIRect dummyhandrect;
    /// <summary>Last on-screen position of the item, in canvas units from the canvas' middle (y up).</summary>
    public Vector2 WorldObject_ScreenPosition;

    protected internal override void OnEnable()
    {
        float w = CanvasSize.x, h = CanvasSize.y;
        Min_X = -(w / 2 - 20); Max_X = w / 2 - 70;
        Min_Y = -(h / 2 - 100); Max_Y = h / 2 - 20;
        if (dummyhandrect != null) dummyhandrect.anchoredPosition = Vector2.zero;
        if (dummy_Hand != null) dummy_Hand.SetActive(true);
    }

    protected internal override void LateUpdate()
    {
        if (WorldObject == null || UI_Element == null) return;
        var cam = _Main_Camera != null ? _Main_Camera : Camera.main;
        if (cam == null) return;
        var aim = Aim(WorldObject);
        var p = cam.WorldToScreenPoint(aim);
        float w = CanvasSize.x, h = CanvasSize.y;
        if (p.z >= 0f && Screen.width > 0 && Screen.height > 0)
        {
            float vx = p.x / Screen.width, vy = 1f - p.y / Screen.height;
            WorldObject_ScreenPosition = new Vector2(vx * w - w / 2, vy * h - h / 2);
        }
        else if (p.z < 0f)
        {
            // Behind the player: the hand waits at the side of the screen the item is on, level with the middle,
            // rather than where the item was last seen.
            var side = cam.transform.InverseTransformPoint(aim).x;
            WorldObject_ScreenPosition = new Vector2(side < 0f ? -w : w, 0f);
        }
        var c = new Vector2(Mathf.Clamp(WorldObject_ScreenPosition.x, Min_X, Max_X), Mathf.Clamp(WorldObject_ScreenPosition.y, Min_Y, Max_Y));
        // Canvas points run from the top-left corner, y down.
        UI_Element.SetCanvasPosition(new Vector2(c.x + w / 2, h / 2 - c.y));
        if (dummyhandrect == null) return;
        var offset = dummyhandrect.anchoredPosition;
        if (offset.magnitude > 30f) dummyhandrect.anchoredPosition = Vector2.Lerp(offset, Vector2.zero, Mathf.Clamp01(2f * Time.deltaTime));
        else dummyhandrect.anchoredPosition = Vector2.zero;
    }

    /// <summary>The middle of what the look ray must hit.</summary>
    static Vector3 Aim(Transform t)
    {
        var c = t.GetComponent<Collider>();
        return c != null ? c.bounds.center : t.position;
    }
}
