namespace Skyfling.Engine.Core;

/// <summary>Told once when the world pose of a transform it watches may have changed (its own or an ancestor's), then no longer watching.</summary>
internal interface IPoseWatcher
{
    void PoseChanged();
}
