using System.Collections;

namespace Skyfling.Engine.Tests.Core;

/// <summary>Writes each callback it receives, prefixed with its label, into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>When set, recorders created from now on write into this journal from their Awake on.</summary>
    public static List<string>? SharedJournal;

    public List<string> Journal = SharedJournal ?? new();
    public string Label = "";
    public Func<Recorder, IEnumerator>? RoutineOnStart;
    public Action<Recorder>? OnUpdateOnce;

    private void Write(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Write("Awake");
    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start()
    {
        Write("Start");
        if (RoutineOnStart != null) StartRoutine(RoutineOnStart(this));
    }

    protected internal override void Update()
    {
        Write("Update");
        var once = OnUpdateOnce;
        OnUpdateOnce = null;
        once?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write("LateUpdate");
    protected internal override void FixedUpdate() => Write("FixedUpdate");
    protected internal override void OnDisable() => Write("OnDisable");
    protected internal override void OnDestroy() => Write("OnDestroy");

    public void Note(string what) => Write(what);
}
