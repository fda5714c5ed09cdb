namespace Engine;

/// <summary>
/// Keeps the mixed output under a ceiling: a peak limiter that turns the gain down at once when the next
/// sample would pass the ceiling and lets it back up slowly (about 60 ms), so several loud sounds at once
/// never clip and quiet ones pass untouched. Works on interleaved frames in place and allocates nothing, so
/// the sound device can run it on its own thread for every buffer.
/// </summary>
public sealed class Limiter
{
    /// <summary>The highest level let through (about -1 dB of full scale).</summary>
    public float Ceiling = 0.89f;
    /// <summary>How much of the way back to full gain each frame goes.</summary>
    public float Release_Per_Frame = 1f / 2600f;
    float _gain = 1f;

    /// <summary>The gain now (1 when nothing is being held down).</summary>
    public float Gain => _gain;

    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1) channels = 1;
        float g = _gain, ceiling = Ceiling, release = Release_Per_Frame;
        for (int i = 0; i + channels <= samples.Length; i += channels)
        {
            float peak = 0f;
            for (int c = 0; c < channels; c++)
            {
                float v = samples[i + c];
                if (!float.IsFinite(v)) { samples[i + c] = v = 0f; }
                peak = MathF.Max(peak, MathF.Abs(v));
            }
            // Recover a little, then hold this frame down at once if it would pass the ceiling.
            g += (1f - g) * release;
            if (peak * g > ceiling) g = ceiling / peak;
            for (int c = 0; c < channels; c++) samples[i + c] *= g;
        }
        _gain = g;
    }
}
