namespace Skyfling.Game.Content.UI;

/// <summary>
/// Where the slingshot's drag handle appears in the slingshot shot, at rest and at full pull, so
/// the tutorial hand sits on it and pulls the way the handle moves. Fractions of the screen
/// (0…1, origin bottom left), which hold for any window size.
/// </summary>
public readonly record struct DragHintPlacement(Vector2 HandleViewport, Vector2 PulledViewport);
