namespace Skyfling.Game.Content.UI;

/// <summary>What the game scene's controls are bound to, and where the tutorial hand goes.</summary>
/// <param name="GameManager">Its start and back operations take the play and back controls; the reward screen moves it to the end of the run.</param>
/// <param name="OnBoost">The in-flight boost button.</param>
/// <param name="DragHint">Where the drag handle shows in the slingshot shot.</param>
/// <param name="SwapBurst">The world's burst at the resting plane, restarted on every plane change.</param>
/// <param name="SlingshotStages">The slingshot's looks by level, for the slingshot upgrade.</param>
public sealed record GameplayUiBindings(GameManager GameManager, Action OnBoost, DragHintPlacement DragHint, GameObject SwapBurst, List<RewardedParts> SlingshotStages);
