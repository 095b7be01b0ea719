/*
 * Passes one string to each handler through the inherited Raise, without checking it.
 */
namespace BaseArchitecture.Events;

public class GameEventWithString : GameEventWithParam<string>;
