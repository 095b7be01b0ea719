namespace Skyfling.Game.Bot;

/// <summary>One run the bot finished.</summary>
/// <param name="Number">1 for the bot's first run.</param>
/// <param name="Distance">The run's distance in whole metres, as the reward counted it.</param>
/// <param name="Coins">The coins the run granted.</param>
/// <param name="TotalCoins">The coin total after the grant.</param>
/// <param name="SessionCount">Finished runs on this install after this one.</param>
public sealed record BotRun(int Number, int Distance, int Coins, int TotalCoins, int SessionCount);
