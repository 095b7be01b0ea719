using BaseArchitecture.Variables;

/// <summary>Whether the player's score reached its target.</summary>
public class IsPlayerScoreMet : Bool;
