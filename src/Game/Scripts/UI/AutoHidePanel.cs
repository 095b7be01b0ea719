using System.Collections;

/// <summary>
/// A toast: each time its object is shown it pops in and hides itself again
/// <see cref="visibleSeconds"/> later, in real time so a paused game does not leave it up.
/// Showing it again while it is up starts the time again.
/// </summary>
public sealed class AutoHidePanel : Behaviour
{
    private const float PopStartScale = 0.85f;

    private Vector3 _restScale = Vector3.One;
    private RoutineHandle? _hiding;

    /// <summary>Seconds the toast stays up.</summary>
    public float visibleSeconds = 2f;

    /// <summary>Seconds of the pop-in; 0 shows it at full size at once.</summary>
    public float popSeconds = 0.2f;

    public void Show()
    {
        if (gameObject.activeInHierarchy) Restart();
        else gameObject.SetActive(true);
    }

    protected override void Awake() => _restScale = transform.localScale;

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideLater());
        transform.DOKill();
        if (popSeconds <= 0f)
        {
            transform.localScale = _restScale;
            return;
        }
        transform.localScale = _restScale * PopStartScale;
        transform.DOScale(_restScale, popSeconds).SetEase(Ease.OutBack).SetUpdate(realTime: true);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(visibleSeconds);
        gameObject.SetActive(false);
    }
}
