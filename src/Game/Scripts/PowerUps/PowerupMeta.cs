/// <summary>
/// One powerup's definition and level. The level is stored under <see cref="powerupName"/> +
/// "_Level" and read back when the asset is enabled (at start-up); it starts at 1, grows by one
/// per upgrade and has no maximum.
/// </summary>
public class PowerupMeta : DataAsset
{
    /// <summary>The price at level 1.</summary>
    public const double x = 100.0;

    /// <summary>The price growth per level.</summary>
    public const double y = 1.25;

    private const int LevelsPerStage = 3;
    private const int LastStage = 7;

    /// <summary>Forms the level's preference key and the analytics event names ("MainMenu:" + name + ":Clicked").</summary>
    public string powerupName = "";

    /// <summary>The current level; starts at 1.</summary>
    public int currentLevel = 1;

    /// <summary>The current values an upgrade changes.</summary>
    public PlaneUpgradeData? reward;

    /// <summary>The per-level increment table of a plane: entry k belongs to level k + 1.</summary>
    public PlaneRewardsMeta? rewardsMeta;

    /// <summary>The coin-sink tag of purchases and the rewarded-video placement of this powerup.</summary>
    public CurrencyPlacement placement;

    /// <summary>
    /// The coins that take the powerup from <see cref="currentLevel"/> to the next level:
    /// 100 × 1.25^(level − 1) in single precision, rounded half to even (100, 125, 156, 195 …).
    /// From level 77 on the price no longer fits an int and stays at <see cref="int.MaxValue"/>.
    /// </summary>
    public int GetUpgradeCost()
    {
        float price = MathF.Round(MathF.Pow((float)y, currentLevel - 1) * (float)x, MidpointRounding.ToEven);
        return price >= int.MaxValue ? int.MaxValue : (int)price;
    }

    /// <summary>One level more, saved. The purchase flow goes through <see cref="Powerup.Upgrade"/> instead.</summary>
    public void Upgrade()
    {
        currentLevel++;
        SaveLevel();
    }

    /// <summary>Reads the level; a saved level below 1 is reported and saved as 1.</summary>
    public void LoadLevel() => currentLevel = SavedRange.Int(powerupName + " level", PreferenceHandler.LoadAbilityLevel(powerupName), 1, int.MaxValue, SaveLevelAs);

    /// <summary>Writes <see cref="currentLevel"/> under its key and flushes the store.</summary>
    public void SaveLevel() => PreferenceHandler.SaveAbilityLevel(powerupName, currentLevel);

    private void SaveLevelAs(int level) => PreferenceHandler.SaveAbilityLevel(powerupName, level);

    /// <summary>The slingshot's increment table; a definition that is not the slingshot's has an empty one.</summary>
    public virtual PlaneRewardsMeta GetSlingshotRewardsMeta() => new();

    /// <summary>The band of three levels the current level lies in: levels 1–3 are stage 1, 4–6 stage 2, … up to stage 7.</summary>
    public int FindCurrentStage() => Math.Clamp((currentLevel - 1) / LevelsPerStage + 1, 1, LastStage);

    protected override void OnEnable() => LoadLevel();
}
