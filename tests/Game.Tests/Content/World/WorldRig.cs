using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Content.World;

/// <summary>
/// A fresh engine stepping one physics step per frame (0.02 s), the world built in it and,
/// when asked, a plane resting in the slingshot.
/// </summary>
internal sealed class WorldRig : IDisposable
{
    public WorldRig(int? planeNumber = null, int seed = WorldLayout.DefaultSeed)
    {
        World = WorldBuilder.Build(seed);
        if (planeNumber is { } n)
        {
            Plane = PlaneBuilder.Build(n);
            Plane.root.transform.SetParent(World.planeParent, false);
        }
        Harness.Step();
    }

    public HeadlessHarness Harness { get; } = new(frameDelta: 0.02f);

    public WorldRefs World { get; }

    public PlaneRefs? Plane { get; }

    public void Dispose() => Harness.Dispose();
}
