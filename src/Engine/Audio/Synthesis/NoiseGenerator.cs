namespace Skyfling.Engine.Audio.Synthesis;

/// <summary>
/// A small seeded generator (xorshift) for noise and for scattering grains: the same seed gives
/// the same sound on every machine, and it never touches the game's <see cref="Rng"/>.
/// </summary>
public sealed class NoiseGenerator
{
    private uint _state;

    public NoiseGenerator(uint seed)
    {
        // Spread nearby seeds apart; xorshift needs a non-zero state.
        uint s = (seed + 0x9E3779B9u) * 0x85EBCA6Bu;
        s ^= s >> 13;
        _state = s == 0 ? 0x6D2B79F5u : s;
    }

    /// <summary>In [0, 1).</summary>
    public float NextFloat() => (Next() >> 8) * (1f / (1 << 24));

    /// <summary>In [−1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    /// <summary>In [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    private uint Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }
}
