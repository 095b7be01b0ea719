namespace Skyfling.Game.Content;

/// <summary>
/// The stable names of the game's data assets in <see cref="DataAssets"/>, and the preference
/// keys of its persistent variables (none of them a fixed key of <see cref="PreferenceHandler"/>).
/// </summary>
public static class GameAssetNames
{
    public const string Wallet = "Wallet";
    public const string UpgradeValues = PlaneUpgradeData.PreferenceStoreKey;
    public const string RunDistance = "RunDistance";
    public const string CurrentDistance = "CurrentDistance";
    public const string BestDistance = "BestDistance";
    public const string GroundHeight = "GroundHeight";
    public const string BestGroundHeight = "BestGroundHeight";
    public const string SmoothBackPosTime = "SmoothBackPosTime";
    public const string ChestPosition = "ChestPosition";
    public const string ModelPlaneParts = "ModelPlaneParts";

    /// <summary>The upgrade event of plane <paramref name="planeNumber"/>.</summary>
    public static string PlaneUpgradeEvent(int planeNumber) => $"PlaneUIUpdate_{planeNumber}";

    /// <summary>Preference key of <see cref="BestDistance"/>.</summary>
    public const string BestDistanceKey = "BestDistance";

    /// <summary>Preference key of <see cref="ChestPosition"/>.</summary>
    public const string ChestPositionKey = "ChestPosition";

    /// <summary>Preference key of <see cref="ModelPlaneParts"/>.</summary>
    public const string ModelPlanePartsKey = "ModelPlaneParts";

    /// <summary>Preference key of <see cref="BestGroundHeight"/>.</summary>
    public const string BestGroundHeightKey = "BestDistanceGroundHeight";
}
