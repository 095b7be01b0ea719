using System.Globalization;
using BaseArchitecture.Variables;

/// <summary>
/// The reward screen's line about the flight: this run's distance and the best one, and, when
/// the run set the best, a "NEW RECORD!" badge in its place, so the record is celebrated on the
/// screen the player reads as well as in the world. Read each time the screen comes on (the best
/// is already saved by then).
/// </summary>
public sealed class RunDistanceBoard : Behaviour
{
    /// <summary>The run's distance in whole metres.</summary>
    public Int? distance;

    /// <summary>The best distance in whole metres, this run included.</summary>
    public Int? bestDistance;

    /// <summary>"122 m".</summary>
    public Text? distanceText;

    /// <summary>"Best 140 m"; hidden on a record.</summary>
    public Text? bestText;

    /// <summary>Shown on a record run.</summary>
    public GameObject? recordBadge;

    /// <summary>Whether the run just shown set the best distance.</summary>
    public bool isRecord { get; private set; }

    protected override void OnEnable()
    {
        int run = distance?.GetValue() ?? 0;
        int best = Math.Max(bestDistance?.GetValue() ?? 0, run);
        isRecord = run > 0 && run >= best;
        if (distanceText != null) distanceText.text = string.Create(CultureInfo.InvariantCulture, $"{run} m");
        if (bestText != null)
        {
            bestText.text = string.Create(CultureInfo.InvariantCulture, $"Best {best} m");
            bestText.gameObject.SetActive(!isRecord);
        }
        recordBadge?.SetActive(isRecord);
    }
}
