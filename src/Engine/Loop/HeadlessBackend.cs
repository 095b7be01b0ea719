namespace Skyfling.Engine.Loop;

/// <summary>No window, no drawing: each frame lasts exactly <see cref="FrameDelta"/> of made-up time.</summary>
public sealed class HeadlessBackend(float frameDelta = 1f / 60f) : IBackend
{
    private double _now;

    public float FrameDelta { get; set; } = frameDelta;

    /// <summary>What the next frames will read as the devices' state; tests and the bot write here.</summary>
    public InputState Devices { get; } = new();

    public double Now => _now;

    public bool CloseRequested { get; set; }

    public void PollEvents(InputState input) => Devices.CopyTo(input);

    public void Render() { }

    public void EndFrame(int targetFrameRate) => _now += FrameDelta;

    public void Shutdown() { }
}
