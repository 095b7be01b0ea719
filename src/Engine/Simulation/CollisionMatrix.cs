namespace Skyfling.Engine.Simulation;

/// <summary>Which layers collide with which; every pair does until told otherwise.</summary>
internal static class CollisionMatrix
{
    private static readonly uint[] Masks = new uint[Layers.Count];

    static CollisionMatrix() => Reset();

    /// <summary>Read during the step, possibly from Jitter2's worker threads; only written between steps.</summary>
    public static bool Collides(int layerA, int layerB)
    {
        // An out-of-range layer on an object behaves as a layer that collides with everything.
        if ((uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count) return true;
        return (Masks[layerA] & (1u << layerB)) != 0;
    }

    public static void Set(int layerA, int layerB, bool collide)
    {
        if (collide)
        {
            Masks[layerA] |= 1u << layerB;
            Masks[layerB] |= 1u << layerA;
        }
        else
        {
            Masks[layerA] &= ~(1u << layerB);
            Masks[layerB] &= ~(1u << layerA);
        }
    }

    public static void Reset() => Array.Fill(Masks, uint.MaxValue);
}
