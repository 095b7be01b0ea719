/*
 * Works out by reflection which of Update, LateUpdate and FixedUpdate a behaviour type overrides,
 * and keeps the answer per type as bit flags, so the reflection cost is paid once for each type.
 */
using System.Reflection;

namespace Skyfling.Engine.Core;

/// <summary>Which per-frame callbacks a behaviour type overrides, so the loop skips empty ones.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class CallbackMasks
{
    private static readonly Dictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type)
    {
        if (Cache.TryGetValue(type, out var mask)) return mask;
        mask = CallbackMask.None;
        // Flags add up: a type overriding Update and FixedUpdate gets 1 | 4 = 5.
        if (Overrides(type, nameof(Behaviour.Update))) mask |= CallbackMask.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) mask |= CallbackMask.LateUpdate;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) mask |= CallbackMask.FixedUpdate;
        Cache[type] = mask;
        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in an intermediate base class counts too, since its declaring type is no
        // longer Behaviour.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
