namespace BaseArchitecture.Events;

/// <summary>A handler of an event with one parameter.</summary>
public delegate void GameEventHandlerWithParam<in T>(T t);
