using System.Reflection;

namespace Skyfling.Game.Tests.Slingshot;

/// <summary>
/// Raises and counts the static callback lists that components declare on their own class, whether
/// they are events (raised only by their owner) or plain delegate fields.
/// </summary>
internal static class StaticEvents
{
    public static void Raise<TOwner>(string name) => List<TOwner>(name)?.DynamicInvoke();

    public static int HandlerCount<TOwner>(string name) => List<TOwner>(name)?.GetInvocationList().Length ?? 0;

    private static Delegate? List<TOwner>(string name)
    {
        var field = typeof(TOwner).GetField(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingFieldException(typeof(TOwner).Name, name);
        return (Delegate?)field.GetValue(null);
    }
}
