using System.Globalization;

namespace Kitchen;

/// <summary>
/// Texts of counting HUD labels (coins, "12/50"), made once per value and kept, so a label that counts up
/// every frame builds no new string for a value it has shown before.
/// </summary>
public static class Hud_Strings
{
    const int Cache_Limit = 8192;
    static readonly Dictionary<int, string> _coins = new(), _whole = new();
    static readonly Dictionary<long, string> _fractions = new();

    /// <summary>"120 c".</summary>
    public static string Coins(int value) => Cached(_coins, value, v => v.ToString(CultureInfo.InvariantCulture) + " c");

    /// <summary>"120".</summary>
    public static string Whole(int value) => Cached(_whole, value, v => v.ToString(CultureInfo.InvariantCulture));

    /// <summary>"12/50".</summary>
    public static string Fraction(int value, int of)
    {
        long key = ((long)value << 32) | (uint)of;
        if (_fractions.TryGetValue(key, out var s)) return s;
        s = value.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
        if (_fractions.Count < Cache_Limit) _fractions[key] = s;
        return s;
    }

    static string Cached(Dictionary<int, string> cache, int value, Func<int, string> make)
    {
        if (cache.TryGetValue(value, out var s)) return s;
        s = make(value);
        if (cache.Count < Cache_Limit) cache[value] = s;
        return s;
    }
}
