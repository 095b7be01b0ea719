using System.Collections;

namespace Skyfling.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress reaches 0.9 when the scene is ready; with
/// <see cref="allowSceneActivation"/> off it waits there, and becomes 1 and done on activation.
/// Yield it from a routine to wait until it is done.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    internal string SceneName { get; }
    internal LoadSceneMode Mode { get; }
    internal int ReadyFrame = int.MaxValue;
    internal bool Collected;

    /// <summary>The scene built while the load was held, and its objects that wake when it activates.</summary>
    internal Scene? Prepared;
    internal List<GameObject>? Sleeping;

    /// <summary>The held build's stages still to run; null before it starts and once it is done.</summary>
    internal IEnumerator? Stages;

    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    /// <summary>
    /// Whether a held load collects garbage in full (blocking, compacting) once its scene is built:
    /// on by default, for a load held behind a loading screen, where nobody plays. Turned off for a
    /// load built ahead while the game plays on, whose frames the player sees.
    /// </summary>
    public bool collectWhenBuilt { get; set; } = true;

    /// <summary>Raised once, after the scene has been activated.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
