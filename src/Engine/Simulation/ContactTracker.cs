using Jitter2.Dynamics;

namespace Skyfling.Engine.Simulation;

/// <summary>
/// Collision pairs step by step, read from the world's contacts after the step. A pair begins when
/// one of its contact points pushed in the step or touches, and lasts while Jitter2 keeps a contact
/// for it or the two stay within <see cref="ReleaseGap"/>: one impact is one enter, however often
/// Jitter2 re-made the contact (continuous detection lands a fast body over a few steps).
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Gap up to which a contact without impulse still counts as touching (m).</summary>
    private const float TouchSlop = 0.005f;

    /// <summary>Gap within which a pair that lost its contact is still together (m).</summary>
    private const float ReleaseGap = 0.02f;

    private readonly PairSet _pairs = new();
    private readonly List<(ulong Key, int Index)> _entered = new();
    private readonly List<ulong> _exited = new();

    public void Collect(PhysicsWorld world, List<PhysicsEvent> events)
    {
        _pairs.Begin();
        _entered.Clear();
        var contacts = world.Native.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if (!world.TryGetShapeCollider(data.Key.Key1, out var a) || !world.TryGetShapeCollider(data.Key.Key2, out var b)) continue;
            ulong key = PairKey.Of(a.Id, b.Id);
            bool going = _pairs.Previous.Contains(key);
            if (going ? (data.UsageMask & 0xFFu) == 0 : !Touching(ref data)) continue;
            if (_pairs.Add(key)) _entered.Add((key, i));
            else if (!going) PreferLowerShapes(key, i, contacts);
        }
        foreach (var key in _pairs.Previous)
        {
            if (!_pairs.Current.Contains(key) && world.TryGetPair(key, out var a, out var b) && ColliderProximity.Within(world, a, b, ReleaseGap))
                _pairs.Current.Add(key);
        }
        foreach (var (key, index) in _entered) events.Add(Enter(world, key, ref contacts[index]));

        _exited.Clear();
        _pairs.CollectExited(_exited);
        foreach (var key in _exited)
        {
            if (world.TryGetPair(key, out var a, out var b)) events.Add(Exit(key, a, b));
        }
    }

    /// <summary>
    /// A pair that enters through several shapes at once (a ball landing on a triangle edge) reports
    /// the contact of its lowest shape ids, not whichever Jitter2 happened to store first.
    /// </summary>
    private void PreferLowerShapes(ulong key, int index, Span<ContactData> contacts)
    {
        for (int k = 0; k < _entered.Count; k++)
        {
            if (_entered[k].Key != key) continue;
            ref var known = ref contacts[_entered[k].Index].Key;
            ref var candidate = ref contacts[index].Key;
            if (candidate.Key1 < known.Key1 || (candidate.Key1 == known.Key1 && candidate.Key2 < known.Key2)) _entered[k] = (key, index);
            return;
        }
    }

    private static PhysicsEvent Enter(PhysicsWorld world, ulong key, ref ContactData data)
    {
        // The first shape's collider is on Body1; the normal pushes Body2 along +normal.
        world.TryGetShapeCollider(data.Key.Key1, out var a);
        world.TryGetShapeCollider(data.Key.Key2, out var b);
        ref var body1 = ref data.Body1.Data;
        ref var body2 = ref data.Body2.Data;
        int count = 0;
        for (int k = 0; k < 4; k++)
        {
            if (Used(data.UsageMask, k)) count++;
        }
        var forA = new ContactPoint[count];
        var forB = new ContactPoint[count];
        var impulse = Vector3.Zero;
        for (int k = 0, n = 0; k < 4; k++)
        {
            if (!Used(data.UsageMask, k)) continue;
            ref var contact = ref ContactAt(ref data, k);
            var p1 = (body1.Position + contact.RelativePosition1).ToNumerics();
            var p2 = (body2.Position + contact.RelativePosition2).ToNumerics();
            var normal = contact.Normal.ToNumerics();
            float separation = Vector3.Dot(p2 - p1, normal);
            float push = contact.Impulse * PhysicsWorld.Substeps;
            var point = (p1 + p2) * 0.5f;
            forA[n] = new ContactPoint(point, -normal, separation, push, a!, b!);
            forB[n] = new ContactPoint(point, normal, separation, push, b!, a!);
            impulse += normal * push;
            n++;
        }
        var velocityA = a!.Owner?.StepStartVelocity ?? Vector3.Zero;
        var velocityB = b!.Owner?.StepStartVelocity ?? Vector3.Zero;
        return new PhysicsEvent(PhysicsEventKind.CollisionEnter, key, a, b,
            new Collision(b, b.Owner, velocityB - velocityA, -impulse, forA),
            new Collision(a, a.Owner, velocityA - velocityB, impulse, forB));
    }

    private static PhysicsEvent Exit(ulong key, Collider a, Collider b)
    {
        var velocityA = a.Owner?.velocity ?? Vector3.Zero;
        var velocityB = b.Owner?.velocity ?? Vector3.Zero;
        return new PhysicsEvent(PhysicsEventKind.CollisionExit, key, a, b,
            new Collision(b, b.Owner, velocityB - velocityA, Vector3.Zero, []),
            new Collision(a, a.Owner, velocityA - velocityB, Vector3.Zero, []));
    }

    private static bool Touching(ref ContactData data)
    {
        ref var body1 = ref data.Body1.Data;
        ref var body2 = ref data.Body2.Data;
        for (int k = 0; k < 4; k++)
        {
            if (!Used(data.UsageMask, k)) continue;
            ref var contact = ref ContactAt(ref data, k);
            if (contact.Impulse > 0f) return true;
            var gap = (body2.Position + contact.RelativePosition2) - (body1.Position + contact.RelativePosition1);
            if (Vector3.Dot(gap.ToNumerics(), contact.Normal.ToNumerics()) <= TouchSlop) return true;
        }
        return false;
    }

    /// <summary>Bits 0–3: the point is current; bits 4–7: it took part in the last solve.</summary>
    private static bool Used(uint usageMask, int index) => (usageMask & ((1u << index) | (1u << (index + 4)))) != 0;

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
