namespace Kitchen;

/// <summary>Stacks the shown children of a UI object from its top, one row after another.</summary>
public class Vertical_List_Layout : Behaviour
{
    public float Row_Height = 36f;
    public float Spacing = 6f;
    /// <summary>Newest rows at the top.</summary>
    public bool Newest_First = true;

    protected internal override void LateUpdate()
    {
        var t = transform;
        int shown = 0;
        for (int n = 0; n < t.childCount; n++)
        {
            int i = Newest_First ? t.childCount - 1 - n : n;
            var c = t.GetChild(i);
            if (!c.gameObject.activeSelf) continue;
            var r = c.GetComponent<UIRect>();
            if (r == null) continue;
            r.anchorMin = r.anchorMax = new Vector2(0f, 0f);
            r.pivot = new Vector2(0f, 0f);
            r.anchoredPosition = new Vector2(0f, shown * (Row_Height + Spacing));
            r.sizeDelta = new Vector2(r.sizeDelta.x, Row_Height);
            shown++;
        }
    }
}
