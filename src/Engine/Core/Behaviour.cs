using System.Collections;
using System.Reflection;

namespace Skyfling.Engine.Core;

/// <summary>
/// A component with the lifecycle callbacks, timed routines and delayed calls by name.
/// Callbacks: Awake once when first active, OnEnable/OnDisable on every activation change,
/// Start once before the first Update, Update/LateUpdate every frame, FixedUpdate every 0.02 s
/// physics step, OnDestroy once.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly Dictionary<(Type Type, string Name), Action<Behaviour>> Invokables = new();

    private static readonly MethodInfo CallOfMethod = typeof(Behaviour).GetMethod(nameof(CallOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal readonly List<RoutineHandle> Routines = new();

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !IsDestroyed;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnCollisionExit(Collision collision) { }

    protected internal virtual void OnJointBreak(float breakForce) { }

    /// <summary>Runs <paramref name="routine"/> up to its first yield now, then between frames as its waits say.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        if (!gameObject.activeInHierarchy)
            throw new InvalidOperationException($"Routine cannot start on \"{gameObject.name}\": the object is inactive.");
        return Scheduler.Start(routine, this, null);
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle != null && handle.Owner == this) handle.Stop();
    }

    public void StopAllRoutines()
    {
        for (int i = Routines.Count - 1; i >= 0; i--) Routines[i].Stop();
    }

    /// <summary>Calls the parameterless method named <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var call = FindInvokable(methodName);
        Scheduler.Start(DelayedCall(call, delay, -1f), this, methodName);
    }

    /// <summary>Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        var call = FindInvokable(methodName);
        Scheduler.Start(DelayedCall(call, delay, repeatRate), this, methodName);
    }

    /// <summary>Cancels the pending delayed calls of one method, or all of them when no name is given.</summary>
    public void CancelInvoke(string? methodName = null)
    {
        for (int i = Routines.Count - 1; i >= 0; i--)
        {
            var r = Routines[i];
            if (r.InvokeName != null && (methodName == null || r.InvokeName == methodName)) r.Stop();
        }
    }

    public bool IsInvoking(string? methodName = null) =>
        Routines.Any(r => r.InvokeName != null && (methodName == null || r.InvokeName == methodName));

    /// <summary>
    /// Finds the method a later <see cref="Invoke"/> by this name calls, ahead of it: the first
    /// delayed call of a method then looks nothing up in the frame it is asked for (a launch).
    /// </summary>
    public void PrepareInvoke(string methodName) => _ = FindInvokable(methodName);

    private IEnumerator DelayedCall(Action<Behaviour> call, float delay, float repeatRate)
    {
        yield return Wait.Seconds(delay);
        call(this);
        while (repeatRate >= 0f)
        {
            yield return Wait.Seconds(repeatRate);
            call(this);
        }
    }

    /// <summary>The method as a delegate taking the behaviour, found once for each type and name.</summary>
    private Action<Behaviour> FindInvokable(string methodName)
    {
        var key = (GetType(), methodName);
        if (Invokables.TryGetValue(key, out var call)) return call;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = GetType(); type != null; type = type.BaseType)
        {
            var method = type.GetMethod(methodName, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method == null) continue;
            // A delegate, not reflection, at each call: reflection makes garbage the first times a method is called.
            call = (Action<Behaviour>)CallOfMethod.MakeGenericMethod(type).Invoke(null, [method])!;
            Invokables[key] = call;
            return call;
        }
        throw new MissingMethodException($"{GetType().Name} has no parameterless method \"{methodName}\" to invoke.");
    }

    private static Action<Behaviour> CallOf<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)behaviour);
    }
}
