namespace Skyfling.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (but the one that survives loads) first.</summary>
    Single,
    Additive,
}
