namespace Kitchen;

/// <summary>A walk-to spot: shows a mini-map marker and fires its event list once when the player enters it.</summary>
public class Collider_TriggerEvent : Behaviour
{
    public ScriptEvent Trigger_Action_Event = new();
    public bool UseIndicator = true;
    public GameObject Map_Indicator_Instance;
    public GameObject Map_Indicator_Instance_01;

    protected internal override void OnEnable()
    {
        var outline = OutlineAnimation.Instance;
        if (outline != null) Map_Indicator_Instance = outline.Map_Item_Indicator;
        if (!UseIndicator) return;
        // Shown again before the player got here: the marker made last time still stands, so no second one.
        var marker = Map_Indicator_Instance_01;
        if (marker == null)
        {
            marker = Map_Indicator_Instance != null ? Instantiate(Map_Indicator_Instance, transform) : new GameObject(GlowingMaterial_Setting.IndicatorName);
            if (marker.transform.parent != transform) marker.transform.SetParent(transform, false);
            marker.transform.localPosition = Vector3.zero;
            marker.SetActive(true);
            Map_Indicator_Instance_01 = marker;
        }
        FindObjectOfType<MiniMap>()?.AddMarker(marker.transform, new Color(0.2f, 0.9f, 0.3f));
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.CompareTag("Player")) return;
        var own = GetComponent<Collider>();
        if (own != null) own.enabled = false;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
        if (Map_Indicator_Instance_01 != null)
        {
            FindObjectOfType<MiniMap>()?.RemoveMarker(Map_Indicator_Instance_01.transform);
            Destroy(Map_Indicator_Instance_01);
            Map_Indicator_Instance_01 = null;
        }
        Trigger_Action_Event.Invoke();
    }
}
