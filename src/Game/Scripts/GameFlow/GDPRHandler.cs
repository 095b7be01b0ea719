using System.Collections;
using Skyfling.Engine.UI;

/// <summary>
/// The start scene's sequencer, on the object the consent component switches on once the ad
/// SDK is ready: it switches the start-up objects on one by one, then loads the game scene
/// behind a loading bar that fills smoothly and never completes before a minimum time.
/// </summary>
public sealed class GDPRHandler : Behaviour
{
    /// <summary>Seconds between start-up objects, and after the last one.</summary>
    private const float StartupStep = 0.5f;

    /// <summary>A load held back from activation stops at this progress.</summary>
    private const float HeldProgress = 0.9f;

    /// <summary>The rate per second at which the bar closes the gap to its target.</summary>
    private const float FillRate = 5f;

    /// <summary>Seconds the full bar shows before the game scene takes over.</summary>
    private const float FullBarHold = 0.2f;

    /// <summary>The loading bar, a filled image; optional.</summary>
    public Image? loadingBarImage;

    /// <summary>Switched on in list order, <see cref="StartupStep"/> apart.</summary>
    public List<GameObject> startupItems = new();

    /// <summary>Minimum loading time of the game scene, in seconds.</summary>
    public float sceneLoadingDelay = 2f;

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
            float target = Mathf.Clamp01(load.progress / HeldProgress);
            if (loadingBarImage)
            {
                float fill = loadingBarImage!.fillAmount;
                loadingBarImage.fillAmount = fill + (target - fill) * Mathf.Clamp01(frame * FillRate);
            }
            if (!load.allowSceneActivation && load.progress >= HeldProgress && elapsed >= minLoadingTime)
            {
                if (loadingBarImage) loadingBarImage!.fillAmount = 1f;
                yield return Wait.Seconds(FullBarHold);
                load.allowSceneActivation = true;
            }
        }
    }

    protected override void Start() => StartRoutine(StartUp());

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
