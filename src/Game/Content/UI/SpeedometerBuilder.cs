namespace Skyfling.Game.Content.UI;

/// <summary>
/// The speedometer in the bottom right corner during a flight: a round dial with ticks over the
/// needle's sweep, the needle, and the read-out "123\nKM/H" below its hub. The needle points at
/// <see cref="ZeroAngle"/> at rest and at <see cref="FullAngle"/> at full speed (degrees about z,
/// up = 0, counter-clockwise positive).
/// </summary>
public static class SpeedometerBuilder
{
    public const float ZeroAngle = 120f;
    public const float FullAngle = -120f;

    private const float DialSize = 360f;
    private const int Ticks = 9;
    private static readonly Color DialColor = new(0.07f, 0.09f, 0.16f, 0.8f);
    private static readonly Color NeedleColor = Color.FromHex("#FF5252");

    /// <summary>Builds the in-flight UI, hidden, under <paramref name="parent"/>.</summary>
    public static Speedometer Build(Transform parent)
    {
        var releasePlaneUI = UIKit.FullScreen("ReleasePlaneUI", parent);
        var dial = UIKit.Box("Speedometer", releasePlaneUI, new Vector2(1f, 0f), new Vector2(-40f, 60f), new Vector2(DialSize, DialSize));
        UIKit.Picture("Face", dial, SpriteFactory.circle, new Vector2(DialSize, DialSize), Vector2.Zero, DialColor);
        UIKit.Picture("Rim", dial, SpriteFactory.ring, new Vector2(DialSize, DialSize), Vector2.Zero, UIKit.SoftWhite);
        for (int i = 0; i < Ticks; i++)
        {
            float angle = ZeroAngle + (FullAngle - ZeroAngle) * i / (Ticks - 1);
            var tick = UIFactory.CreateRect($"Tick{i}", dial, Vector2.Zero);
            tick.localRotation = Quaternion.Euler(0f, 0f, angle);
            var mark = UIKit.Picture("Mark", tick, SpriteFactory.roundedPanel, new Vector2(12f, i % 2 == 0 ? 38f : 24f), new Vector2(0f, DialSize / 2f - 40f),
                i >= Ticks - 2 ? NeedleColor : Color.white);
            mark.pixelsPerUnitMultiplier = 6f;
        }

        var pivot = UIFactory.CreateRect("NeedlePivot", dial, Vector2.Zero);
        pivot.localRotation = Quaternion.Euler(0f, 0f, ZeroAngle);
        var needle = UIKit.Picture("Needle", pivot, SpriteFactory.roundedPanel, new Vector2(16f, DialSize / 2f - 30f), Vector2.Zero, NeedleColor);
        needle.rectTransform.pivot = new Vector2(0.5f, 0.08f);
        needle.pixelsPerUnitMultiplier = 6f;
        UIKit.Picture("Hub", dial, SpriteFactory.circle, new Vector2(46f, 46f), Vector2.Zero, Color.white);

        var kmh = UIKit.Label("KmhText", dial, "0\nKM/H", 52, Color.white, new Vector2(240f, 130f), new Vector2(0f, -95f));
        releasePlaneUI.gameObject.SetActive(false);
        return new Speedometer(releasePlaneUI.gameObject, dial.gameObject, pivot, kmh);
    }
}
