using System.Collections;

namespace Skyfling.Engine.Scenes;

/// <summary>
/// Scenes by name and build index. Loads asked for during a frame take effect at its end;
/// asynchronous loads become ready (progress 0.9) on the next frame and activate once allowed.
/// A load held back from activation builds its scene when it becomes ready, one stage a frame,
/// while the current scene plays on; activation then only swaps the scenes and wakes the built
/// objects. Garbage is collected where no one plays: in full once a held load's scene is built
/// (unless the load asks not to, as one built while the game plays does), in the background when
/// a scene replaces another, and the young generations blocking after each stage of a held build
/// that skips the full one, and after the new scene's first frame, once it has made what it keeps
/// (at the end of that frame behind a loading screen, at the end of the next one otherwise).
/// </summary>
public static class SceneManager
{
    private const string PersistentSceneName = "DontDestroyOnLoad";

    private static readonly List<(string Name, Func<Scene, IEnumerator> Build)> Registered = new();
    private static readonly List<Scene> Loaded = new();
    private static readonly List<AsyncOperation> Pending = new();
    private static Scene _persistent = new(PersistentSceneName, -1);
    private static Scene _active = NewUntitled();
    private static Scene? _building;

    /// <summary>
    /// Runs the collections loads ask for: true for a full, blocking one that also compacts the
    /// large objects, false for one in the background. Tests swap it to see the calls.
    /// </summary>
    internal static Action<bool> Collect { get; set; } = RunCollection;

    /// <summary>Runs the blocking collection of the young generations a held build's stages and a scene's first frames ask for. Tests swap it to see the calls.</summary>
    internal static Action CollectYoung { get; set; } = RunYoungCollection;

    /// <summary>Frame at whose end the young objects of the last scene's first frame are collected; -1 when none is due.</summary>
    private static int _settleFrame = -1;

    /// <summary>After a scene has been built and its objects woke up (before their Start).</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static event Action<Scene>? sceneUnloaded;

    public static int sceneCount => Loaded.Count;

    /// <summary>The scene whose look <see cref="RenderSettings"/> reads and writes: the one being built, else the active one.</summary>
    internal static Scene LookingScene => _building ?? _active;

    public static int sceneCountInBuildSettings => Registered.Count;

    /// <summary>Registers a scene by name; its build index is the registration order.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        RegisterInStages(name, scene => OneStage(build, scene));
    }

    /// <summary>
    /// Registers a scene whose build comes in stages: each <c>yield return</c> ends one. A held load
    /// builds one stage a frame, so no frame of the scene on screen carries the whole build; a load
    /// that activates at once builds them all in its frame.
    /// </summary>
    public static void RegisterInStages(string name, Func<Scene, IEnumerator> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (Registered.Any(r => r.Name == name)) throw new InvalidOperationException($"Scene \"{name}\" is registered twice.");
        Registered.Add((name, build));
    }

    public static Scene GetActiveScene() => _active;

    public static void SetActiveScene(Scene scene)
    {
        if (!Loaded.Contains(scene)) throw new InvalidOperationException($"Scene \"{scene.name}\" is not loaded.");
        _active = scene;
    }

    public static Scene GetSceneAt(int index) => Loaded[index];

    public static Scene? GetSceneByName(string name) => Loaded.FirstOrDefault(s => s.name == name);

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = Enqueue(name, mode);
        op.ReadyFrame = Time.frameCount;
    }

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(NameOf(buildIndex), mode);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = Enqueue(name, mode);
        op.ReadyFrame = Time.frameCount + 1;
        return op;
    }

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadSceneAsync(NameOf(buildIndex), mode);

    /// <summary>Destroys the scene's objects at once.</summary>
    public static void UnloadScene(Scene scene)
    {
        if (!Loaded.Remove(scene)) return;
        foreach (var root in scene.Roots.ToArray()) Lifecycle.DestroyNow(root);
        scene.Roots.Clear();
        scene.isLoaded = false;
        if (_active == scene) _active = Loaded.LastOrDefault() ?? NewUntitled();
        sceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// The end-of-frame phase: ready loads report 0.9 and activate when allowed, in request order;
    /// a held one is built the first time it is ready.
    /// </summary>
    /// <returns>Seconds spent activating scenes (building a held one is not counted: the current scene still plays).</returns>
    internal static double ProcessPendingLoads(Func<double> now)
    {
        double activating = 0;
        if (Time.frameCount == _settleFrame)
        {
            // What the new scene's first frame made (its Starts, pools, first layout) lives on; in the
            // old generation now, a collection in play no longer has to copy it (it took 5-8 ms in flight).
            _settleFrame = -1;
            CollectYoung();
        }
        for (int i = 0; i < Pending.Count; i++)
        {
            var op = Pending[i];
            if (Time.frameCount < op.ReadyFrame) continue;
            op.progress = 0.9f;
            if (!op.allowSceneActivation)
            {
                if (op.Stages != null || op.Prepared == null) PrepareStage(op);
                if (op.Stages == null && !op.Collected)
                {
                    // Nobody plays while a load is held behind a loading screen: the right time for a full, compacting collection.
                    op.Collected = true;
                    if (op.collectWhenBuilt) Collect(true);
                }
                break; // later loads wait behind a held one
            }
            Pending.RemoveAt(i--);
            double start = now();
            Activate(op);
            activating += now() - start;
        }
        return activating;
    }

    internal static SceneObjects AllObjects(bool includeInactive) => new(includeInactive);

    /// <summary>Puts every root on <paramref name="pending"/> so that popping yields them in scene and hierarchy order.</summary>
    internal static void PushRootsInReverse(List<GameObject> pending)
    {
        PushReversed(pending, _persistent.Roots);
        for (int i = Loaded.Count - 1; i >= 0; i--) PushReversed(pending, Loaded[i].Roots);
        // A scene built ahead sees itself while it is built, as a scene built on activation does.
        if (_building is { Held: true } held) PushReversed(pending, held.Roots);
    }

    private static void PushReversed(List<GameObject> pending, List<GameObject> roots)
    {
        for (int i = roots.Count - 1; i >= 0; i--) pending.Add(roots[i]);
    }

    internal static void AddRoot(GameObject go)
    {
        var scene = _building ?? _active;
        if (!scene.Held && !Loaded.Contains(scene) && scene != _persistent) Loaded.Add(scene);
        go.OwnerScene = scene;
        scene.Roots.Add(go);
    }

    internal static void RemoveRoot(GameObject go)
    {
        go.OwnerScene?.Roots.Remove(go);
        go.OwnerScene = null;
    }

    internal static int RootIndex(GameObject go) => go.OwnerScene?.Roots.IndexOf(go) ?? -1;

    internal static void MoveToPersistent(GameObject root)
    {
        if (root.OwnerScene == _persistent) return;
        RemoveRoot(root);
        root.OwnerScene = _persistent;
        _persistent.Roots.Add(root);
    }

    internal static void Reset()
    {
        foreach (var scene in Loaded.Append(_persistent).ToArray())
        {
            foreach (var root in scene.Roots.ToArray()) Lifecycle.DestroyNow(root);
        }
        Registered.Clear();
        Loaded.Clear();
        Pending.Clear();
        sceneLoaded = null;
        sceneUnloaded = null;
        _persistent = new Scene(PersistentSceneName, -1);
        _active = NewUntitled();
        _building = null;
        _settleFrame = -1;
        Collect = RunCollection;
        CollectYoung = RunYoungCollection;
    }

    private static AsyncOperation Enqueue(string name, LoadSceneMode mode)
    {
        if (Registered.All(r => r.Name != name)) throw new KeyNotFoundException($"No scene registered as \"{name}\".");
        var op = new AsyncOperation(name, mode);
        Pending.Add(op);
        return op;
    }

    /// <summary>Builds the next stage of a held load's scene outside the loaded ones; its objects sleep until it activates.</summary>
    private static void PrepareStage(AsyncOperation op)
    {
        if (op.Prepared == null)
        {
            var made = new Scene(op.SceneName, Registered.FindIndex(r => r.Name == op.SceneName)) { Held = true, isLoaded = false };
            op.Prepared = made;
            op.Sleeping = new List<GameObject>();
            op.Stages = Registered[made.buildIndex].Build(made);
        }
        var scene = op.Prepared;
        bool more = false;
        Lifecycle.BeginDefer();
        try
        {
            more = BuildStage(scene, op.Stages!);
        }
        finally
        {
            // An object a later stage wires again is listed again; waking it twice does nothing more.
            op.Sleeping!.AddRange(Lifecycle.EndDeferKeeping(go => go.transform.root.gameObject.OwnerScene == scene));
            if (!more) op.Stages = null;
        }
        // Built while the game plays, with no full collection to come: each stage's objects move on
        // to the older generations in the frame that made them, a little each frame, instead of
        // all at once in a collection in play.
        if (!op.collectWhenBuilt && !op.allowSceneActivation) CollectYoung();
    }

    private static void Activate(AsyncOperation op)
    {
        int index = Registered.FindIndex(r => r.Name == op.SceneName);
        if (op.Mode == LoadSceneMode.Single)
        {
            bool replacing = Loaded.Any(s => s.rootCount > 0);
            foreach (var scene in Loaded.ToArray()) UnloadScene(scene);
            // The replaced scene leaves its meshes and buffers behind; collected in the background,
            // so a reload the player sees is not held by it (blocking and compacting, it took 10-48 ms).
            if (replacing) Collect(false);
        }
        var loaded = op.Prepared ?? new Scene(op.SceneName, index);
        loaded.Held = false;
        loaded.isLoaded = true;
        Loaded.Add(loaded);
        if (op.Mode == LoadSceneMode.Single || _active.rootCount == 0 && _active.buildIndex < 0) _active = loaded;
        // Allowed before its build was done: what is left of it is built now.
        while (op.Stages != null) PrepareStage(op);
        if (op.Sleeping is { } sleeping)
        {
            // The operation may outlive the load in a caller's hands: it lets go of the scene.
            op.Prepared = null;
            op.Sleeping = null;
            Lifecycle.Wake(sleeping);
        }
        else
        {
            using (Activation.Defer()) Build(loaded);
        }
        sceneLoaded?.Invoke(loaded, op.Mode);
        op.Complete();
        // The new scene's bodies and shapes are made in the swap's frame, not in its first step.
        Physics.SyncTransforms();
        // Behind a loading screen the first frame is the change of screen, long already (the first
        // menu frame, 40-100 ms): the collection joins it. After a load built in play it waits for
        // the next, short frame.
        bool behindLoadingScreen = op.Collected && op.collectWhenBuilt;
        _settleFrame = Time.frameCount + (behindLoadingScreen ? 1 : 2);
    }

    /// <summary>Runs the scene's whole builder with what it makes going into <paramref name="scene"/>.</summary>
    private static void Build(Scene scene)
    {
        var stages = Registered[scene.buildIndex].Build(scene);
        while (BuildStage(scene, stages)) { }
    }

    /// <summary>Runs one stage of a builder with what it makes going into <paramref name="scene"/>; false once the build is done.</summary>
    private static bool BuildStage(Scene scene, IEnumerator stages)
    {
        var previous = _building;
        _building = scene;
        try
        {
            return stages.MoveNext();
        }
        finally
        {
            _building = previous;
        }
    }

    private static IEnumerator OneStage(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    private static void RunCollection(bool blocking)
    {
        if (!blocking)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return;
        }
        // Aggressive: the large objects are compacted too, and the room the collector kept free for
        // new objects (the start's workers grew it to about 20 MB over the live heap) goes back to the system.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void RunYoungCollection() => GC.Collect(1, GCCollectionMode.Forced, blocking: true);

    private static string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < Registered.Count
            ? Registered[buildIndex].Name
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");

    private static Scene NewUntitled() => new("Untitled", -1);
}
