using System.Collections;

/// <summary>
/// The start scene's sequencer, on the object the consent component switches on once the ad
/// SDK is ready: it switches the start-up objects on one by one, then loads the game scene
/// behind a loading bar that fills smoothly and never completes before a minimum time. The bar
/// moves from the first frame: its first share follows the start-up steps, the rest the load's
/// progress and the minimum time, whichever is behind, so it never sits still and never jumps.
/// </summary>
public sealed class GDPRHandler : Behaviour
{
    /// <summary>Seconds between start-up objects, and after the last one.</summary>
    private const float StartupStep = 0.5f;

    /// <summary>A load held back from activation stops at this progress.</summary>
    private const float HeldProgress = 0.9f;

    /// <summary>Seconds the full bar shows before the game scene takes over.</summary>
    private const float FullBarHold = 0.2f;

    /// <summary>The loading bar, a filled image; optional.</summary>
    public Image? loadingBarImage;

    /// <summary>Switched on in list order, <see cref="StartupStep"/> apart.</summary>
    public List<GameObject> startupItems = new();

    /// <summary>Minimum loading time of the game scene, in seconds.</summary>
    public float sceneLoadingDelay = 2f;

    private float _startupSeconds;
    private float _startupElapsed;
    private float _loadFraction;

    /// <summary>
    /// Loads <paramref name="sceneToLoad"/> in place of the loaded scenes, filling the bar, and lets
    /// it activate once it is ready and at least <paramref name="minLoadingTime"/> seconds (summed
    /// frame durations) have passed, after <see cref="FullBarHold"/> seconds at a full bar. Never
    /// gives up on the load.
    /// </summary>
    public IEnumerator LoadGameScene(SceneName sceneToLoad, float minLoadingTime)
    {
        float elapsed = 0f;
        var load = SceneManager.LoadSceneAsync(sceneToLoad.ToString(), LoadSceneMode.Single);
        load.allowSceneActivation = false;
        while (!load.isDone)
        {
            yield return Wait.EndOfFrame;
            float frame = Time.deltaTime;
            elapsed += frame;
            float byTime = minLoadingTime > 0f ? elapsed / minLoadingTime : 1f;
            _loadFraction = Mathf.Clamp01(MathF.Min(load.progress / HeldProgress, byTime));
            ShowProgress();
            if (!load.allowSceneActivation && load.progress >= HeldProgress && elapsed >= minLoadingTime)
            {
                if (loadingBarImage) loadingBarImage!.fillAmount = 1f;
                yield return Wait.Seconds(FullBarHold);
                load.allowSceneActivation = true;
            }
        }
    }

    protected override void Start()
    {
        _startupSeconds = (startupItems.Count + 1) * StartupStep;
        StartRoutine(StartUp());
    }

    protected override void Update()
    {
        _startupElapsed += Time.deltaTime;
        ShowProgress();
    }

    /// <summary>The start-up steps' share of the bar (their part of the whole expected wait), then the load's.</summary>
    private void ShowProgress()
    {
        if (!loadingBarImage) return;
        float startupShare = _startupSeconds / (_startupSeconds + MathF.Max(sceneLoadingDelay, StartupStep));
        float progress = startupShare * Mathf.Clamp01(_startupElapsed / _startupSeconds) + (1f - startupShare) * _loadFraction;
        // Never back, and full only when the scene may come.
        loadingBarImage!.fillAmount = MathF.Max(loadingBarImage.fillAmount, MathF.Min(progress, 0.999f));
    }

    private IEnumerator StartUp()
    {
        foreach (var item in startupItems)
        {
            if (item) item.SetActive(true);
            yield return Wait.Seconds(StartupStep);
        }
        yield return Wait.Seconds(StartupStep);
        GAHandler.LogDesignEvent("Splash:Show");
        StartRoutine(LoadGameScene(SceneName.Gameplay, sceneLoadingDelay));
    }
}
