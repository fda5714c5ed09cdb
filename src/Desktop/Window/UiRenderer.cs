/*
 * Walks the active canvases and turns their components into immediate 2D Raylib calls, so whatever
 * is issued later covers what came before. Each draw call rebuilds the sorted canvas list, then
 * visits every canvas tree depth first, handing an inherited opacity down from parent to child.
 * Component rectangles are converted from canvas units to window pixels just before drawing, and
 * images, text, joysticks and mini-maps each have their own routine. The canvas list and the text
 * line list are fields reused between calls, so their contents hold only until the next rebuild or
 * layout.
 */
using Raylib_cs;
using Transform = Engine.Transform;
using Image = Engine.Image;
using V2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Kitchen.Desktop.Window;

/// <summary>
/// Draws every active canvas in sorting order, each at its reference resolution scaled to the window:
/// panels (rounded, sprites, filled), text, button states, the joystick, the mini-map and the crosshair.
/// Children draw over their parents, later siblings over earlier ones.
/// </summary>
public sealed class UiRenderer
{
    readonly Fonts _fonts;
    readonly Textures _textures;
    /// <summary>
    /// Filled and sorted at the start of Draw; the crosshair search, the captured hint and the drag
    /// marker read it afterwards, so they depend on that step having run.
    /// </summary>
    readonly List<Canvas> _order = new();
    /// <summary>
    /// Scratch space for one text at a time: each layout replaces what the previous text left here.
    /// </summary>
    readonly List<Fonts.Line> _lines = new();

    /// <summary>Screen point of the pointer while it drags the look field (for a small touch marker).</summary>
    public V2? LookDragAt;

    /// <summary>The mouse is captured for free look: clicks act as the action key, so a small line says how to free it.</summary>
    public bool CursorCaptured;

    /// <summary>The line drawn while the mouse is captured.</summary>
    public const string CapturedHint = "Mouse look on  -  Tab frees the cursor for the buttons";

    public UiRenderer(Fonts fonts, Textures textures) { _fonts = fonts; _textures = textures; }

    public void Draw(bool drawCrosshair)
    {
        _order.Clear();
        foreach (var c in Canvas.All) if (c != null && c.isActiveAndEnabled) _order.Add(c);
        // Stable by sorting order (a canvas may change its order after it was enabled).
        for (int i = 1; i < _order.Count; i++)
        {
            // Insertion sort: the strict comparison below never moves a canvas past one of equal
            // order, so orders 0, 5, 0 become 0, 0, 5 with the first 0 still ahead of the second.
            // List.Sort gives no such promise for ties.
            var x = _order[i]; int j = i - 1;
            while (j >= 0 && _order[j].sortingOrder > x.sortingOrder) { _order[j + 1] = _order[j]; j--; }
            _order[j + 1] = x;
        }
        // Drawn before the canvases so that panels cover it, and after the list is filled because
        // the widget search reads that list.
        if (drawCrosshair && !HasCrosshairWidget()) DrawCrosshair();
        foreach (var c in _order) DrawNode(c.transform, c, 1f);
        if (CursorCaptured) DrawCapturedHint();
        if (LookDragAt is V2 p)
        {
            // The switch binds tighter than the multiplication: the radius is 18 pixels times the
            // scale of the lowest-sorted canvas, or plain 18 when no canvas is active.
            float r = 18f * _order.Count switch { 0 => 1f, _ => _order[0].Scale };
            Raylib.DrawCircleLinesV(p, r, new RColor(255, 255, 255, 110));
        }
    }

    void DrawCapturedHint()
    {
        // With no canvas to take a scale from, the window is compared with 1280 by 720 and the
        // tighter axis wins: 1920 by 1080 gives 1.5, so 30-pixel text.
        float scale = _order.Count > 0 ? _order[0].Scale : MathF.Min(Screen.width / 1280f, Screen.height / 720f);
        float px = MathF.Max(12f, 20f * scale);
        var face = _fonts.Get(px, false);
        float w = Fonts.Measure(face, CapturedHint, 0, CapturedHint.Length, px);
        // At 30-pixel text the line starts 57 pixels above the window's bottom, and its backing
        // panel runs from 66 to 18 pixels above it.
        var pos = new V2(MathF.Round((Screen.width - w) / 2f), MathF.Round(Screen.height - px * 1.9f));
        Raylib.DrawRectangleRounded(new Rectangle(pos.X - px * 0.6f, pos.Y - px * 0.3f, w + px * 1.2f, px * 1.6f), 0.5f, 8, new RColor(0, 0, 0, 120));
        Fonts.DrawLine(face, CapturedHint, 0, CapturedHint.Length, pos, px, new RColor(255, 255, 255, 220));
    }

    bool HasCrosshairWidget()
    {
        foreach (var c in _order) if (FindCrosshair(c.transform)) return true;
        return false;
    }

    /// <summary>
    /// Depth-first search that skips inactive branches. The name alone decides, ignoring case, and
    /// DrawImage tests the same name for its dark edge, so renaming the object changes both.
    /// </summary>
    static bool FindCrosshair(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return false;
        if (t.gameObject.name.Equals("CrossHair", StringComparison.OrdinalIgnoreCase)) return true;
        for (int i = 0; i < t.childCount; i++) if (FindCrosshair(t.GetChild(i))) return true;
        return false;
    }

    /// <summary>A crosshair at the window centre, for scenes whose HUD has none.</summary>
    static void DrawCrosshair()
    {
        var c = new V2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() / 2f);
        Raylib.DrawCircleV(c, 5f, new RColor(20, 20, 20, 150));
        Raylib.DrawCircleV(c, 3.2f, RColor.White);
    }

    /// <summary>
    /// Draws one object's components in list order, then its children. The opacity is passed by
    /// value, so a fade applied here reaches descendants but not siblings.
    /// </summary>
    void DrawNode(Transform t, Canvas canvas, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.ComponentsRaw;
        Button button = null;
        // A separate pass before drawing, because a button or joystick may come after the image in
        // the list, and the image needs the button's state and the final opacity.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Button b && b.isActiveAndEnabled) button ??= b;
            // A joystick the player is not using is faded out with everything inside it (it still takes the pointer).
            if (comps[i] is Joystick j && j.isActiveAndEnabled) alpha *= Math.Clamp(j.visibility, 0f, 1f);
        }
        // Returning here skips the whole subtree, which is sound because opacity only shrinks on
        // the way down.
        if (alpha <= 0.003f) return;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image img when img.isActiveAndEnabled: DrawImage(img, canvas, alpha, button); break;
                case Text txt when txt.isActiveAndEnabled: DrawText(txt, canvas, alpha * LabelDim(t)); break;
                case Joystick joy when joy.isActiveAndEnabled: DrawJoystick(joy, canvas, alpha); break;
                case MiniMap map when map.isActiveAndEnabled: DrawMiniMap(map, canvas, alpha); break;
            }
        }
        for (int i = 0; i < t.childCount; i++) DrawNode(t.GetChild(i), canvas, alpha);
    }

    /// <summary>A button's own label (stretched over it) fades when the button is disabled; other content keeps its look.</summary>
    static float LabelDim(Transform t)
    {
        var p = t.parent;
        if (p == null) return 1f;
        var r = t.gameObject.GetComponent<UIRect>();
        // Only a text whose anchors span the parent from corner to corner counts as the button's
        // label; a text anchored any other way keeps full strength.
        if (r == null || r.anchorMin != Vector2.zero || r.anchorMax != Vector2.one) return 1f;
        var b = p.gameObject.GetComponent<Button>();
        return b != null && b.isActiveAndEnabled && !b.interactable ? 0.55f : 1f;
    }

    static Rectangle ScreenRect(UIRect r, Canvas canvas)
    {
        var sr = canvas.CanvasToScreen(r.CanvasRect);
        return new Rectangle(sr.x, sr.y, sr.width, sr.height);
    }

    static RColor Rl(Engine.Color c, float alpha) => Textures.ToRl(new Engine.Color(c.r, c.g, c.b, c.a * alpha));

    void DrawImage(Image img, Canvas canvas, float alpha, Button button)
    {
        var rect = img.rect;
        if (rect == null) return;
        var color = img.color;
        bool pressed = false;
        // A button with no target graphic tints every image on its own object; otherwise only the
        // named image takes the tint and the pressed inset.
        if (button != null && (button.targetGraphic == null || ReferenceEquals(button.targetGraphic, img)))
        {
            // Disabled wins over pressed, so a button that is held while disabled neither changes
            // to the pressed colour nor sinks.
            if (!button.interactable) color *= button.disabledColor;
            else if (button.isPressed || ReferenceEquals(UI.Pressed_Button, button.gameObject)) { color *= button.pressedColor; pressed = true; }
            else color *= button.normalColor;
        }
        // Tested after tinting, since a button's state colour can itself bring the opacity down to
        // nothing.
        if (color.a * alpha <= 0.003f) return;
        var r = ScreenRect(rect, canvas);
        if (r.Width <= 0 || r.Height <= 0) return;
        if (pressed)
        {
            // A pressed button sinks a little.
            float inset = MathF.Min(r.Width, r.Height) * 0.04f;
            // The top moves by one and a half insets while the height loses two, so the button
            // shifts down as it shrinks: at 200 by 50 the inset is 2, leaving 3 pixels free above
            // and 1 below.
            r = new Rectangle(r.X + inset, r.Y + inset * 1.5f, r.Width - 2 * inset, r.Height - 2 * inset);
        }
        var col = Rl(color, alpha);
        // Corner radius in window pixels; the smaller axis scale is used so that an unevenly
        // scaled rectangle doesn't get oversized corners.
        float radius = img.cornerRadius * canvas.Scale * MathF.Min(rect.CanvasScale.x, rect.CanvasScale.y);
        if (img.sprite == null && img.gameObject.name.Equals("CrossHair", StringComparison.OrdinalIgnoreCase))
        {
            // The crosshair keeps a dark edge so it reads on light walls too.
            float e = MathF.Max(2f, MathF.Min(r.Width, r.Height) * 0.25f);
            Panel(new Rectangle(r.X - e, r.Y - e, r.Width + 2 * e, r.Height + 2 * e), radius + e, new RColor(20, 20, 20, (int)(140 * alpha * color.a)));
        }
        var tex = img.sprite?.texture != null ? _textures.Get(img.sprite.texture) : null;

        if (img.type == ImageType.Filled)
        {
            float f = Mathf.Clamp01(img.fillAmount);
            if (f <= 0f) return;
            switch (img.fillMethod)
            {
                case FillMethod.Horizontal:
                    // Source and destination are cropped by the same fraction, so the picture is
                    // revealed from the left instead of being squeezed.
                    if (tex is Raylib_cs.Texture2D th) DrawTex(th, r, new Rectangle(0, 0, th.Width * f, th.Height), new Rectangle(r.X, r.Y, r.Width * f, r.Height), col);
                    else Panel(new Rectangle(r.X, r.Y, r.Width * f, r.Height), radius, col);
                    return;
                case FillMethod.Vertical:
                    // Fills from the bottom up: at 0.25 on a 100-pixel height, the strip starts 75
                    // pixels down and shows the lowest quarter of the texture.
                    if (tex is Raylib_cs.Texture2D tv) DrawTex(tv, r, new Rectangle(0, tv.Height * (1 - f), tv.Width, tv.Height * f), new Rectangle(r.X, r.Y + r.Height * (1 - f), r.Width, r.Height * f), col);
                    else Panel(new Rectangle(r.X, r.Y + r.Height * (1 - f), r.Width, r.Height * f), radius, col);
                    return;
                case FillMethod.Radial360:
                {
                    var c = new V2(r.X + r.Width / 2, r.Y + r.Height / 2);
                    // Half the diagonal, so the sector reaches the corners: 300 by 400 gives 250.
                    // The scissor then trims it to the rectangle, and must be ended before
                    // returning or later drawing would be clipped too. A fully rounded image uses
                    // its inscribed circle and needs no scissor.
                    float rad = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2f;
                    bool round = radius >= MathF.Min(r.Width, r.Height) * 0.49f;
                    if (round) rad = MathF.Min(r.Width, r.Height) / 2f;
                    else Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
                    // Angle -90 is twelve o'clock and the sweep runs clockwise, so a fill of 0.25
                    // ends at three o'clock.
                    Raylib.DrawCircleSector(c, rad, -90f, -90f + 360f * f, 48, col);
                    if (!round) Raylib.EndScissorMode();
                    return;
                }
            }
        }
        if (tex is Raylib_cs.Texture2D t)
        {
            var dst = r;
            if (img.preserveAspect && t.Width > 0 && t.Height > 0)
            {
                // The smaller ratio fits the whole texture inside, centred: 100 by 50 in a 200 by
                // 200 box gives 2, so 200 by 100 with 50 pixels free above and below.
                float k = MathF.Min(r.Width / t.Width, r.Height / t.Height);
                float w = t.Width * k, h = t.Height * k;
                dst = new Rectangle(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
            }
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dst, V2.Zero, 0f, col);
            return;
        }
        Panel(r, radius, col);
    }

    static void DrawTex(Raylib_cs.Texture2D t, Rectangle full, Rectangle src, Rectangle dst, RColor col) =>
        Raylib.DrawTexturePro(t, src, dst, V2.Zero, 0f, col);

    static void Panel(Rectangle r, float radius, RColor col)
    {
        if (r.Width <= 0.5f || r.Height <= 0.5f) return;
        float m = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f) { Raylib.DrawRectangleRec(r, col); return; }
        // A square whose radius reaches half its side is drawn as a true circle.
        if (radius >= m * 0.5f - 0.01f && MathF.Abs(r.Width - r.Height) < 0.5f)
        {
            Raylib.DrawCircleV(new V2(r.X + r.Width / 2, r.Y + r.Height / 2), m / 2, col);
            return;
        }
        // Raylib takes roundness as a share of half the shorter side, from 0 to 1: radius 10 on a
        // 100 by 40 panel gives 0.5.
        Raylib.DrawRectangleRounded(r, MathF.Min(1f, 2f * radius / m), 10, col);
    }

    void DrawText(Text txt, Canvas canvas, float alpha)
    {
        if (string.IsNullOrEmpty(txt.text) || txt.rect == null) return;
        var color = txt.color;
        if (color.a * alpha <= 0.003f) return;
        var r = ScreenRect(txt.rect, canvas);
        float px = MathF.Max(4f, txt.fontSize * canvas.Scale * txt.rect.CanvasScale.y);
        var face = _fonts.Get(px, txt.bold);
        bool fakeBold = txt.bold && !_fonts.HasBold;
        if (txt.minFontSize > 0)
        {
            float fitted = Fonts.Fit(face, txt.text, px, MathF.Max(4f, txt.minFontSize * canvas.Scale * txt.rect.CanvasScale.y), r.Width, r.Height, txt.wrap, _lines);
            // The face is fetched by pixel size, so it has to be fetched again whenever the size
            // changes.
            if (fitted < px) { px = fitted; face = _fonts.Get(px, txt.bold); }
        }
        Fonts.Layout(face, txt.text, px, r.Width, txt.wrap, _lines);
        if (txt.wrap && Fonts.Overflows(_lines, r.Width))
        {
            // A word wider than its box shrinks the text (to half its size at most) instead of being cut.
            float fitted = Fonts.Fit(face, txt.text, px, px * 0.5f, r.Width, float.MaxValue, true, _lines);
            if (fitted < px) { px = fitted; face = _fonts.Get(px, txt.bold); }
            Fonts.Layout(face, txt.text, px, r.Width, true, _lines);
        }
        float lineH = px * 1.15f;
        // The gap after the last line is left out so that centring and bottom alignment are exact:
        // three lines at 20 pixels make 69 - 3 = 66.
        float blockH = _lines.Count * lineH - (lineH - px);
        int a = (int)txt.alignment;
        // Relies on the alignment values running row by row, three to a row: 4 gives column 1, row
        // 1, the centre. Reordering that enum would misplace text.
        int col = a % 3, row = a / 3;
        float y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - blockH) / 2f, _ => r.Y + r.Height - blockH };
        var rc = Rl(color, alpha);
        bool outline = txt.outline.a > 0.01f;
        var oc = Rl(txt.outline, alpha);
        float o = MathF.Max(1f, px / 18f);
        foreach (var line in _lines)
        {
            float x = col switch { 0 => r.X, 1 => r.X + (r.Width - line.Width) / 2f, _ => r.X + r.Width - line.Width };
            var p = new V2(MathF.Round(x), MathF.Round(y));
            if (outline)
            {
                // Four shifted copies go down first and the text covers their middle, leaving only
                // the rim visible.
                Fonts.DrawLine(face, txt.text, line.Start, line.End, p + new V2(-o, 0), px, oc);
                Fonts.DrawLine(face, txt.text, line.Start, line.End, p + new V2(o, 0), px, oc);
                Fonts.DrawLine(face, txt.text, line.Start, line.End, p + new V2(0, -o), px, oc);
                Fonts.DrawLine(face, txt.text, line.Start, line.End, p + new V2(0, o), px, oc);
            }
            Fonts.DrawLine(face, txt.text, line.Start, line.End, p, px, rc);
            // With no bold font loaded, a second copy shifted slightly right thickens the strokes:
            // 2 pixels at size 48.
            if (fakeBold) Fonts.DrawLine(face, txt.text, line.Start, line.End, p + new V2(MathF.Max(1f, px / 24f), 0), px, rc);
            y += lineH;
        }
    }

    void DrawJoystick(Joystick joy, Canvas canvas, float alpha)
    {
        var rect = joy.GetComponent<UIRect>();
        if (rect == null) return;
        var r = ScreenRect(rect, canvas);
        var c = new V2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float rad = MathF.Min(r.Width, r.Height) / 2f;
        // The base disc and ring are only for a joystick without an image of its own; the knob is
        // drawn either way.
        if (joy.GetComponent<Image>() == null)
        {
            Raylib.DrawCircleV(c, rad, new RColor(255, 255, 255, (int)(60 * alpha)));
            Raylib.DrawRing(c, rad - MathF.Max(2f, rad * 0.05f), rad, 0, 360, 48, new RColor(255, 255, 255, (int)(150 * alpha)));
        }
        var d = joy.Direction;
        // Direction has y pointing up while the screen's y points down, hence the minus. At a
        // direction of length 1 the knob's edge reaches 0.55 + 0.4 = 0.95 of the radius, so it
        // stays inside the ring.
        var knob = c + new V2(d.x, -d.y) * (rad * 0.55f);
        Raylib.DrawCircleV(knob + new V2(0, rad * 0.04f), rad * 0.42f, new RColor(0, 0, 0, (int)(50 * alpha)));
        Raylib.DrawCircleV(knob, rad * 0.4f, new RColor(255, 255, 255, (int)((joy.IsHeld ? 235 : 190) * alpha)));
    }

    void DrawMiniMap(MiniMap map, Canvas canvas, float alpha)
    {
        var rect = map.GetComponent<UIRect>();
        if (rect == null || map.center == null) return;
        var r = ScreenRect(rect, canvas);
        var c = new V2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float half = MathF.Min(r.Width, r.Height) / 2f;
        // Pixels per world unit; the 0.1 floor prevents division by zero. With a half-size of 100
        // and a world radius of 20 it is 5, so a marker 6 east and 8 north lands 30 right and 40
        // up.
        float k = half / MathF.Max(0.1f, map.worldRadius);
        var cp = map.center.position;
        // North is up on the map: world +z up, +x right.
        foreach (var (target, color) in map.markers)
        {
            if (target == null || !target.gameObject.activeInHierarchy) continue;
            var d = target.position - cp;
            var p = new V2(d.x * k, -d.z * k);
            // A marker beyond the map's range is pulled back along its own direction to 4 pixels
            // inside the rim, so it still shows which way to go.
            if (p.Length() > half - 4) p = V2.Normalize(p) * (half - 4);
            Raylib.DrawCircleV(c + p, MathF.Max(3f, half * 0.06f), Rl(color, alpha));
        }
        var f = map.center.forward;
        // The tiny nudge keeps Normalize from dividing by zero when the centre object faces
        // straight up or down; the pointer then points right.
        var tip = c + V2.Normalize(new V2(f.x, -f.z) + new V2(1e-5f, 0)) * MathF.Max(6f, half * 0.1f);
        Raylib.DrawCircleV(c, MathF.Max(3f, half * 0.05f), new RColor(255, 255, 255, (int)(230 * alpha)));
        Raylib.DrawLineEx(c, tip, 2f, new RColor(255, 255, 255, (int)(230 * alpha)));
    }
}
