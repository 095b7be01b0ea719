using System.Reflection;

namespace Skyfling.Game.Tests.UI;

/// <summary>Raises the static events other components publish (only their owners can), as those components would.</summary>
internal static class StaticEvents
{
    public static void Raise(Type owner, string eventName)
    {
        var field = owner.GetField(eventName, BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Static)
            ?? throw new MissingFieldException(owner.Name, eventName);
        (field.GetValue(null) as Action)?.Invoke();
    }

    public static void PlaneReleased() => Raise(typeof(PlaneForceSystem), nameof(PlaneForceSystem.planeReleased));
}
