using static Skyfling.Game.Content.World.Look.LowPoly;

namespace Skyfling.Game.Content.World.Course;

/// <summary>
/// What the end of a run shows in the world: the chequered flag planted where the plane came to
/// rest, the best-distance marker, the record confetti, and the trigger at the far end of the track.
/// </summary>
internal static class RunEndProps
{
    /// <summary>
    /// The flag, hidden under a root at the origin: the end-of-run code sets the flag's local
    /// position to the world point where it is planted. Its pivot is the foot of the pole.
    /// </summary>
    public static GameObject BuildFlag(WorldMaterials materials, Transform parent)
    {
        var root = new GameObject("FlagRoot", parent);
        var parts = new List<MeshPart>
        {
            Part(MeshBuilder.Cylinder(0.45f, 0.3f, 8), new Vector3(0f, 0.1f, 0f), WorldColors.StoneLight),
            Part(MeshBuilder.Cylinder(0.07f, 4.2f, 8), new Vector3(0f, 2.1f, 0f), WorldColors.White),
            Part(MeshBuilder.Sphere(0.14f, 8), new Vector3(0f, 4.25f, 0f), WorldColors.Gold),
        };
        const int columns = 5, rows = 3;
        const float square = 0.36f;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var colour = (row + column) % 2 == 0 ? WorldColors.Red : WorldColors.White;
                // Each column droops a little further, as cloth does away from the pole.
                float droop = column * column * 0.012f;
                parts.Add(Cube(new Vector3(square, square, 0.03f), new Vector3(0.25f + column * square, 4f - row * square - droop, 0f), colour));
            }
        }
        var flag = Solid("FlagPoleBase1", Model("Flag", parts), materials.painted, root.transform, Vector3.Zero);
        flag.SetActive(false);
        return flag;
    }

    /// <summary>
    /// Two coins floating beside the flag's pole, shown with it. They are modelled at a 25th of
    /// their size and start at scale zero: the coin prop pops them up to scale 25 and spins them.
    /// </summary>
    public static IReadOnlyList<GameObject> BuildFlagCoins(WorldMaterials materials, GameObject flag)
    {
        var coins = new List<GameObject>();
        foreach (var at in (ReadOnlySpan<Vector3>)[new(-1.3f, 2.4f, 0f), new(2.9f, 2.1f, 0f)])
        {
            var coin = Solid("FlagCoin", CoinMesh, materials.painted, flag.transform, at);
            coin.transform.localScale = Vector3.Zero;
            coins.Add(coin);
        }
        return coins;
    }

    /// <summary>A gold coin standing on its rim, 48 mm across (1.2 m at the prop's full scale), with a raised face on each side.</summary>
    private static readonly Mesh CoinMesh = Model("Coin prop",
        Part(MeshBuilder.Cylinder(0.024f, 0.006f, 14), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, WorldColors.Gold),
        Part(MeshBuilder.Cylinder(0.017f, 0.0075f, 14), Vector3.Zero, new Vector3(90f, 0f, 0f), Vector3.One, WorldColors.Shade(WorldColors.Gold, 0.85f)));

    /// <summary>
    /// The best-distance marker: a golden post with a "BEST" banner and a rising sparkle, hidden until
    /// a best distance exists. The marker code puts it at local (x, stored ground height − 10,
    /// best distance + 3), so its pivot sits 10 m below the ground it stands on.
    /// </summary>
    public static (GameObject Marker, GameObject Particle) BuildBestMarker(WorldMaterials materials, Transform parent)
    {
        var marker = Empty("BestDistanceMarker", parent, WorldLayout.BestMarkerOrigin);
        // Beside the runway, like the signs, so it never stands between the end-of-run camera and the plane.
        var particle = Empty("BestDistanceParticle", marker.transform, new Vector3(-WorldLayout.SignOffsetX + 1.5f, -10f, 0f));
        const float ground = 10f;
        Solid("Post", Model("Best post",
            Part(MeshBuilder.Cylinder(0.12f, 8f, 8), new Vector3(0f, ground + 2.5f, 0f), WorldColors.Gold),
            Part(MeshBuilder.Cone(0.3f, 0.5f, 8), new Vector3(0f, ground + 6.7f, 0f), WorldColors.Gold),
            Cube(new Vector3(3.4f, 1.7f, 0.14f), new Vector3(1.9f, ground + 5.3f, 0.05f), WorldColors.Gold)), materials.painted, particle.transform, Vector3.Zero);
        var banner = MeshPart.At(DistanceSigns.Face(SignAtlas.bestUv), new Vector3(1.9f, ground + 5.3f, -0.03f), Quaternion.Identity, new Vector3(3.1f, 1.5f, 1f), Color.white);
        Solid("Banner", Combined("Best banner", [banner]), materials.signs, particle.transform, Vector3.Zero);

        var sparkle = new GameObject("Sparkle", particle.transform);
        sparkle.transform.localPosition = new Vector3(0f, ground, 0f);
        sparkle.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        ParticlePresets.BestDistanceSparkle.AddTo(sparkle);
        particle.SetActive(false);
        return (marker, particle);
    }

    /// <summary>A burst of paper confetti in party colours, hidden; showing it plays the burst once.</summary>
    public static ParticleSystem BuildConfetti(Transform parent)
    {
        var go = new GameObject("Confetti", parent);
        var confetti = ParticlePresets.Confetti(PartyColours()).AddTo(go);
        go.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
        go.SetActive(false);
        return confetti;
    }

    /// <summary>The volume at the far end of the track: a plane that gets this far ends its run there.</summary>
    public static GameObject BuildGameEnd(Rect land, Transform parent) =>
        TriggerVolume.Create("GameEnd", new Vector3(0f, 150f, WorldLayout.GameEndZ), new Vector3(land.width, 400f, 20f), parent);

    /// <summary>Bands of solid colour, so a random pick gives one party colour rather than a blend.</summary>
    private static Gradient PartyColours()
    {
        var colours = WorldColors.Party;
        var keys = new List<(float, Color)>();
        for (int i = 0; i < colours.Length; i++)
        {
            keys.Add(((float)i / colours.Length, colours[i]));
            keys.Add(((i + 1f) / colours.Length - 0.001f, colours[i]));
        }
        return new Gradient([.. keys]);
    }
}
