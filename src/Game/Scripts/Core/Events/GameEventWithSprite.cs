/*
 * Fixes the event parameter to Sprite and inherits all behaviour from GameEventWithParam.
 */
using BaseArchitecture.Events;

public class GameEventWithSprite : GameEventWithParam<Sprite>;
