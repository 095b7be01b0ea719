namespace Skyfling.Engine.Core;

/// <summary>
/// An enum's names, held here: the runtime's own table of them is let go by a full collection (a
/// scene load makes one) and made again, as garbage, by the next look-up, often in flight.
/// </summary>
public static class EnumNames<T> where T : struct, Enum
{
    private static readonly Dictionary<T, string> Names = Enum.GetValues<T>().ToDictionary(value => value, value => value.ToString());

    /// <summary>How many names there are; reading it makes the table ahead of its first use.</summary>
    public static int Count => Names.Count;

    /// <summary>The value's name, or its number as text for a value the enum does not name.</summary>
    public static string Of(T value) => Names.TryGetValue(value, out var name) ? name : value.ToString();
}
