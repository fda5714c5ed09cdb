namespace Kitchen;

/// <summary>
/// The words the crosshair label uses for a thing in the kitchen: "the sugar", "the fridge", "the chopping
/// board". A thing is called what is printed on it (the pack that says FLOUR is the flour), else what its
/// object is named, in plain words. A spot that takes the held item is named after what it sits in or on:
/// "Place in the kettle", "Place on the chopping board".
/// </summary>
public static class Thing_Names
{
    // Names that would read wrongly as they are built: the banner's words for them.
    static readonly Dictionary<string, string> Said = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Egg_Dishes/Spoon"] = "egg beater",
        ["Chocolate_Cake_Station/Spoon"] = "egg beater",
        ["Big_Spoon"] = "spatula",
        ["Cone"] = "cream cone",
        ["Cutting_Board"] = "chopping board",
        ["Stove_Button"] = "stove",
        ["Coffee_Machine_Switch"] = "coffee machine",
        ["Blender_Switch"] = "blender",
        ["Coffee_Pot"] = "coffee pot",
        ["Coffee_Cup"] = "cup of coffee",
        ["Pizza_Dough_In_Plate"] = "pizza bread",
        ["Stove_Tray"] = "serving tray",
        ["Soup_Tray"] = "serving tray",
        ["ServingTray"] = "serving tray",
        ["Egg_Plate"] = "plate",
        ["Pizza_Fajita_Station/Tray"] = "serving tray",
        ["GreenTea_Cup"] = "cup",
        ["Mug"] = "cup",
        ["syrup"] = "chocolate syrup",
        ["Tin_Baking_Powder"] = "baking powder",
    };

    // Object names' spellings and parts that are no words of their own.
    static readonly Dictionary<string, string> Words = new(StringComparer.OrdinalIgnoreCase)
    {
        ["cheez"] = "cheese", ["chicked"] = "chicken", ["jelopeno"] = "jalapeno", ["shimla mirch"] = "capsicum",
        ["suger"] = "sugar", ["gallan"] = "gallon", ["gallen"] = "gallon", ["creem"] = "cream", ["toping"] = "topping",
        ["topings"] = "toppings",
    };

    // What a placed item goes into, or onto.
    static readonly string[] In_Nouns = { "kettle", "jug", "blender", "bowl", "cup", "mug", "pot", "glass", "oven", "pan", "machine", "maker", "shaker", "saucepot" };
    static readonly string[] On_Nouns = { "board", "tray", "plate", "stove", "burner", "cake", "pizza", "dough", "bread", "table", "window" };

    /// <summary>The thing's name in plain words, without "the" ("sugar", "fridge", "chopping board").</summary>
    public static string Of(GameObject go)
    {
        if (go == null) return "";
        var parent = go.transform.parent;
        if (parent != null && Said.TryGetValue(parent.gameObject.name + "/" + go.name, out var said)) return said;
        if (Said.TryGetValue(go.name, out said)) return said;
        var plain = Plain(go.name);
        // Only an item carries its own printed label; a group's texts name the things in it.
        var printed = go.GetComponent<Items_Behaviour>() != null ? Printed_On(go) : null;
        // The object's own name where it says more of the same ("milk powder" on the pack that says MILK).
        if (printed == null || (" " + plain + " ").Contains(" " + printed + " ", StringComparison.Ordinal)) return plain;
        return printed;
    }

    /// <summary>The text printed on the thing itself (a label on its pack, not on another item it carries), lower-cased; null when none.</summary>
    static string Printed_On(GameObject go)
    {
        var t = Own_Text(go.transform, true);
        if (t == null || string.IsNullOrWhiteSpace(t.text)) return null;
        var s = t.text.Replace('\n', ' ').Trim();
        if (s.Length > 24 || !s.Any(char.IsLetter)) return null;
        return s.ToLowerInvariant();
    }

    static TextMesh Own_Text(Transform t, bool self)
    {
        var go = t.gameObject;
        if (!self && (go.GetComponent<Items_Behaviour>() != null || go.GetComponent<Receive_item_Behaviour>() != null)) return null;
        var own = go.GetComponent<TextMesh>();
        if (own != null && go.activeSelf) return own;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = Own_Text(t.GetChild(i), false);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>An object's name in words: "Sliced_ShimlaMirch" is "sliced capsicum", "Fridge_Door" is "fridge".</summary>
    public static string Plain(string name)
    {
        var parts = new List<string>();
        foreach (var piece in (name ?? "").Split('_', StringSplitOptions.RemoveEmptyEntries))
        {
            if (piece.All(char.IsDigit)) continue;
            // "ShimlaMirch" is two words, "IceCubes" too.
            int start = 0;
            for (int i = 1; i <= piece.Length; i++)
                if (i == piece.Length || char.IsUpper(piece[i]) && char.IsLower(piece[i - 1]))
                {
                    parts.Add(piece.Substring(start, i - start).ToLowerInvariant());
                    start = i;
                }
        }
        // Words of how the scene is made, not of the thing.
        parts.RemoveAll(p => p is "dummy" or "orignal" or "original" or "collider" or "inside" or "door" or "parent" or "effect" or "pos" or "place");
        if (parts.Count >= 2 && parts[0] == "bowl") { parts.RemoveAt(0); parts.Insert(0, "bowl of"); }
        var s = string.Join(" ", parts);
        foreach (var (from, to) in Words) s = Replace_Word(s, from, to);
        return s.Trim();
    }

    static string Replace_Word(string s, string from, string to)
    {
        var padded = " " + s + " ";
        var at = padded.IndexOf(" " + from + " ", StringComparison.OrdinalIgnoreCase);
        if (at < 0) return s;
        return (padded.Substring(0, at + 1) + to + padded.Substring(at + 1 + from.Length)).Trim();
    }

    /// <summary>"in" or "on": how an item goes to a thing of that name; null when the name is of nothing that takes items.</summary>
    public static string Preposition(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var words = name.Split(' ');
        string last = words[^1];
        if (Array.IndexOf(In_Nouns, last) >= 0) return "in";
        if (Array.IndexOf(On_Nouns, last) >= 0) return "on";
        return null;
    }

    /// <summary>
    /// The thing a spot that takes items sits in or on: the container its station says it hovers over (when its
    /// name says how items go to it); its own
    /// object when that is a cup, a glass or the oven; else the thing nearby that takes items whose drawn box the
    /// spot covers most. Null when there is none.
    /// </summary>
    public static GameObject Receiver_Of(GameObject spot, GameObject held)
    {
        if (spot == null) return null;
        var over = spot.GetComponent<Spot_Over_Container>();
        if (over != null && over.Container != null && Preposition(Of(over.Container)) != null) return over.Container;
        if (!spot.name.StartsWith("Dummy_", StringComparison.Ordinal) && Preposition(Of(spot)) != null) return spot;
        var col = spot.GetComponent<Collider>();
        Bounds area;
        if (col != null) area = col.bounds;
        else if (!Visible_Bounds.Of(spot, out area)) return null;
        // What the spot covers; else what lies just under it (the board under the knife held over it).
        var found = Best_Under(spot, held, area);
        if (found != null) return found;
        area = new Bounds(area.min - new Vector3(0.05f, 0.25f, 0.05f), area.max + new Vector3(0.05f, 0f, 0.05f));
        return Best_Under(spot, held, area);
    }

    /// <summary>
    /// Of the things that take items and mostly overlap the area, the one on top (the pan on the burner, the
    /// cup on the tray); else the one the area overlaps most.
    /// </summary>
    static GameObject Best_Under(GameObject spot, GameObject held, Bounds area)
    {
        GameObject top = null, most = null;
        Bounds topSeen = default;
        float mostShare = 0f;
        foreach (var go in SceneManager.AllObjects())
        {
            if (!Candidate(go, spot, held, area, out var seen, out float share)) continue;
            // Mostly inside the spot, or the spot mostly inside it (the saucepot the ladle's spot dips into).
            if (share >= 0.5f && (top == null || seen.max.y > topSeen.max.y)) { top = go; topSeen = seen; }
            if (share > mostShare) { most = go; mostShare = share; }
        }
        if (top == null) return Inner(Whole(most), area);
        // Something the spot reaches that stands on it (the pot on the burner, the cup on the tray) is what takes the item.
        GameObject on = null;
        float onOverlap = 0f;
        foreach (var go in SceneManager.AllObjects())
        {
            if (Is_Under(go, top) || !Candidate(go, spot, held, area, out var seen, out _)) continue;
            var c = seen.center;
            bool standing = seen.min.y >= topSeen.max.y - 0.03f && seen.min.y <= topSeen.max.y + 0.05f
                && c.x >= topSeen.min.x && c.x <= topSeen.max.x && c.z >= topSeen.min.z && c.z <= topSeen.max.z;
            float overlap = Overlap_Volume(seen, area);
            if (standing && overlap > onOverlap) { on = go; onOverlap = overlap; }
        }
        return Inner(Whole(on ?? top), area);
    }

    /// <summary>A cup, glass or bowl carried on the chosen thing right under the spot takes the item (the cup on the tray).</summary>
    static GameObject Inner(GameObject chosen, Bounds area)
    {
        if (chosen == null) return null;
        GameObject best = null;
        float bestVolume = float.MaxValue;
        var c = area.center;
        var own = Of(chosen).Split(' ')[^1];
        foreach (var t in chosen.GetComponentsInChildren<Transform>())
        {
            var go = t.gameObject;
            if (ReferenceEquals(go, chosen) || !go.activeInHierarchy || !Takes_Items(go) || Preposition(Of(go)) != "in" || !Visible_Bounds.Of(go, out var seen)) continue;
            // The pan's own inside is the pan.
            if (Of(go).Split(' ')[^1] == own) continue;
            if (c.x < seen.min.x || c.x > seen.max.x || c.z < seen.min.z || c.z > seen.max.z) continue;
            float v = Volume(seen);
            if (v < bestVolume) { best = go; bestVolume = v; }
        }
        return best ?? chosen;
    }

    /// <summary>A one-word part of an item (the tray's board, the pan's inside) stands for the item.</summary>
    static GameObject Whole(GameObject part)
    {
        if (part == null || part.GetComponent<Items_Behaviour>() != null || Of(part).Contains(' ')) return part;
        for (var t = part.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Items_Behaviour>() != null) return Takes_Items(t.gameObject) ? t.gameObject : part;
        return part;
    }

    static bool Candidate(GameObject go, GameObject spot, GameObject held, Bounds area, out Bounds seen, out float share)
    {
        seen = default; share = 0f;
        if (!go.activeInHierarchy || ReferenceEquals(go, spot) || Is_Under(go, held) || Is_Under(go, spot)) return false;
        if (go.name.StartsWith("Dummy_", StringComparison.Ordinal) || !Takes_Items(go) || !Visible_Bounds.Of(go, out seen)) return false;
        float overlap = Overlap_Volume(seen, area);
        if (overlap <= 0f) return false;
        share = overlap / MathF.Min(Volume(seen), Volume(area));
        return true;
    }

    static bool Is_Under(GameObject go, GameObject parent)
    {
        if (parent == null) return false;
        for (var t = go.transform; t != null; t = t.parent) if (ReferenceEquals(t.gameObject, parent)) return true;
        return false;
    }

    // A thing whose name is of something items go in or on ("blender jug", not "tomato in bowl" or "bowl of corn").
    static bool Takes_Items(GameObject go)
    {
        if (!Has_Noun(go.name)) return false;
        var name = Of(go);
        return Preposition(name) != null && !name.Contains(" in ", StringComparison.Ordinal) && !name.Contains(" of ", StringComparison.Ordinal);
    }

    // A quick look at the raw name before it is put into words: most objects are parts with no such noun.
    static bool Has_Noun(string raw)
    {
        if (string.IsNullOrEmpty(raw)) return false;
        foreach (var n in In_Nouns) if (raw.Contains(n, StringComparison.OrdinalIgnoreCase)) return true;
        foreach (var n in On_Nouns) if (raw.Contains(n, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    static float Volume(Bounds b) => MathF.Max(1e-6f, b.size.x) * MathF.Max(1e-6f, b.size.y) * MathF.Max(1e-6f, b.size.z);

    static float Overlap_Volume(Bounds a, Bounds b)
    {
        float x = MathF.Min(a.max.x, b.max.x) - MathF.Max(a.min.x, b.min.x);
        float y = MathF.Min(a.max.y, b.max.y) - MathF.Max(a.min.y, b.min.y);
        float z = MathF.Min(a.max.z, b.max.z) - MathF.Max(a.min.z, b.min.z);
        if (x < 0f || y < 0f || z < 0f) return 0f;
        return MathF.Max(1e-6f, x) * MathF.Max(1e-6f, y) * MathF.Max(1e-6f, z);
    }

    /// <summary>
    /// The label's words for a thing the look rests on, from the button it offers: "Pick up the sugar",
    /// "Use the fridge", "Place in the kettle" (or "Place the sugar" where nothing to put it in is found).
    /// </summary>
    public static string Label_For(GameObject target, GameObject held)
    {
        switch (target.tag)
        {
            case "Pick_Able": return "Pick up the " + Of(target);
            case "Receive_Able":
                var into = Receiver_Of(target, held);
                if (into != null)
                {
                    var name = Of(into);
                    return "Place " + Preposition(name) + " the " + name;
                }
                return held != null ? "Place the " + Of(held) : "Place it";
            default: return "Use the " + Of(target);
        }
    }
}
