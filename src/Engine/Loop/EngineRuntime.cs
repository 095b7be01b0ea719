/*
 * Clears the state that static classes would otherwise carry from one run into the next, by
 * calling each listed subsystem's Reset in turn.
 */
namespace Skyfling.Engine.Loop;

/// <summary>Puts the whole engine back to a fresh process state (tests and the harness).</summary>
public static class EngineRuntime
{
    public static void Reset()
    {
        SceneManager.Reset();
        Lifecycle.Reset();
        Scheduler.Reset();
        TweenRunner.Reset();
        Audio.AudioSystem.Reset();
        Physics.Reset();
        DataAssets.Reset();
        Resources.Reset();
        ServiceRegistry.Reset();
        Input.Reset();
        UI.CanvasSystem.Reset();
        Screen.Reset();
        // Also drops the listeners of quitting and lowMemory, so they must subscribe again
        // afterwards.
        Application.Reset();
        MemoryPressure.Reset();
        Renderer.ResetAll();
        Camera.ResetAll();
        VirtualCamera.ResetAll();
        Light.ResetAll();
        RenderSettings.Reset();
        Time.Reset();
    }
}
