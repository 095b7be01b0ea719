namespace Skyfling.App.Benchmarking;

/// <summary>
/// Frame durations and allocations of a whole run, each labelled with its <see cref="RunSection"/>,
/// with what a slow frame is made of (the loop thread's CPU time, methods compiled, collector
/// pauses), up to a number of frames.
/// </summary>
public sealed class RunFrames(int capacity)
{
    private readonly FrameRecorder _frames = new(capacity);
    private readonly FrameColumn<RunSection> _sections = new(capacity);
    private readonly FrameColumn<FrameWork> _work = new(capacity);

    public int Count => _frames.Count;

    /// <summary>Frames that came after the storage was full and were not recorded.</summary>
    public int Dropped { get; private set; }

    public void Add(RunSection section, double seconds, long allocatedBytes, in FrameWork work)
    {
        if (!_sections.Add(section))
        {
            Dropped++;
            return;
        }
        _work.Add(work);
        _frames.Add(seconds, allocatedBytes);
    }

    /// <summary>The <paramref name="count"/> longest frames of the given sections, longest first: where the worst percentiles come from.</summary>
    public IReadOnlyList<(int Frame, RunSection Section, double Seconds, FrameWork Work)> Slowest(int count, params RunSection[] sections)
    {
        var seconds = _frames.Seconds;
        var picked = new List<(int, RunSection, double, FrameWork)>();
        for (int i = 0; i < Count; i++)
        {
            if (Array.IndexOf(sections, _sections[i]) >= 0) picked.Add((i, _sections[i], seconds[i], _work[i]));
        }
        return picked.OrderByDescending(f => f.Item3).Take(count).ToList();
    }

    /// <summary>The work of the frames of the given sections, summed.</summary>
    public FrameWork Total(params RunSection[] sections)
    {
        var total = default(FrameWork);
        for (int i = 0; i < Count; i++)
        {
            if (Array.IndexOf(sections, _sections[i]) >= 0) total += _work[i];
        }
        return total;
    }

    /// <summary>The frames of the given sections, in order (a copy: read after the run).</summary>
    public FrameRecorder Of(params RunSection[] sections)
    {
        var seconds = _frames.Seconds;
        var bytes = _frames.AllocatedBytes;
        var picked = new FrameRecorder(Count);
        for (int i = 0; i < Count; i++)
        {
            if (Array.IndexOf(sections, _sections[i]) >= 0) picked.Add(seconds[i], bytes[i]);
        }
        return picked;
    }
}
