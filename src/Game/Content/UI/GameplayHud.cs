namespace Skyfling.Game.Content.UI;

/// <summary>The widgets of the gameplay phase that <see cref="GameplayHudBuilder"/> lays out, for the UI manager's fields.</summary>
/// <param name="BackButton">The back button (<c>backBtn</c>); hidden until the gameplay phase shows it.</param>
/// <param name="Holdback">The overlay shown with the back button before the launch (<c>holdback</c>).</param>
/// <param name="DragTutorial">The hand that shows the pull (<c>dragTutorial</c>), inside <paramref name="Holdback"/>.</param>
/// <param name="DistanceText">The live distance (<c>distanceText</c>); hidden until the launch.</param>
/// <param name="BoosterButton">The in-flight boost button (<c>boosterButton</c>); hidden.</param>
public sealed record GameplayHud(GameObject BackButton, GameObject Holdback, GameObject DragTutorial, Text DistanceText, Button BoosterButton);
