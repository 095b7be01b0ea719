/// <summary>
/// The booster on each plane: its level (0 while locked, raised one step per rewarded video), the
/// boost's force and length, and the rocket looks per level. Every plane's manager reads and
/// writes the same preferences, so the booster is common to all planes. Levels past
/// <see cref="maxLevel"/> still count but add nothing; the rockets show only on a plane of level
/// 7 or more.
/// </summary>
public class BoosterManager : Behaviour
{
    /// <summary>Seconds of boost each level adds.</summary>
    public const float timeIncrement = 0.25f;

    /// <summary>Boost force each level adds.</summary>
    public const float forceIncrement = 2f;

    /// <summary>The last level that still adds force, time and a new look.</summary>
    public const int maxLevel = 8;

    /// <summary>Planes from this level on carry rockets.</summary>
    public const int BoosterPlaneLevel = 7;

    private const float FirstShowDelay = 0.5f;

    /// <summary>Seconds after a plane upgrade before the rockets are checked again: the new parts have settled by then.</summary>
    private const float UpgradeCheckDelay = 4.2f;

    public int currentLevel;

    /// <summary>Seconds one boost lasts.</summary>
    public float currentTime;

    public float currentForce;

    /// <summary>The rocket looks by level 0…8: what each level hides and shows.</summary>
    public List<RewardedParts> boosterParts = new();

    public int GetCurrentLevel() => currentLevel;

    public float GetCurrentTime() => currentTime;

    public float GetCurrentForce() => currentForce;

    /// <summary>Shows the look of the current level, capped at <see cref="maxLevel"/>.</summary>
    public void ShowBoosterVisuals() => LevelVisualsEnable(Math.Min(maxLevel, currentLevel));

    /// <summary>One level more: below <see cref="maxLevel"/> it adds time, force and the next look. Saved at once.</summary>
    public void UpgradeBooster()
    {
        int old = currentLevel;
        currentLevel = old + 1;
        if (old < maxLevel)
        {
            currentTime += timeIncrement;
            currentForce += forceIncrement;
            LevelVisualsEnable(old + 1);
        }
        PreferenceHandler.BoosterLevel = currentLevel;
        PreferenceHandler.BoosterForce = currentForce;
        PreferenceHandler.BoosterTime = currentTime;
        Prefs.Save();
    }

    /// <summary>Hides what entry <paramref name="index"/> hides, then shows its parts if the current plane is high enough to carry rockets.</summary>
    public void LevelVisualsEnable(int index)
    {
        LevelVisualsDisable(index);
        if (index < 0 || index >= boosterParts.Count) return;
        if ((PlaneManager.instance?.PlanePowerUpMeta?.currentLevel ?? 0) < BoosterPlaneLevel) return;
        foreach (var part in boosterParts[index].enableParts)
            if (part) part.SetActive(true);
    }

    public void LevelVisualsDisable(int index)
    {
        if (index < 0 || index >= boosterParts.Count) return;
        foreach (var part in boosterParts[index].disableParts)
            if (part) part.SetActive(false);
    }

    /// <summary>Handler of <see cref="GameEvents.onBoosterUpgradeEnable"/>: a plane upgrade may have brought the rockets.</summary>
    public void EnableBoosterUpgrade() => Invoke(nameof(DelayToCheck), UpgradeCheckDelay);

    public void DelayToCheck()
    {
        if ((PlaneManager.instance?.PlaneUpgradeRef?.currentLevel ?? 0) >= BoosterPlaneLevel) ShowBoosterVisuals();
    }

    protected override void OnEnable() => GameEvents.onBoosterUpgradeEnable += EnableBoosterUpgrade;

    protected override void OnDisable() => GameEvents.onBoosterUpgradeEnable -= EnableBoosterUpgrade;

    /// <summary>Loaded on creation rather than at the first frame, so the booster card that reads this manager in its own first frame finds the stored level.</summary>
    protected override void Awake()
    {
        currentLevel = PreferenceHandler.BoosterLevel;
        currentTime = PreferenceHandler.BoosterTime;
        currentForce = PreferenceHandler.BoosterForce;
    }

    protected override void Start() => Invoke(nameof(ShowBoosterVisuals), FirstShowDelay);
}
