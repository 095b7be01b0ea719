/*
 * Closes the one-parameter event over bool; Handler and Raise are inherited unchanged.
 */
namespace BaseArchitecture.Events;

public class GameEventWithBool : GameEventWithParam<bool>;
