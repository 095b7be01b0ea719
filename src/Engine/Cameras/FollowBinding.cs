namespace Skyfling.Engine.Cameras;

/// <summary>The space a virtual camera's follow offset is measured in.</summary>
public enum FollowBinding
{
    /// <summary>World axes: the camera keeps its compass side of the target whatever the target does.</summary>
    World,
    /// <summary>The target's heading only: the camera swings round behind a turning target but ignores its pitch and roll.</summary>
    TargetYaw,
    /// <summary>The target's full rotation: the camera is bolted to the target.</summary>
    Target,
}
