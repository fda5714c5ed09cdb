/*
 * Turns one call into a finished object, for the 3D world or for the canvas, so that scene code
 * reads as a list of placed things. Nearly everything starts from Empty, which names, parents and
 * places the object; the other builders add components to it and return the piece the caller is
 * likely to adjust. World builders place by local position and scale, while UI builders place by
 * anchor, offset and size through the rect of the image or text. No state is kept between calls.
 */
namespace Kitchen;

/// <summary>Small builders the scenes use to make props and UI from primitives.</summary>
public static class SceneKit
{
    public static GameObject Empty(string name, Transform parent = null, Vector3? localPos = null, Vector3? euler = null)
    {
        var go = new GameObject(name);
        // Parenting with false keeps the local values, and the position is set afterwards, so it
        // is relative to the parent. A null position means the parent's origin; a null rotation
        // leaves the default.
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPos ?? Vector3.zero;
        if (euler != null) go.transform.localEulerAngles = euler.Value;
        return go;
    }

    /// <summary>A primitive prop with a coloured material; <paramref name="size"/> is its scale.</summary>
    public static GameObject Prop(string name, Transform parent, PrimitiveType mesh, Vector3 localPos, Vector3 size, Color color,
        bool collider = true, Vector3? euler = null)
    {
        var go = Empty(name, parent, localPos, euler);
        go.transform.localScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        // Each prop gets a material of its own, so recolouring one does not touch another; callers
        // can add further materials to the list, such as a glow.
        r.sharedMaterials.Add(new Material(name, color));
        if (collider)
        {
            // Shapes other than the sphere, including cylinders, cones and capsules, collide as
            // boxes.
            if (mesh == PrimitiveType.Sphere) go.AddComponent<SphereCollider>();
            else go.AddComponent<BoxCollider>();
        }
        return go;
    }

    /// <summary>A prop part that does not get its own collider (a child piece of a compound prop).</summary>
    public static GameObject Part(string name, Transform parent, PrimitiveType mesh, Vector3 localPos, Vector3 size, Color color, Vector3? euler = null)
        => Prop(name, parent, mesh, localPos, size, color, collider: false, euler: euler);

    /// <summary>
    /// Text standing in the world, sized by character size; for text on a canvas use Text.
    /// </summary>
    public static GameObject Label(string name, Transform parent, string text, Vector3 localPos, float size, Color color, Vector3? euler = null)
    {
        var go = Empty(name, parent, localPos, euler);
        var t = go.AddComponent<TextMesh>();
        t.text = text; t.characterSize = size; t.color = color;
        return go;
    }

    public static Canvas Canvas(string name, int order = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    /// <summary>
    /// Returns the rect already there before adding one, so calling it repeatedly is harmless.
    /// </summary>
    public static UIRect Rect(GameObject go) => go.GetComponent<UIRect>() ?? go.AddComponent<UIRect>();

    /// <summary>A panel (an image) at an anchor point of its parent.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 pos, Vector2 size, Color color, float corner = 12f)
    {
        var go = Empty(name, parent);
        var img = go.AddComponent<Image>();
        img.color = color; img.cornerRadius = corner;
        img.rect.At(anchor, pos, size);
        return img;
    }

    /// <summary>A full-canvas panel.</summary>
    public static Image Screen(string name, Transform parent, Color color)
    {
        var go = Empty(name, parent);
        var img = go.AddComponent<Image>();
        img.color = color;
        img.rect.Fill();
        return img;
    }

    public static Text Text(string name, Transform parent, string text, Vector2 anchor, Vector2 pos, Vector2 size, int fontSize, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        var go = Empty(name, parent);
        var t = go.AddComponent<Text>();
        t.text = text; t.fontSize = fontSize; t.color = color; t.alignment = align; t.bold = bold;
        t.rect.At(anchor, pos, size);
        return t;
    }

    /// <summary>A button: a rounded panel with a centred label.</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 anchor, Vector2 pos, Vector2 size, Color color,
        int fontSize = 30, Color? textColor = null)
    {
        var img = Panel(name, parent, anchor, pos, size, color, 16f);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        var t = Text("Label", img.transform, label, new Vector2(0.5f, 0.5f), Vector2.zero, size, fontSize, textColor ?? Color.white, bold: true);
        // The label is stretched over the button, overriding the size passed above, so it stays
        // centred if the button is resized.
        t.rect.Fill();
        return b;
    }
}
