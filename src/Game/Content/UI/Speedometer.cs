namespace Skyfling.Game.Content.UI;

/// <summary>The in-flight UI that <see cref="SpeedometerBuilder"/> lays out.</summary>
/// <param name="ReleasePlaneUI">Shown at the launch (the UI manager's <c>releasePlaneUI</c>); the speedometer's component goes here, as it must stay on through the crash.</param>
/// <param name="Dial">The speedometer's picture (the UI manager's <c>meter</c>), hidden at the crash.</param>
/// <param name="NeedlePivot">Turns about z with the speed.</param>
/// <param name="KmhText">The speed read-out.</param>
public sealed record Speedometer(GameObject ReleasePlaneUI, GameObject Dial, RectTransform NeedlePivot, Text KmhText);
