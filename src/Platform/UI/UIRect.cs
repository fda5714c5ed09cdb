namespace Engine;

/// <summary>
/// Layout of a UI object inside its parent, in canvas units (the canvas's reference resolution).
/// Anchors are fractions of the parent rect, (0,0) top-left and (1,1) bottom-right; the pivot likewise.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Offset of the pivot from the anchor point, y down.</summary>
    public Vector2 anchoredPosition;
    /// <summary>Size added to the anchor span.</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Places the rect at a fixed size around an anchor point of the parent.</summary>
    public UIRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotOverride = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotOverride ?? anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Stretches the rect over the parent, inset by a margin.</summary>
    public UIRect Fill(float margin = 0f)
    {
        anchorMin = Vector2.zero; anchorMax = Vector2.one; pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.zero; sizeDelta = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    /// <summary>
    /// The rect in canvas units. The object's local scale (and its UI parents') scales the rect around
    /// its pivot, together with the offsets and sizes of everything under it, so a card can zoom.
    /// </summary>
    public Rect CanvasRect
    {
        get
        {
            Rect p = ParentRect(out Vector2 ps);
            float x0 = p.x + p.width * anchorMin.x, y0 = p.y + p.height * anchorMin.y;
            float x1 = p.x + p.width * anchorMax.x, y1 = p.y + p.height * anchorMax.y;
            var own = transform.localScale;
            float w = (x1 - x0 + sizeDelta.x * ps.x) * own.x, h = (y1 - y0 + sizeDelta.y * ps.y) * own.y;
            float px = x0 + (x1 - x0) * pivot.x + anchoredPosition.x * ps.x;
            float py = y0 + (y1 - y0) * pivot.y + anchoredPosition.y * ps.y;
            return new Rect(px - w * pivot.x, py - h * pivot.y, w, h);
        }
    }

    /// <summary>Scale of this rect relative to the canvas (its own local scale times its UI parents').</summary>
    public Vector2 CanvasScale
    {
        get
        {
            float sx = 1f, sy = 1f;
            for (var t = transform; t != null && t.gameObject.GetComponent<UIRect>() != null; t = t.parent)
            {
                var ls = t.localScale;
                sx *= ls.x; sy *= ls.y;
            }
            return new Vector2(sx, sy);
        }
    }

    Rect ParentRect(out Vector2 parentScale)
    {
        parentScale = Vector2.one;
        var parent = transform.parent;
        if (parent == null) return new Rect(0, 0, 1280, 720);
        var pr = parent.gameObject.GetComponent<UIRect>();
        if (pr != null) { parentScale = pr.CanvasScale; return pr.CanvasRect; }
        var canvas = parent.gameObject.GetComponent<Canvas>();
        if (canvas != null) { var size = canvas.Size; return new Rect(0, 0, size.x, size.y); }
        return new Rect(0, 0, 1280, 720);
    }

    /// <summary>Moves the rect so that its pivot sits on a canvas-space point.</summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var r = CanvasRect;
        var current = new Vector2(r.x + r.width * pivot.x, r.y + r.height * pivot.y);
        ParentRect(out var ps);
        var d = canvasPoint - current;
        anchoredPosition += new Vector2(ps.x == 0 ? d.x : d.x / ps.x, ps.y == 0 ? d.y : d.y / ps.y);
    }

    public Vector2 CanvasPivotPosition { get { var r = CanvasRect; return new Vector2(r.x + r.width * pivot.x, r.y + r.height * pivot.y); } }
}
