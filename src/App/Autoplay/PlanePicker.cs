namespace Skyfling.App.Autoplay;

/// <summary>
/// The bot's plane choice between runs, through the main menu's plane panel
/// (<see cref="PlaneSwapHandler"/>): while plane 2 is locked and a video is ready it claims
/// plane 2 and watches the video to its end; otherwise it flies the least upgraded plane it may
/// fly (the current one on a tie), so over the runs every plane gets its turn.
/// </summary>
public sealed class PlanePicker
{
    /// <summary>Unscaled seconds after the video closed that its reward may take to arrive.</summary>
    private const float RewardWait = 2f;

    private bool _watching;
    private float _closedAt = -1f;

    /// <summary>A video is on: the bot waits for it.</summary>
    public bool Busy => _watching;

    /// <summary>Chooses the next run's plane; may start a video (see <see cref="Busy"/>).</summary>
    public void Pick()
    {
        var panel = EngineObject.FindObjectOfType<PlaneSwapHandler>(includeInactive: true);
        if (panel == null) return;
        if (!PreferenceHandler.PlaneOnAd && MediationHandler.Instance is { } ads && ads.IsRewardedAdReady())
        {
            _watching = true;
            _closedAt = -1f;
            panel.OnPress_ClaimBtn();
            return;
        }
        int current = PreferenceHandler.PlaneType;
        int best = current;
        foreach (int plane in Selectable())
        {
            if (panel.LevelOf(plane) < panel.LevelOf(best)) best = plane;
        }
        if (best != current) panel.SwapPlane(best);
    }

    /// <summary>Closes the video once it may be closed; true while it plays and until its reward has come (or is overdue).</summary>
    public bool Watch()
    {
        if (!_watching) return false;
        if (EngineObject.FindObjectOfType<RewardedVideoOverlay>() is { } video)
        {
            if (video.canClose) video.OnPress_Close();
            return true;
        }
        if (_closedAt < 0f) _closedAt = Time.unscaledTime;
        _watching = !PreferenceHandler.PlaneOnAd && Time.unscaledTime - _closedAt < RewardWait;
        return _watching;
    }

    private static IEnumerable<int> Selectable()
    {
        for (int plane = 1; plane <= PlaneSwapHandler.PlaneCount; plane++)
        {
            if (plane != PlaneSwapHandler.PlaneOnAdNumber || PreferenceHandler.PlaneOnAd) yield return plane;
        }
    }
}
