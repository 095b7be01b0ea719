/*
 * Fixes the inherited event's parameter to float, so handlers must accept one float.
 */
namespace BaseArchitecture.Events;

public class GameEventWithFloat : GameEventWithParam<float>;
