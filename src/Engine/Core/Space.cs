/*
 * Selects world axes or own axes for Translate and Rotate.
 */
namespace Skyfling.Engine;

public enum Space
{
    World,
    Self,
}
