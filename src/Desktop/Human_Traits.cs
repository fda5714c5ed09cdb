using System.Globalization;

namespace Kitchen.Desktop;

/// <summary>How the autoplayer plays at human pace: how quickly it reacts, turns and how well it aims.</summary>
public sealed class Human_Traits
{
    /// <summary>Seconds between seeing what to do and doing it.</summary>
    public float Reaction = 0.6f;
    /// <summary>Fastest turn, in degrees per second (a turn eases in and out).</summary>
    public float Turn_Speed = 150f;
    /// <summary>Standard deviation of the angle between the aim and the target's visible centre, in degrees.</summary>
    public float Aim_Error = 1.5f;
    /// <summary>Seed of the random draws, so a run repeats.</summary>
    public int Seed = 1;
    /// <summary>Seconds spent on a miss before aiming again.</summary>
    public float Miss_Wait = 0.4f;

    /// <summary>The flags given on the command line, in order.</summary>
    public readonly List<string> Given = new();

    /// <summary>Sets one trait from its command-line flag; false with a message when the value is unusable.</summary>
    public bool Set(string flag, string value, out string error)
    {
        error = null;
        Given.Add(flag);
        if (flag == "--seed")
        {
            if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) { Seed = seed; return true; }
            error = $"--seed takes a whole number, not \"{value}\"";
            return false;
        }
        bool ok = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f);
        switch (flag)
        {
            case "--reaction" when ok && f >= 0f && f <= 10f: Reaction = f; return true;
            case "--turn-speed" when ok && f >= 1f && f <= 3600f: Turn_Speed = f; return true;
            case "--aim-error" when ok && f >= 0f && f <= 30f: Aim_Error = f; return true;
            case "--reaction": error = $"--reaction takes seconds from 0 to 10, not \"{value}\""; return false;
            case "--turn-speed": error = $"--turn-speed takes degrees per second from 1 to 3600, not \"{value}\""; return false;
            default: error = $"--aim-error takes degrees from 0 to 30, not \"{value}\""; return false;
        }
    }
}
