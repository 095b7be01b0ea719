/*
 * Carries one int to its handlers; GameEventWithIntListener subscribes to this type while active.
 */
namespace BaseArchitecture.Events;

public class GameEventWithInt : GameEventWithParam<int>;
