namespace Skyfling.Engine.Core;

/// <summary>
/// Makes a lazy value on a worker thread ahead of need (while a start scene runs), so the frame
/// that asks for it finds it made, or waits for the worker instead of starting over. Only for
/// values made from their own inputs, touching no engine state.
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
            // Kept in the lazy value: whoever asks for it gets the failure on its own thread.
        }
    }
}
