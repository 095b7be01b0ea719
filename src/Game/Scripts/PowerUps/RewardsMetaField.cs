/// <summary>One of the six members of <see cref="RewardsMeta"/> by its JSON name, so reading, writing and checking walk them alike.</summary>
internal sealed record RewardsMetaField(string Name, Func<RewardsMeta, float> Get, Action<RewardsMeta, float> Set)
{
    /// <summary>The six members in their JSON order.</summary>
    public static readonly IReadOnlyList<RewardsMetaField> All =
    [
        new(nameof(RewardsMeta.slingshotForce), m => m.slingshotForce, (m, v) => m.slingshotForce = v),
        new(nameof(RewardsMeta.planeRotation), m => m.planeRotation, (m, v) => m.planeRotation = v),
        new(nameof(RewardsMeta.horizontalTilt), m => m.horizontalTilt, (m, v) => m.horizontalTilt = v),
        new(nameof(RewardsMeta.verticalTilt), m => m.verticalTilt, (m, v) => m.verticalTilt = v),
        new(nameof(RewardsMeta.yRotationThreshold), m => m.yRotationThreshold, (m, v) => m.yRotationThreshold = v),
        new(nameof(RewardsMeta.incomeMultiplier), m => m.incomeMultiplier, (m, v) => m.incomeMultiplier = v),
    ];

    public static RewardsMetaField? Find(string name) => All.FirstOrDefault(f => f.Name == name);
}
