/*
 * Chooses between world axes and own axes in Transform's Translate and Rotate.
 */
namespace Skyfling.Engine.Core;

public enum Space
{
    World,
    Self,
}
