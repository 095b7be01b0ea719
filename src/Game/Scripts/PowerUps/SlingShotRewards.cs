/// <summary>The slingshot's definition: a powerup with the slingshot's own per-level increment table.</summary>
public class SlingShotRewards : PowerupMeta
{
    /// <summary>Entry k is what reaching level k + 1 adds; levels above 24 add nothing.</summary>
    public PlaneRewardsMeta slingshotRewardsMeta = new();

    public override PlaneRewardsMeta GetSlingshotRewardsMeta() => slingshotRewardsMeta;
}
