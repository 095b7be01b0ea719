using System.Text.Json;

namespace Skyfling.Game.Tests.PowerUps;

/// <summary>Valid increment tables as JSON text, to break one rule at a time.</summary>
internal static class TableText
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>45 entries: nothing at level 1, then 0.5° of rotation, 0.25 of tilt and 0.004 of threshold a level.</summary>
    public static List<RewardsMeta> Plane() =>
        Enumerable.Range(0, 45).Select(i => i == 0 ? new RewardsMeta() : new RewardsMeta { planeRotation = 0.5f, horizontalTilt = 0.25f, yRotationThreshold = 0.004f }).ToList();

    /// <summary>24 entries: 9 of force at levels 2 to 22, nothing at 1, 23 and 24.</summary>
    public static List<RewardsMeta> Slingshot() =>
        Enumerable.Range(0, 24).Select(i => i is >= 1 and <= 21 ? new RewardsMeta { slingshotForce = 9f } : new RewardsMeta()).ToList();

    public static string Of(List<RewardsMeta> entries) => JsonSerializer.Serialize(new RewardsMetaWrapper { rewardsMeta = entries }, Fields);
}
