namespace Skyfling.Engine.Audio;

/// <summary>
/// One clip being played: a playhead in the clip's frames and the gain it last mixed at.
/// Owned by a source and touched only under <see cref="AudioSystem.Gate"/>.
/// </summary>
internal sealed class Voice
{
    /// <summary>Output frames over which a gain change glides, so volume changes do not click.</summary>
    private const int RampFrames = 256;

    /// <summary>Output frames (5 ms) over which a stopped or paused voice fades to silence.</summary>
    private const int FadeFrames = AudioSystem.SampleRate / 200;

    /// <summary>Marks a voice not yet heard: it starts at its target gain, since clips begin silent.</summary>
    private const float NotHeard = -1f;

    private float _lastGain = NotHeard;
    private double _lastStep;
    private int _fadeRemaining;

    public AudioClip? clip;
    public bool loop;
    public bool active;
    public float volumeScale = 1f;

    /// <summary>Playhead in frames of the clip.</summary>
    public double position;

    public float seconds => clip == null ? 0f : (float)(position / clip.frequency);

    public void Begin(AudioClip source, bool looping, double startFrame, float scale = 1f)
    {
        clip = source;
        loop = looping;
        position = startFrame;
        volumeScale = scale;
        active = true;
        _lastGain = NotHeard;
    }

    /// <summary>Back to the start, silent, as after Stop or the end of the clip.</summary>
    public void Rewind()
    {
        active = false;
        position = 0;
        _lastGain = NotHeard;
    }

    /// <summary>After a fade-out copy took over the sound, the voice comes back in from silence.</summary>
    public void ResumeFromSilence()
    {
        if (_lastGain != NotHeard) _lastGain = 0f;
    }

    /// <summary>Moves the playhead by <paramref name="seconds"/> of time at <paramref name="rate"/>; false once a one-shot clip has ended.</summary>
    public bool Advance(double seconds, float rate)
    {
        if (!active || clip == null) return false;
        position += seconds * rate * clip.frequency;
        return Wrap();
    }

    /// <summary>Adds the voice into the stereo output, gliding to <paramref name="targetGain"/>; false once a one-shot clip has ended.</summary>
    public bool Render(Span<float> output, float rate, float targetGain)
    {
        if (!active || clip == null) return false;
        _lastStep = rate * (double)clip.frequency / AudioSystem.SampleRate;
        float from = _lastGain == NotHeard ? targetGain : _lastGain;
        _lastGain = targetGain;
        int frames = output.Length / 2;
        return Write(output, frames, from, targetGain, Math.Min(RampFrames, frames));
    }

    /// <summary>A copy that carries on for a few milliseconds, fading out; null when nothing was heard yet.</summary>
    public Voice? CopyForFadeOut()
    {
        if (!active || clip == null || _lastGain == NotHeard || _lastGain == 0f) return null;
        return new Voice
        {
            clip = clip,
            loop = loop,
            active = true,
            position = position,
            _lastGain = _lastGain,
            _lastStep = _lastStep,
            _fadeRemaining = FadeFrames,
        };
    }

    /// <summary>Renders the rest of a fade-out copy; false when it has faded away.</summary>
    public bool RenderFadeOut(Span<float> output)
    {
        int frames = Math.Min(output.Length / 2, _fadeRemaining);
        float from = _lastGain * _fadeRemaining / FadeFrames;
        _fadeRemaining -= frames;
        float to = _lastGain * _fadeRemaining / FadeFrames;
        bool sounding = Write(output, frames, from, to, frames);
        return sounding && _fadeRemaining > 0;
    }

    private bool Write(Span<float> output, int frames, float fromGain, float toGain, int rampFrames)
    {
        var data = clip!.Pcm;
        int length = clip.samples;
        bool stereo = clip.channels == 2;
        double step = _lastStep;
        if (step <= 0) return true;
        if (data.IsEmpty)
        {
            // A clip that let its samples go sounds silent and keeps time.
            position += step * frames;
            return Wrap();
        }
        for (int i = 0; i < frames; i++)
        {
            if (!Wrap()) return false;
            int a = (int)position;
            int b = a + 1;
            // Past the last frame a loop reads its first; a one-shot fades into silence.
            bool hasNext = b < length || loop;
            if (b >= length) b = 0;
            float t = (float)(position - a);
            float gain = i < rampFrames ? fromGain + (toGain - fromGain) * (i + 1) / rampFrames : toGain;
            float left, right;
            if (stereo)
            {
                left = Lerp(data[2 * a], hasNext ? data[2 * b] : 0f, t);
                right = Lerp(data[2 * a + 1], hasNext ? data[2 * b + 1] : 0f, t);
            }
            else
            {
                left = right = Lerp(data[a], hasNext ? data[b] : 0f, t);
            }
            // The clip's stored scale and the gain in one multiply.
            float scale = gain * AudioClip.ToUnit;
            output[2 * i] += left * scale;
            output[2 * i + 1] += right * scale;
            position += step;
        }
        return Wrap();
    }

    /// <summary>Keeps a looping playhead inside the clip; false when a one-shot has run past its end.</summary>
    private bool Wrap()
    {
        int length = clip!.samples;
        if (position < length) return true;
        if (!loop || length == 0) return false;
        position %= length;
        return true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
