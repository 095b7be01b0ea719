namespace Skyfling.Tests.Shared;

/// <summary>Measures of synthesised samples, for the tests of the synthesiser and of the game's recipes.</summary>
internal static class SignalMeasures
{
    public static float Rms(ReadOnlySpan<float> data)
    {
        double sum = 0;
        foreach (float s in data) sum += s * s;
        return (float)Math.Sqrt(sum / data.Length);
    }

    /// <summary>
    /// How much bigger the jump from a loop's last frame to its first is than the largest step
    /// between neighbouring frames around the join: at most about 1 when the loop is seamless.
    /// </summary>
    public static float JoinJumpOverLocalSteps(ReadOnlySpan<float> data, int channels)
    {
        float worst = 0f;
        for (int c = 0; c < channels; c++)
        {
            float join = MathF.Abs(At(data, channels, c, 0) - At(data, channels, c, -1));
            float local = 1e-4f;
            for (int i = -64; i < 64; i++)
            {
                if (i != -1) local = MathF.Max(local, MathF.Abs(At(data, channels, c, i + 1) - At(data, channels, c, i)));
            }
            worst = MathF.Max(worst, join / local);
        }
        return worst;
    }

    /// <summary>A sample of a circular buffer: negative frames count back from the end.</summary>
    private static float At(ReadOnlySpan<float> data, int channels, int channel, int frame)
    {
        int frames = data.Length / channels;
        return data[((frame % frames + frames) % frames) * channels + channel];
    }
}
