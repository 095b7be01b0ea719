namespace Skyfling.Engine.Tests.Core;

public class MadeAheadTests
{
    [Fact]
    public void A_value_made_ahead_is_made_once_and_a_failure_reaches_the_one_who_asks()
    {
        int made = 0;
        var value = new Lazy<int>(() => Interlocked.Increment(ref made), LazyThreadSafetyMode.ExecutionAndPublication);
        var failing = new Lazy<int>(() => throw new InvalidDataException("no such content"), LazyThreadSafetyMode.ExecutionAndPublication);

        MadeAhead.Start(value);
        MadeAhead.Start(failing); // on a worker: must not take the process down

        Assert.Equal(1, value.Value); // waits for the worker if it is still making it
        MadeAhead.Start(value); // made already: nothing more
        Assert.Equal(1, value.Value);
        Assert.Equal(1, Volatile.Read(ref made));
        Assert.Equal("no such content", Assert.Throws<InvalidDataException>(() => failing.Value).Message);
    }
}
