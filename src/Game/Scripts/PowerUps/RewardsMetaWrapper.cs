/// <summary>The shape of an increment table's JSON text: <c>{"rewardsMeta": [ … ]}</c>.</summary>
public sealed class RewardsMetaWrapper
{
    public List<RewardsMeta> rewardsMeta = new();
}
