namespace Skyfling.Tests.Shared;

/// <summary>Named handlers on one target, so equal handlers can be added and removed by name; calls are recorded in order.</summary>
internal sealed class HandlerProbe
{
    public List<string> Calls { get; } = new();

    public void A() => Calls.Add("A");

    public void B() => Calls.Add("B");

    public void C() => Calls.Add("C");

    public void Fail()
    {
        Calls.Add("Fail");
        throw new InvalidOperationException("handler failed");
    }
}
