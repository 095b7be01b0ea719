/*
 * Closes the generic GameEventWithParam over Sprite, adding no members of its own.
 */
using BaseArchitecture.Events;
using Skyfling.Engine.UI;

public class GameEventWithSprite : GameEventWithParam<Sprite>;
