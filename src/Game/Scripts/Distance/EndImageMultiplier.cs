using System.Globalization;

/// <summary>
/// The income-multiplier banner of the end of a run: each time it shows, its coin picture follows
/// the income upgrade's stage (one stage per three levels, seven stages) and its text reads the
/// multiplier, "x1.5".
/// </summary>
public sealed class EndImageMultiplier : Behaviour
{
    private const int LevelsPerStage = 3;
    private const int LastStage = 6;

    /// <summary>One coin picture per income stage, the lowest first.</summary>
    public List<Sprite> stageIncomeImages = new();

    /// <summary>The income-multiplier upgrade, whose level picks the stage.</summary>
    public PowerupMeta? powerupMetaIncome;

    public PlaneUpgradeData? currentValues;
    public Image? coinImage;
    public Text? incomeMultiplierText;

    /// <summary>The stage of an income upgrade level: levels 1 to 3 are stage 0, and so on up to stage 6.</summary>
    public static int StageOf(int level) => Mathf.Clamp((level - 1) / LevelsPerStage, 0, LastStage);

    protected override void OnEnable()
    {
        if (powerupMetaIncome != null && coinImage != null)
        {
            int stage = StageOf(powerupMetaIncome.currentLevel);
            if (stage < stageIncomeImages.Count) coinImage.sprite = stageIncomeImages[stage];
            else Log.Warning($"The multiplier banner \"{gameObject.name}\" has no picture for income stage {stage}.");
        }
        if (currentValues != null && incomeMultiplierText != null)
            incomeMultiplierText.text = "x" + currentValues.incomeMultiplier.ToString(CultureInfo.InvariantCulture);
    }
}
