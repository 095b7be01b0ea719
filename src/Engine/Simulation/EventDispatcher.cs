namespace Skyfling.Engine.Simulation;

/// <summary>
/// Delivers a step's physics callbacks to every behaviour of the collider's object and of its
/// body's object (disabled ones too, so a callback can switch a behaviour on), through
/// <see cref="Callbacks"/> so one failing handler is logged and the rest still run.
/// </summary>
internal static class EventDispatcher
{
    private static readonly Action<Behaviour, Collider> TriggerEnter = static (b, other) => b.OnTriggerEnter(other);
    private static readonly Action<Behaviour, Collider> TriggerExit = static (b, other) => b.OnTriggerExit(other);
    private static readonly Action<Behaviour, Collision> CollisionEnter = static (b, collision) => b.OnCollisionEnter(collision);
    private static readonly Action<Behaviour, Collision> CollisionExit = static (b, collision) => b.OnCollisionExit(collision);
    private static readonly Action<Behaviour, float> JointBreak = static (b, force) => b.OnJointBreak(force);

    /// <summary>Sorted into a fixed order, so the same scene calls back the same way every run.</summary>
    public static void Deliver(List<PhysicsEvent> events)
    {
        if (events.Count > 1) events.Sort();
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // An earlier handler may have destroyed one side at once.
            if (e.First.IsDestroyed || e.Second.IsDestroyed) continue;
            switch (e.Kind)
            {
                case PhysicsEventKind.TriggerEnter:
                    Send(e.First, TriggerEnter, e.Second, nameof(Behaviour.OnTriggerEnter));
                    Send(e.Second, TriggerEnter, e.First, nameof(Behaviour.OnTriggerEnter));
                    break;
                case PhysicsEventKind.TriggerExit:
                    Send(e.First, TriggerExit, e.Second, nameof(Behaviour.OnTriggerExit));
                    Send(e.Second, TriggerExit, e.First, nameof(Behaviour.OnTriggerExit));
                    break;
                case PhysicsEventKind.CollisionEnter:
                    Send(e.First, CollisionEnter, e.ForFirst!, nameof(Behaviour.OnCollisionEnter));
                    Send(e.Second, CollisionEnter, e.ForSecond!, nameof(Behaviour.OnCollisionEnter));
                    break;
                default:
                    Send(e.First, CollisionExit, e.ForFirst!, nameof(Behaviour.OnCollisionExit));
                    Send(e.Second, CollisionExit, e.ForSecond!, nameof(Behaviour.OnCollisionExit));
                    break;
            }
        }
        events.Clear();
    }

    /// <summary>OnJointBreak reaches the behaviours of the joint's own object.</summary>
    public static void JointBroke(FixedJoint joint, float force) =>
        SendTo(joint.gameObject, JointBreak, force, nameof(Behaviour.OnJointBreak));

    private static void Send<T>(Collider self, Action<Behaviour, T> callback, T arg, string callbackName)
    {
        SendTo(self.gameObject, callback, arg, callbackName);
        var body = self.Owner;
        if (body != null && body.gameObject != self.gameObject) SendTo(body.gameObject, callback, arg, callbackName);
    }

    private static void SendTo<T>(GameObject target, Action<Behaviour, T> callback, T arg, string callbackName)
    {
        var components = target.Components;
        // Components added by a handler wait for the next callback.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsDestroyed: false } behaviour) Callbacks.Run(behaviour, callback, arg, callbackName);
        }
    }
}
