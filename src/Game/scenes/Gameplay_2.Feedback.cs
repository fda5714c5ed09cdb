namespace Kitchen;

/// <summary>What tells the player where to act: the crosshair's label, glowing ghost spots and receiving colliders that cover their targets.</summary>
public static partial class Gameplay_2
{
    static void Build_Crosshair_Feedback(Kitchen k, UI_Handler ui, Transform fps, Image ring)
    {
        var label = Label("Action_Label", fps, "", Center, new Vector2(34, 0), new Vector2(520, 40), 26, Color.white, TextAnchor.MiddleLeft, true);
        label.rect.pivot = new Vector2(0f, 0.5f);
        label.outline = new Color(0, 0, 0, 0.85f);
        label.raycastTarget = false;
        label.gameObject.SetActive(false);
        var feedback = fps.gameObject.AddComponent<Crosshair_Feedback>();
        feedback._GameManager = k.GameManager;
        feedback._UI_Handler = ui;
        feedback.Ring = ring;
        feedback.Label = label;
    }

    /// <summary>
    /// Grows a receiving (or pickable) object's box collider so it also covers what the player would aim at:
    /// the kettle's body under its ghost spot, the cup under the pouring kettle, the tea box behind its bag.
    /// </summary>
    internal static void Reach_Over(GameObject spot, GameObject target, float margin = 0.02f)
    {
        var col = spot != null ? spot.GetComponent<BoxCollider>() : null;
        if (col == null || target == null) return;
        var t = spot.transform;
        var min = col.center - col.size * 0.5f;
        var max = col.center + col.size * 0.5f;
        foreach (var r in target.GetComponentsInChildren<MeshRenderer>(true))
        {
            var rt = r.transform;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
                corner = Vector3.Scale(corner, r.meshScale) + r.meshOffset;
                var local = t.InverseTransformPoint(rt.TransformPoint(corner));
                min = Vector3.Min(min, local);
                max = Vector3.Max(max, local);
            }
        }
        var pad = new Vector3(margin, margin, margin);
        min -= pad; max += pad;
        col.center = (min + max) * 0.5f;
        col.size = max - min;
    }
}
