namespace Engine;

/// <summary>The group a source's sound goes through: music or sound effects.</summary>
public enum AudioGroup { Effects = 0, Music = 1 }

/// <summary>A volume per group, on top of each source's own volume and the listener's master volume.</summary>
public static class AudioMixer
{
    static float _music = 1f, _effects = 1f;

    public static float GetVolume(AudioGroup group) => group == AudioGroup.Music ? _music : _effects;

    public static void SetVolume(AudioGroup group, float volume)
    {
        float v = float.IsFinite(volume) ? Mathf.Clamp01(volume) : 1f;
        if (group == AudioGroup.Music) _music = v; else _effects = v;
        AudioSource.ApplyAllVolumes();
    }

    internal static void ResetForTests() { _music = 1f; _effects = 1f; }
}
