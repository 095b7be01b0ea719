namespace Content;

/// <summary>
/// Makes a lazy value on a worker thread while the start scene runs, so the frame that builds
/// the game scene finds it made (or waits for the worker instead of starting over).
/// </summary>
public static class MadeAhead
{
    public static void Start<T>(Lazy<T> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!value.IsValueCreated) ThreadPool.QueueUserWorkItem(Make, value, preferLocal: false);
    }

    private static void Make<T>(Lazy<T> value)
    {
        try
        {
            _ = value.Value;
        }
        catch (Exception)
        {
            // Kept in the lazy value: the scene build that asks for it reports it on the main thread.
        }
    }
}
