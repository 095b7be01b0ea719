namespace Skyfling.Engine.UI.Events;

/// <summary>The topmost raycast target under a screen point, or nothing (<see cref="isValid"/> false).</summary>
public readonly record struct RaycastResult(GameObject? gameObject, Graphic? graphic, Vector2 screenPosition)
{
    public bool isValid => gameObject is not null;
}
