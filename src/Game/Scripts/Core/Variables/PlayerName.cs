using BaseArchitecture.Variables;

/// <summary>The player's name, kept in the preference store.</summary>
public class PlayerName : DBString;
