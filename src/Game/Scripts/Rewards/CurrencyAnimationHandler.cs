using System.Collections;

/// <summary>
/// Plays the coin fly-in: a few icons of a pre-made pile burst out at one point of the screen and
/// fly to another, then the counter's icon pulses. Decoration only: the wallet has already changed
/// the total and the counter follows it. At rest every icon has scale zero and the place and
/// rotation it had when the handler was created. Positions are world positions (screen pixels for
/// UI), times are game time.
/// </summary>
public sealed class CurrencyAnimationHandler : Behaviour
{
    private const float CircularStagger = 0.05f;
    private const float CircularMoveDelay = 0.3f;
    private const float ScaleInSeconds = 0.1f;
    private const float RotateSeconds = 0.1f;
    private const float ScaleOutSeconds = 0.3f;
    private const float DeductionMoveSeconds = 0.4f;
    private const float GainMoveSeconds = 1f;
    private const float CircularCompletionSeconds = 1f;
    private const float OriginalTailSeconds = 1.5f;
    private const float PunchScale = 1.1f;
    private const float PunchSeconds = 0.1f;
    private const int PunchLoops = 10;
    private const float PunchDelay = 1.2f;
    private const string CoinsSound = "coins";

    /// <summary>One entry per currency this handler can animate; the first entry of a type is used.</summary>
    public List<CurrencySettings> currencySettingsList = new();

    /// <summary>
    /// Flies up to <paramref name="amount"/> icons of the <paramref name="type"/> pile from
    /// <paramref name="spawnPosition"/> to <paramref name="targetPosition"/>. A type with no settings
    /// entry is logged as an error and nothing flies.
    /// </summary>
    public void AnimateCurrency(CurrencyType type, Vector3 spawnPosition, Vector3 targetPosition, int amount, bool isDeduction, CurrencyAnimationType animationType)
    {
        var settings = currencySettingsList.FirstOrDefault(s => s.currencyType == type);
        if (settings == null)
        {
            Log.Error($"Currency type {type} not found in settings.");
            return;
        }
        if (!gameObject.activeInHierarchy)
        {
            Log.Warning($"The coin fly-in on \"{name}\" is inactive; no coins fly.");
            return;
        }
        StartRoutine(HandleCurrencyAnimation(settings, spawnPosition, targetPosition, amount, isDeduction, animationType));
    }

    /// <summary>Records where each icon of the pile rests, hides them all, and keeps the record on the pile.</summary>
    public void InitializeCurrencyPositions(CurrencySettings settings)
    {
        var pile = settings.pileOfCurrency;
        if (pile == null) return;
        int count = pile.transform.childCount;
        var positions = new Vector2[count];
        var rotations = new Quaternion[count];
        for (int i = 0; i < count; i++)
        {
            var icon = pile.transform.GetChild(i);
            positions[i] = AnchoredPosition(icon);
            rotations[i] = icon.rotation;
            icon.localScale = Vector3.Zero;
        }
        var state = pile.AddComponent<CurrencyInitialState>();
        state.InitialPositions = positions;
        state.InitialRotations = rotations;
    }

    /// <summary>Runs the fly-in of <paramref name="animationType"/> and ends when it has.</summary>
    public IEnumerator HandleCurrencyAnimation(CurrencySettings settings, Vector3 spawnPosition, Vector3 targetPosition, int amount, bool isDeduction, CurrencyAnimationType animationType)
    {
        if (animationType == CurrencyAnimationType.Circular) yield return Circular(settings, spawnPosition, targetPosition, amount, isDeduction);
        else yield return HandleCurrency(settings, spawnPosition, targetPosition, amount, isDeduction);
    }

    /// <summary>
    /// The burst: icon i grows after 0.05·i s and leaves 0.3 s later. One second after the start
    /// <see cref="GameEvents.OnCoinAnimationCompleted"/> is raised, also when no icon flies. Icons
    /// still flying then go on and are put back at rest when they land.
    /// </summary>
    public IEnumerator Circular(CurrencySettings settings, Vector3 spawnPosition, Vector3 targetPosition, int amount, bool isDeduction)
    {
        int count = PlacePile(settings, spawnPosition, targetPosition, amount, isDeduction);
        int share = Share(amount, count, isDeduction);
        float moveSeconds = isDeduction ? DeductionMoveSeconds : GainMoveSeconds;
        for (int i = 0; i < count; i++)
        {
            var icon = settings.pileOfCurrency!.transform.GetChild(i);
            float delay = CircularStagger * i;
            icon.position += new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 0f);
            GrowIcon(icon, delay, isDeduction);
            int index = i;
            icon.DOMove(targetPosition, moveSeconds).SetDelay(delay + CircularMoveDelay).SetEase(isDeduction ? Ease.InQuad : Ease.InBack)
                .OnComplete(() =>
                {
                    ShrinkIcon(settings, index, 0f, isDeduction);
                    UpdateCurrencyCount(settings, share);
                });
            TurnIconUpright(icon, delay);
        }
        PunchCounter(settings);
        SoundManager.OnPlaySound?.Invoke(CoinsSound);
        yield return Wait.Seconds(CircularCompletionSeconds);
        GameEvents.InvokeOnCoinAnimationCompleted();
    }

    /// <summary>
    /// The stream: icons leave 1 ÷ (icons in the pile) seconds apart and each is put back at rest
    /// when it has shrunk away; ends the flight time plus 1.5 s after the start, raising nothing.
    /// </summary>
    public IEnumerator HandleCurrency(CurrencySettings settings, Vector3 spawnPosition, Vector3 targetPosition, int amount, bool isDeduction)
    {
        int count = PlacePile(settings, spawnPosition, targetPosition, amount, isDeduction);
        int share = Share(amount, count, isDeduction);
        float moveSeconds = isDeduction ? DeductionMoveSeconds : GainMoveSeconds;
        float delay = 0f;
        for (int i = 0; i < count; i++)
        {
            var pile = settings.pileOfCurrency!.transform;
            var icon = pile.GetChild(i);
            GrowIcon(icon, delay, isDeduction);
            icon.DOMove(targetPosition, moveSeconds).SetDelay(delay).SetEase(isDeduction ? Ease.InQuad : Ease.InBack)
                .OnComplete(() => UpdateCurrencyCount(settings, share));
            TurnIconUpright(icon, delay);
            ShrinkIcon(settings, i, moveSeconds + delay, isDeduction);
            PunchCounter(settings);
            delay += 1f / pile.childCount;
        }
        yield return Wait.Seconds(moveSeconds + OriginalTailSeconds);
    }

    /// <summary>Checks the currency of an arriving icon; the icons carry no amount of their own, the wallet has already counted.</summary>
    public void UpdateCurrencyCount(CurrencySettings settings, int amount)
    {
        if (settings.currencyType is not (CurrencyType.Coins or CurrencyType.Gems)) Log.Error($"Unhandled currency type: {settings.currencyType}");
    }

    /// <summary>Puts icon <paramref name="index"/> of <paramref name="pile"/> back where it rests, hidden.</summary>
    public void ResetSingleCurrencyPosition(GameObject pile, int index, CurrencyInitialState initialState)
    {
        var icon = pile.transform.GetChild(index);
        if (index < initialState.InitialPositions.Length) SetAnchoredPosition(icon, initialState.InitialPositions[index]);
        if (index < initialState.InitialRotations.Length) icon.rotation = initialState.InitialRotations[index];
        icon.localScale = Vector3.Zero;
    }

    protected override void Awake()
    {
        foreach (var settings in currencySettingsList) InitializeCurrencyPositions(settings);
    }

    /// <summary>
    /// Puts the pile (and, for gains, its markers) in place, shows it and answers how many icons
    /// fly: the first min(amount, icons in the pile). Icons taken from a fly-in still under way
    /// leave it, so its landing cannot put them back to rest in the middle of this one.
    /// </summary>
    private static int PlacePile(CurrencySettings settings, Vector3 spawnPosition, Vector3 targetPosition, int amount, bool isDeduction)
    {
        var pile = settings.pileOfCurrency;
        if (pile == null) return 0;
        if (isDeduction || settings.SpawnTransform == null)
        {
            pile.transform.position = spawnPosition;
        }
        else
        {
            settings.SpawnTransform.position = spawnPosition;
            pile.transform.position = settings.SpawnTransform.position;
        }
        if (!isDeduction && settings.targetTransform != null) settings.targetTransform.position = targetPosition;
        pile.SetActive(true);
        int count = amount <= 0 ? 0 : Math.Min(amount, pile.transform.childCount);
        for (int i = 0; i < count; i++) pile.transform.GetChild(i).DOKill();
        return count;
    }

    /// <summary>Each arriving icon's part of the amount; negative for a deduction.</summary>
    private static int Share(int amount, int count, bool isDeduction)
    {
        if (count == 0) return 0;
        int share = amount / count;
        return isDeduction ? -share : share;
    }

    private static void GrowIcon(Transform icon, float delay, bool isDeduction) =>
        icon.DOScale(1f, ScaleInSeconds).SetDelay(delay).SetEase(isDeduction ? Ease.InQuad : Ease.OutBack);

    private static void TurnIconUpright(Transform icon, float delay) =>
        icon.DORotate(Vector3.Zero, RotateSeconds).SetDelay(delay).SetEase(Ease.Flash);

    /// <summary>Shrinks icon <paramref name="index"/> away after <paramref name="delay"/>, then puts it back at rest.</summary>
    private void ShrinkIcon(CurrencySettings settings, int index, float delay, bool isDeduction)
    {
        var pile = settings.pileOfCurrency!;
        pile.transform.GetChild(index).DOScale(0f, ScaleOutSeconds).SetDelay(delay).SetEase(isDeduction ? Ease.OutQuad : Ease.OutBack)
            .OnComplete(() =>
            {
                if (pile.TryGetComponent<CurrencyInitialState>(out var state)) ResetSingleCurrencyPosition(pile, index, state);
            });
    }

    /// <summary>Pulses the icon beside the counter (the first child of the counter's parent).</summary>
    private static void PunchCounter(CurrencySettings settings)
    {
        if (settings.counter?.transform.parent is not { childCount: > 0 } holder) return;
        var icon = holder.GetChild(0);
        // A pulse started over a running one would take its enlarged scale for the resting one.
        icon.DOKill(complete: true);
        icon.DOScale(PunchScale, PunchSeconds).SetLoops(PunchLoops, LoopType.Yoyo).SetEase(Ease.InOutSine).SetDelay(PunchDelay);
    }

    private static Vector2 AnchoredPosition(Transform icon) =>
        icon is RectTransform rect ? rect.anchoredPosition : new Vector2(icon.localPosition.X, icon.localPosition.Y);

    private static void SetAnchoredPosition(Transform icon, Vector2 position)
    {
        if (icon is RectTransform rect) rect.anchoredPosition = position;
        else icon.localPosition = new Vector3(position, icon.localPosition.Z);
    }
}
