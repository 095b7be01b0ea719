namespace Skyfling.Engine.Audio.Synthesis;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum Waveform
{
    Sine,

    /// <summary>Pulse with the tone's pulse width (0.5 is a square), band-limited.</summary>
    Square,

    /// <summary>Rising ramp, band-limited: bright and buzzy.</summary>
    Saw,

    Triangle,

    /// <summary>Seeded random values, a new one <c>frequency</c> times a second: white at or above the sample rate, crunchy below.</summary>
    Noise,
}
