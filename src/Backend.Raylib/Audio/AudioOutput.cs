using Raylib_cs;

namespace Skyfling.Backend.Raylib.Audio;

/// <summary>
/// The sound card, when there is one: a stereo float stream the main loop keeps filled from the
/// engine's mixer. Without a device the game runs silent and the mixer keeps time by itself.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames per refill: about 46 ms at 44.1 kHz, two of them queued.</summary>
    private const int FramesPerBuffer = 2048;

    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private AudioStream _stream;

    private AudioOutput() { }

    public bool IsOpen { get; private set; }

    /// <summary>No device asked for.</summary>
    public static AudioOutput Closed() => new();

    /// <summary>Opens the default device; reports once and stays closed when there is none.</summary>
    public static AudioOutput Open()
    {
        var output = new AudioOutput();
        if (!SoundHardware.MayExist())
        {
            Log.Info("No sound device found; the game runs silent.");
            return output;
        }
        RaylibLog.Quiet = true;
        try
        {
            RaylibApi.InitAudioDevice();
        }
        finally
        {
            RaylibLog.Quiet = false;
        }
        if (!RaylibApi.IsAudioDeviceReady())
        {
            Log.Info("The sound device could not be opened; the game runs silent.");
            return output;
        }
        RaylibApi.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        output._stream = RaylibApi.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        RaylibApi.PlayAudioStream(output._stream);
        output.IsOpen = true;
        return output;
    }

    /// <summary>Once per frame on the main thread: tops up every buffer the device has finished.</summary>
    public void Pump()
    {
        if (!IsOpen) return;
        while (RaylibApi.IsAudioStreamProcessed(_stream))
        {
            AudioSystem.Mix(_buffer);
            fixed (float* samples = _buffer) RaylibApi.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        RaylibApi.UnloadAudioStream(_stream);
        RaylibApi.CloseAudioDevice();
    }
}
