namespace BaseArchitecture.Events;

/// <summary>A handler of an event that answers with a value.</summary>
public delegate T GameEventHandlerWithReturn<out T>();
