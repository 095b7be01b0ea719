/*
 * Binds the three-parameter event, so Raise takes int, string, bool in that order.
 */
namespace BaseArchitecture.Events;

public class GameEventWithIntStringBool : GameEventWithParam<int, string, bool>;
