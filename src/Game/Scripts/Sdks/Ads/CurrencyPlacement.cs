/// <summary>Where coins or rewarded ads are spent or earned; the name labels analytics.</summary>
public enum CurrencyPlacement
{
    LaunchpadUpgrade = 0,
    PlaneUpgrade = 1,
    IncomeUpgrade = 2,
    BoosterUpgrade = 3,
    LevelReward = 4,
    DoubleReward = 5,
    NewPlaneReward = 6,
    PlaneOnAdReward = 7,
    ChestReward = 8,
    OfflineReward = 9,
}
