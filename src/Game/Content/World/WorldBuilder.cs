using System.Collections;

namespace Skyfling.Game.Content.World;

/// <summary>
/// Builds the world of the game scene into the scene being built (or the active one): land,
/// rivers, scenery, the launch site and everything the run needs along the track. Wires no game
/// components; <see cref="WorldRefs"/> hands out what the scene's wiring needs. The same seed
/// builds the same world.
/// </summary>
public static class WorldBuilder
{
    /// <summary>
    /// Metres a side of the tiles the still props (signs, landmarks, the track) are merged in: the
    /// camera's view down the track then draws the few tiles before the fog, not the whole course.
    /// </summary>
    private const float StillTileSize = 150f;

    /// <summary>Starts making the world's heavy, unchanging parts on worker threads, for a later <see cref="Build"/>.</summary>
    public static void Prepare(int seed = WorldLayout.DefaultSeed)
    {
        GeneratedLand.Prepare(seed);
        SignAtlas.Prepare();
    }

    public static WorldRefs Build(int seed = WorldLayout.DefaultSeed)
    {
        var refs = new WorldRefs();
        var stages = BuildInStages(refs, seed);
        while (stages.MoveNext()) { }
        return refs;
    }

    /// <summary>
    /// <see cref="Build"/> in four stages, each <c>yield return</c> ending one: the land; the launch
    /// site's still props; the rest of the still props, merged; what moves and the run's props.
    /// A scene built ahead of its activation runs one a frame. A rebuild of the same land takes the
    /// models the build before it made, each stage from its own record (the reuse switch is per
    /// thread, so it is on only while a stage runs, never across the frames between them).
    /// </summary>
    public static IEnumerator BuildInStages(WorldRefs refs, int seed = WorldLayout.DefaultSeed)
    {
        ArgumentNullException.ThrowIfNull(refs);
        // The world's volumes are found by layer name ("Ground", "Plane"), in the game and its scenarios alike.
        GameLayers.Define();
        var root = new GameObject("World");
        refs.root = root;
        refs.sun = SkyAndSun.Build(root.transform);
        var materials = new WorldMaterials();
        var land = GeneratedLand.For(seed);
        var grid = land.grid;
        var models = land.stageModels;
        // Everything that never moves goes under one root and is merged per material and tile.
        GameObject still;

        using (LowPoly.Reuse(models[0]))
        {
            refs.terrain = grid;
            refs.scenery = land.scenery;
            refs.ground = GroundBuilder.Build(grid, land.terrainTiles, land.groundFields, materials, root.transform);
            SceneryBuilder.Build(land, materials, root.transform);
        }
        yield return null;

        using (LowPoly.Reuse(models[1]))
        {
            still = new GameObject("StaticProps", root.transform);
            refs.launchDeck = DeckBuilder.Build(grid, materials, still.transform);
            SlingshotBuilder.BuildFrame(grid, materials, still.transform);
            refs.track = TrackBuilder.BuildRunway(grid, materials, still.transform);
        }
        yield return null;

        using (LowPoly.Reuse(models[2]))
        {
            DistanceSigns.Build(grid, materials, still.transform);
            refs.windmillRotors = LandmarksBuilder.Build(grid, materials, still.transform, root.transform);
            refs.waterVolumes = WaterBuilder.Build(WorldLayout.TerrainArea, materials, still.transform, root.transform);
            StaticBatcher.Combine(still, StillTileSize, land.stillProps);
        }
        yield return null;

        using (LowPoly.Reuse(models[3]))
        {
            SlingshotBuilder.BuildRig(materials, root.transform, refs);
            TrackBuilder.BuildRamps(grid, materials, root.transform, refs);
            refs.fly2Trigger = TrackBuilder.BuildFly2(root.transform);
            refs.balloonBodies = LandmarksBuilder.BuildBalloonBodies(root.transform);

            refs.flag = RunEndProps.BuildFlag(materials, root.transform);
            refs.flagCoins = RunEndProps.BuildFlagCoins(materials, refs.flag);
            (refs.bestDistanceMarker, refs.bestDistanceParticle) = RunEndProps.BuildBestMarker(materials, root.transform);
            refs.confetti = RunEndProps.BuildConfetti(root.transform);
            refs.gameEnd = RunEndProps.BuildGameEnd(WorldLayout.TerrainArea, root.transform);
            (refs.chestTrigger, refs.chestModel) = ChestBuilder.BuildFloatingChest(materials, root.transform);
            refs.chestSpots = ChestBuilder.BuildEnvironmentChests(grid, materials, root.transform);
            ShowcaseEffects.Build(root.transform, refs);
            CameraShots.Build(root.transform, refs);
            refs.effectsRoot = new GameObject("Effects", root.transform).transform;
        }
    }
}
