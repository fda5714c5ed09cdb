namespace Kitchen;

/// <summary>The game's clips, all made by code: one per interaction sound, the background music, the menu taps.</summary>
public static class GameSounds
{
    static GameSounds() => GameClipTable.Install();

    // Which synthesised sound each game sound uses, and at what pitch (1 = as made).
    static readonly Dictionary<string, (string source, float pitch)> _map = new()
    {
        ["Simple_Pick"] = ("Pick", 1f), ["Simple_Drop"] = ("Drop", 1f),
        ["Metal_Pick"] = ("Pick", 1.5f), ["Metal_Drop"] = ("Drop", 1.4f),
        ["Defualt_Open"] = ("Door", 1.1f), ["Defualt_Close"] = ("Door", 0.9f),
        ["Fridge_Open"] = ("Door", 0.8f), ["Fridge_Close"] = ("Door", 0.7f),
        ["Blender_ON"] = ("Blender", 1f), ["Stove_ON"] = ("Sizzle", 1f),
        ["Powder_Pouring"] = ("Pour", 1.4f), ["Liquid_Pouring"] = ("Pour", 1f),
        ["Egg_Break"] = ("Pop", 0.8f), ["Mixing_Sound"] = ("Pour", 0.7f), ["Ice_Sound"] = ("Click", 1.6f),
        ["Delivery_Sound"] = ("Success", 1f), ["click"] = ("Click", 1f), ["Warning"] = ("Warning", 1f),
        ["CashRegister"] = ("Cash", 1f), ["CashCountingMachine"] = ("Coins", 1f), ["Ticktock"] = ("Tick", 1f),
        // What a machine makes while its cooking timer runs: a soft, low bubbling (not a high tick).
        ["Cooking_Loop"] = ("Boil", 1f),
        ["MainMenu"] = ("Music_Menu", 1f), ["Loading"] = ("Music_Calm", 1f),
        ["GameplayAmbiantSound"] = ("Music_Kitchen", 1f), ["OT_BG"] = ("Music_Calm", 0.9f),
        ["Tap_Audio"] = ("Click", 1f), ["TapFalse_Audio"] = ("Fail", 1f),
        ["Footstep_1"] = ("Footstep", 1f), ["Footstep_2"] = ("Footstep", 0.88f),
        ["Footstep_3"] = ("Footstep", 1.12f), ["Footstep_4"] = ("Footstep", 0.95f),
    };
    static readonly Dictionary<string, AudioClip> _made = new();

    /// <summary>The clip made for a sound name ("Simple_Pick", "MainMenu", "Tap_Audio", "Footstep_1", ...), or null.</summary>
    public static AudioClip Clip(string name)
    {
        if (name == null || !_map.TryGetValue(name, out var m)) return null;
        lock (_made)
        {
            if (_made.TryGetValue(name, out var c)) return c;
            var src = ClipBank.Has(m.source) ? ClipBank.Get(m.source) : null;
            if (src == null) return null;
            float pitch = m.pitch;
            c = new AudioClip(name, () => pitch == 1f ? src.samples : Repitch(src, pitch), src.frequency);
            _made[name] = c;
            return c;
        }
    }

    /// <summary>The same sound played faster (higher, shorter) or slower (lower, longer).</summary>
    static float[] Repitch(AudioClip src, float pitch)
    {
        int n = Math.Max(1, (int)(src.samples.Length / pitch));
        var o = new float[n];
        for (int i = 0; i < n; i++)
        {
            float x = i * pitch;
            int a = Math.Min((int)x, src.samples.Length - 1), b = Math.Min(a + 1, src.samples.Length - 1);
            float f = x - (int)x;
            o[i] = src.samples[a] * (1f - f) + src.samples[b] * f;
        }
        return o;
    }

    /// <summary>Makes the samples of every game sound now (off the frame: start-up runs it on a worker thread).</summary>
    public static void MakeAll()
    {
        foreach (var name in _map.Keys) _ = Clip(name)?.samples;
    }

    public static List<Sound_Data_Holder> AllInteractionSounds()
    {
        var list = new List<Sound_Data_Holder>();
        foreach (All_Intrection_Sounds s in Enum.GetValues<All_Intrection_Sounds>())
        {
            if (s == All_Intrection_Sounds.None) continue;
            var c = Clip(s.ToString());
            if (c != null) list.Add(new Sound_Data_Holder(s, c));
        }
        return list;
    }

    /// <summary>Clips indexed by <see cref="BG_All_Audio_Clips"/> (silence has none).</summary>
    public static List<AudioClip> MusicClips()
    {
        var list = new List<AudioClip>();
        foreach (BG_All_Audio_Clips m in Enum.GetValues<BG_All_Audio_Clips>())
            list.Add(m == BG_All_Audio_Clips.None ? null : Clip(m.ToString()));
        return list;
    }

    public static List<All_Audio_Clips_UI> UIClips()
    {
        var list = new List<All_Audio_Clips_UI>();
        foreach (All_UI_Sounds s in Enum.GetValues<All_UI_Sounds>()) list.Add(new All_Audio_Clips_UI(s, Clip(s.ToString())));
        return list;
    }

    /// <summary>Footstep clips (two or more, so the same step is not heard twice running).</summary>
    public static List<AudioClip> Footsteps()
    {
        var list = new List<AudioClip>();
        for (int i = 1; i <= 4; i++) { var c = Clip("Footstep_" + i); if (c != null) list.Add(c); }
        return list;
    }
}
