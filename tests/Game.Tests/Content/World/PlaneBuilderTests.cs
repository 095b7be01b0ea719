/*
 * Checks the planes that PlaneBuilder makes: physics set-up, named parts, the looks for each plane
 * and booster stage, and the reuse of meshes between copies. Most tests build a plane in a bare
 * headless harness and inspect the returned references without stepping time. Just the launch test
 * uses a WorldRig and lets physics run, to see whether the jointed parts hold. The theories over
 * Planes repeat each check for planes 1 to 3, and a separate test covers the numbers on either
 * side.
 */
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Content.World;

public sealed class PlaneBuilderTests
{
    public static TheoryData<int> Planes => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(Planes))]
    public void APlaneIsALightBodyFrozenInRotationWithItsLaunchBoxOnAndItsFlightCapsuleOff(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var plane = PlaneBuilder.Build(planeNumber);

        Assert.InRange(plane.body.mass, 0.8f, 1.1f);
        Assert.InRange(plane.body.drag, 0.18f, 0.3f);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, plane.body.constraints);
        Assert.Equal(CollisionDetectionMode.Continuous, plane.body.collisionDetectionMode);
        Assert.True(plane.launchCollider.enabled);
        Assert.False(plane.flightCollider.enabled);
        // Direction 2 lays the capsule along the Z axis, the way the plane flies.
        Assert.Equal(2, plane.flightCollider.direction);
        // The box's lower face is its centre minus half its height. With the root at
        // PlaneRestHeight that face comes to exactly zero height, so the plane rests on its launch
        // box.
        Assert.Equal(-WorldLayout.PlaneRestHeight, plane.launchCollider.center.Y - plane.launchCollider.size.Y / 2f, 0.001f);
        // Inactive objects are included because parts of later stages are hidden now and would
        // otherwise go unchecked.
        Assert.All(plane.root.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(GameLayers.Plane, t.gameObject.layer));
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void APlaneHasTheNamedPartsTheGameLooksFor(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var plane = PlaneBuilder.Build(planeNumber);

        foreach (var name in (string[])["LeftWing", "RightWing", "Tail", "Glass", "Pilot", "FlagPoint", "BoosterRocket_L", "BoosterRocket_R", "WindParticle"])
        {
            Assert.True(plane.parts.ContainsKey(name), $"no {name}");
        }
        Assert.Contains(plane.parts.Keys, name => name.StartsWith("base", StringComparison.Ordinal));
        Assert.Same(plane.parts["LeftWing"], plane.leftWing);
        Assert.NotEmpty(plane.propellers);
        Assert.All(plane.propellers, p => Assert.NotNull(p.GetComponentInChildren<MeshRenderer>()));
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void WingsRideOnTheBodyWithATriggerAndATrailUntilTheyAreTornOff(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var plane = PlaneBuilder.Build(planeNumber);

        foreach (var wing in (GameObject[])[plane.leftWing, plane.rightWing])
        {
            var box = wing.GetComponent<BoxCollider>();
            Assert.NotNull(box);
            Assert.True(box.isTrigger);
            // Without a Rigidbody of its own, the wing's collider belongs to the plane's body,
            // which the next assert confirms. Adding one here would cut that link, unlike the
            // jointed parts, which do carry their own.
            Assert.Null(wing.GetComponent<Rigidbody>());
            Assert.Same(plane.body, box.attachedRigidbody);
        }
        Assert.Equal(2, plane.wingTrails.Count);
        Assert.All(plane.wingTrails, t => Assert.NotNull(t.GetComponent<TrailRenderer>()));
        // The trail list is ordered, with the left wing's first.
        Assert.True(plane.wingTrails[0].transform.IsChildOf(plane.leftWing.transform));
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void DetachablePartsAndRocketsAreJointedToTheBody(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var plane = PlaneBuilder.Build(planeNumber);

        Assert.Contains(plane.parts["Tail"], plane.detachableParts);
        foreach (var part in plane.detachableParts.Concat(plane.boosterRockets))
        {
            // A missing joint gives null here and fails the comparison, so this also proves that
            // the joint exists.
            Assert.Same(plane.body, part.GetComponent<FixedJoint>()?.connectedBody);
            // Each part weighs under 0.05 against at least 0.8 for the body, so it adds little to
            // what the joints must carry. Its box stays disabled while it is attached.
            Assert.True(part.GetComponent<Rigidbody>()!.mass < 0.05f);
            var box = part.GetComponent<BoxCollider>()!;
            Assert.True(box.isTrigger);
            Assert.False(box.enabled);
        }
        // The rocket is cast loose by freeing its mount, so each rocket has a mount of its own.
        Assert.All(plane.boosterRockets, r => Assert.Same(plane.root.transform, r.transform.parent!.parent));
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void EveryThreeLevelsAStageShowsAPartTheLastOneDidNotAndPaintsWithAMaterialThePlaneHas(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var plane = PlaneBuilder.Build(planeNumber);

        // Fifteen stages at levels 1, 4, 7 and so on up to 1 + 3 * 14 = 43.
        Assert.Equal(Enumerable.Range(0, 15).Select(s => 1 + 3 * s), plane.stages.Select(s => s.level));
        for (int i = 1; i < plane.stages.Count; i++)
        {
            var before = plane.stages[i - 1].parts.enableParts;
            var now = plane.stages[i].parts;
            // Each stage is compared with the one before it, so the loop starts at 1. At least one
            // part must be new, or the player would see no change in shape.
            Assert.Contains(now.enableParts, part => !before.Contains(part));
            // What is not replaced stays: a stage lists every part then visible.
            Assert.All(before.Except(now.disableParts), part => Assert.Contains(part, now.enableParts));
            Assert.Empty(now.enableParts.Intersect(now.disableParts));
        }
        // A two-tone plane uses two materials per paint, so its valid indexes cover half the list:
        // four materials allow 0 and 1.
        int paints = plane.twoTone ? plane.materials.Count / 2 : plane.materials.Count;
        Assert.All(plane.stages, s => Assert.InRange(s.materialIndex, 0, paints - 1));
        Assert.Contains(plane.parts["Glass"], plane.stages[1].parts.enableParts);
        Assert.DoesNotContain(plane.parts["Glass"], plane.stages[0].parts.enableParts);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 9)]
    [InlineData(3, 14)]
    public void APlaneBuiltAtAStageShowsExactlyThatStagesPartsInItsPaint(int planeNumber, int stage)
    {
        using var harness = new HeadlessHarness(0.02f);
        var plane = PlaneBuilder.Build(planeNumber, stage);
        var look = plane.stages[stage];
        // Collects the parts that some stage shows or hides. Parts no stage mentions are left out,
        // as the stage does not decide whether they are active.
        var staged = plane.stages.SelectMany(s => s.parts.enableParts.Concat(s.parts.disableParts)).Distinct();

        foreach (var part in staged) Assert.Equal(look.parts.enableParts.Contains(part), part.activeSelf);
        var wing = plane.leftWing.GetComponent<MeshRenderer>()!;
        // On a two-tone plane the wing's material sits two places after the body's, so paint 1
        // uses material 3. A plane with one tone uses the index as it is.
        Assert.Same(plane.materials[plane.twoTone ? look.materialIndex + 2 : look.materialIndex], wing.material);
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void BoosterLooksGrowWithTheBoosterLevel(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var plane = PlaneBuilder.Build(planeNumber);

        // Indexes run from 0 to 8. Look 0 is the plane without rockets, so it lists them as
        // disabled, and each later look has to enable them all.
        Assert.Equal(9, plane.boosterStages.Count);
        Assert.All(plane.boosterRockets, r => Assert.False(r.activeSelf));
        Assert.Empty(plane.boosterStages[0].enableParts);
        Assert.All(plane.boosterRockets, r => Assert.Contains(r, plane.boosterStages[0].disableParts));
        Assert.All(plane.boosterStages.Skip(1), s => Assert.All(plane.boosterRockets, r => Assert.Contains(r, s.enableParts)));
        Assert.True(plane.boosterStages[8].enableParts.Count > plane.boosterStages[1].enableParts.Count);
        Assert.All(plane.boosterTrails, t => Assert.False(t.activeSelf));
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void ACopyOfAPlaneTakesTheModelsOfTheCopyBeforeItWithTheSameLook(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var first = PlaneBuilder.Build(planeNumber);
        // The counter belongs to the plane number and carries on between builds, so earlier tests
        // may already have raised it. Reading it after the first build isolates what the second
        // one reuses.
        int reused = PlaneBuilder.ReusedModels(planeNumber);
        var second = PlaneBuilder.Build(planeNumber);

        // Both lists follow the order of the hierarchy, so the copies have to be put together in
        // the same sequence for the meshes to pair up.
        var firstMeshes = first.root.GetComponentsInChildren<MeshFilter>(includeInactive: true).Select(f => f.mesh).ToList();
        var secondMeshes = second.root.GetComponentsInChildren<MeshFilter>(includeInactive: true).Select(f => f.mesh).ToList();
        Assert.Equal(firstMeshes, secondMeshes);
        Assert.True(PlaneBuilder.ReusedModels(planeNumber) - reused >= 10, "the plane's own models are taken, not made again");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void OnlyPlanesOneToThreeExist(int planeNumber)
    {
        using var harness = new HeadlessHarness(0.02f);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => PlaneBuilder.Build(planeNumber));
        Assert.Contains("planes 1 to 3", error.Message);
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void ALaunchedPlaneKeepsItsJointedPartsInPlace(int planeNumber)
    {
        using var rig = new WorldRig(planeNumber);
        var plane = rig.Plane!;
        var tail = plane.parts["Tail"].transform;
        // Taken before the impulse and in local space, so the comparison later shows the tail's
        // drift against the plane and not the flight.
        var rest = tail.localPosition;

        // An impulse of 250 on a body of about one unit of mass gives a forward speed near 250 a
        // second. Passing 15 within 0.6 s is a low bar that just proves the plane took off, so the
        // tail was tested under load.
        plane.body.AddForce(new Vector3(0f, 0.35f, 1f) * 250f, ForceMode.Impulse);
        rig.Harness.StepSeconds(0.6f);

        Assert.True(plane.root.transform.position.Z > 15f);
        Assert.Equal(rest, tail.localPosition, new ToleranceComparer(0.02f));
    }

    /// <summary>
    /// Physics lets a joint give a little, so an exact comparison of positions would be too strict
    /// here.
    /// </summary>
    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal and must therefore share a hash. Hashing
        /// the coordinates could split them, while a constant cannot.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
