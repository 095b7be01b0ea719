namespace BaseArchitecture.Events;

/// <summary>A handler of an event with three parameters.</summary>
public delegate void GameEventHandlerWithParam<in T, in U, in V>(T t, U u, V v);
