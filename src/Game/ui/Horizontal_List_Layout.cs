/*
 * Places the shown children anew on each LateUpdate, first summing their widths and then setting
 * them from left to right, so a child that is hidden, shown or resized needs no call to the
 * layout.
 */
namespace Kitchen;

/// <summary>Lines the shown children of a UI object up side by side, centred in it.</summary>
public class Horizontal_List_Layout : Behaviour
{
    public float Spacing = 20f;

    protected internal override void LateUpdate()
    {
        var t = transform;
        float total = 0f;
        int shown = 0;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            var r = c.GetComponent<UIRect>();
            if (!c.gameObject.activeSelf || r == null) continue;
            total += r.sizeDelta.x;
            shown++;
        }
        if (shown == 0) return;
        total += Spacing * (shown - 1);
        // Widths 100 and 60 with spacing 20 give a total of 180, so x starts at -90 and the second
        // child lands at 30, ending at 90.
        float x = -total / 2f;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            var r = c.GetComponent<UIRect>();
            if (!c.gameObject.activeSelf || r == null) continue;
            r.anchorMin = r.anchorMax = new Vector2(0.5f, 0f);
            r.pivot = new Vector2(0f, 0f);
            r.anchoredPosition = new Vector2(x, 0f);
            x += r.sizeDelta.x + Spacing;
        }
    }
}
