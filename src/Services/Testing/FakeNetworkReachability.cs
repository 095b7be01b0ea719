/*
 * Answers with whatever the test last set, reachable until told otherwise.
 */
namespace Skyfling.Services.Testing;

public sealed class FakeNetworkReachability : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}
