namespace Skyfling.Engine.Timing;

/// <summary>The game's randomness: one seeded generator the harness and <c>--seed</c> set.</summary>
public static class Rng
{
    private static System.Random _random = new(1);

    public static void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>In 0…1 inclusive.</summary>
    public static float value => (float)_random.NextDouble();

    /// <summary>Float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)_random.NextDouble();

    /// <summary>Int in [min, max), like the classic integer range.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public static System.Numerics.Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
