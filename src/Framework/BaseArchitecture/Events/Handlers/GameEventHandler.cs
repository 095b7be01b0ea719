namespace BaseArchitecture.Events;

/// <summary>A handler of an event without parameters; equal when bound to the same target and operation.</summary>
public delegate void GameEventHandler();
