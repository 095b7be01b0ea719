namespace Skyfling.Engine.Simulation;

/// <summary>An unordered pair of collider ids packed into one number, smaller id first.</summary>
internal static class PairKey
{
    public static ulong Of(uint a, uint b) => a < b ? ((ulong)a << 32) | b : ((ulong)b << 32) | a;

    public static uint First(ulong key) => (uint)(key >> 32);

    public static uint Second(ulong key) => (uint)key;
}
