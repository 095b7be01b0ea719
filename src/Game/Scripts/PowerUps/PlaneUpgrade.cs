/// <summary>
/// A plane's definition: every plane has its own asset, with its own <see cref="PowerupMeta.powerupName"/>
/// and so its own level (the plane level), and its increment table in <see cref="PowerupMeta.rewardsMeta"/>.
/// </summary>
public class PlaneUpgrade : PowerupMeta
{
}
