namespace Skyfling.Game.Content.UI;

/// <summary>The end-of-run widgets that <see cref="RunEndBuilder"/> lays out, all hidden until the end sequence shows them.</summary>
/// <param name="NewRecord">The new-record banner (<c>newRecord</c>).</param>
/// <param name="IncomeBanner">The income-multiplier banner (<c>engImageMultiplierSection</c>).</param>
/// <param name="GainCoins">The run's coins (<c>gainCoins</c>), with its coin icon.</param>
/// <param name="CoinsAnim">The burst of coins around them (<c>coinsAnim</c>).</param>
public sealed record RunEndDisplays(GameObject NewRecord, EndImageMultiplier IncomeBanner, Text GainCoins, GameObject CoinsAnim);
