namespace Skyfling.Game.Tests.Crash;

/// <summary>What the plane can meet in <see cref="CrashRig"/>.</summary>
public enum Obstacle
{
    Ground,
    Rock,
    SolidOnWaterLayer,
    Water,
    UntaggedVolume,

    /// <summary>A thin "Ground"-tagged post that, with the plane dropped square above it, only the tail reaches.</summary>
    Post,
}
