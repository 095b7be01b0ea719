using System.Globalization;

/// <summary>
/// The income button's display: besides what every upgrade button shows, the current multiplier
/// ("x1.5") and the picture of the income stage (one per three levels, seven stages). It does not
/// follow other powerups' level-ups, and it starts without its video icon even when the price is
/// not covered: the icon comes with the next refresh caused by any button.
/// </summary>
public class IncomeUiHandler : PowerupsUIHandler
{
    /// <summary>Seven stage pictures, the lowest first.</summary>
    public List<Sprite> stageIncomeImages = new();

    public Image? showStageImage;

    /// <summary>Shows "x" and the multiplier.</summary>
    public Text? incomeMultiplierText;

    /// <summary>The current values, for the multiplier.</summary>
    public PlaneUpgradeData? currentValues;

    public override void UpdateUI(bool status)
    {
        base.UpdateUI(status);
        if (powerupMeta != null && showStageImage)
        {
            int stage = powerupMeta.FindCurrentStage() - 1;
            if (stage < stageIncomeImages.Count)
            {
                showStageImage!.sprite = stageIncomeImages[stage];
                showStageImage.SetNativeSize();
            }
        }
        if (currentValues != null && incomeMultiplierText)
            incomeMultiplierText!.text = "x" + currentValues.incomeMultiplier.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        AnimationListnerAdded();
        ListenToUpdates(listenToPlaneLevelUp: false);
        UpdateUI(true);
        PowerBtnsHandle();
        if (rAdBtn) rAdBtn!.SetActive(false);
    }
}
