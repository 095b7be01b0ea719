/*
 * Tests the static event lists of GameEvents: raising, counting, removing, and changing a list
 * while it is being raised. One theory drives each list by reflection, with Recorder making a
 * handler of the right delegate type that stores its arguments. The other tests use the named
 * handlers of HandlerProbe on onGameplayStart. Since the lists are static and shared, handlers
 * must be taken off again after each test, which Dispose does for the probe's.
 */
using System.Reflection;
using Skyfling.Engine.Testing;

namespace Skyfling.Game.Tests.Core.Events;

public sealed class GameEventsHubTests : IDisposable
{
    private readonly HeadlessHarness _harness = new();
    private readonly HandlerProbe _probe = new();

    public void Dispose()
    {
        // A failed test must not leave handlers for the next one.
        GameEvents.onGameplayStart -= _probe.A;
        // Removal takes one copy at a time and a test can leave two copies of A, hence the second
        // removal. For tests that added nothing these lines have no effect.
        GameEvents.onGameplayStart -= _probe.A;
        GameEvents.onGameplayStart -= _probe.B;
        GameEvents.onGameplayStart -= _probe.C;
        _harness.Dispose();
    }

    /// <summary>
    /// A row holds an event's name, the method that raises it and the arguments to raise it with.
    /// The names go to reflection, so they must match the members letter for letter, and a new list
    /// needs a row or the HandlerCounts test fails.
    /// </summary>
    public static TheoryData<string, string, object[]> Lists => new()
    {
        { "onGameplayStart", "OnGameplayActionInvoke", [] },
        { "onMainMenuStart", "OnMainMenuActionInvoke", [] },
        { "onGameplayCompleted", "OnGameEndActionInvoke", [] },
        { "UpdateGameConsent", "OnUpdateGameConsent", [] },
        { "onPowerupBtnStatusUpgrade", "OnPowerupBtnStatusUpgrade", [] },
        { "onBoosterUpgradeEnable", "OnBoosterUpgradeEnable", [] },
        { "onCoinsShow", "OnCoinsShow", ["1500", 0.75f] },
        { "onNoAdsToastShow", "OnNoAdsToastShow", [] },
        { "planePartsUpgrade", "PlanePartsUpgrade", [3f] },
        { "partsUpgradeNumber", "PartsUpgradeNumber", [2] },
        { "onInternetConnectionCheck", "CheckInternetConnection", [] },
        { "onRampAction", "MoverRamp", [] },
        { "onChestRewarded", "OnChestRewardedInvoke", [] },
        { "onChestReceived", "OnChestReceivedInvoke", [] },
        { "NoInternet", "InvokeNoInternet", [false] },
        { "RegisterOfflineEarningNotification", "InvokeRegisterOfflineEarningNotification", [1] },
        { "UnRegisterOfflineEarningNotification", "InvokeUnRegisterOfflineEarningNotification", [] },
        { "OnCoinAnimationCompleted", "InvokeOnCoinAnimationCompleted", [] },
        { "OnPlaneSwap", "InvokeOnPlabeSwap", [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_raise_operation_calls_its_list_with_its_arguments_and_nothing_without_handlers(string list, string raise, object[] args)
    {
        var callback = typeof(GameEvents).GetEvent(list, BindingFlags.Public | BindingFlags.Static)!;
        var operation = typeof(GameEvents).GetMethod(raise, BindingFlags.Public | BindingFlags.Static)!;
        var calls = new List<object?[]>();
        var handler = Recorder(callback.EventHandlerType!, calls);

        // The operation is raised before the handler is added, while it is attached and after it
        // is removed. Exactly one recorded call therefore proves all three cases, and the empty
        // log shows that raising without handlers reports nothing.
        operation.Invoke(null, args);
        callback.AddEventHandler(null, handler);
        operation.Invoke(null, args);
        callback.RemoveEventHandler(null, handler);
        operation.Invoke(null, args);

        Assert.Equal(args, Assert.Single(calls));
        Assert.Empty(_harness.Log.Entries);
        Assert.Equal(0, GameEvents.HandlerCounts()[list]);
    }

    [Fact]
    public void HandlerCounts_covers_every_list_and_counts_each_copy()
    {
        GameEvents.onGameplayStart += _probe.A;
        GameEvents.onGameplayStart += _probe.A;
        GameEvents.onGameplayStart += _probe.B;
        var counts = GameEvents.HandlerCounts();
        // Removing A after the counts were taken shows that they are a snapshot: the old
        // dictionary still says 3, while a new call says 2.
        GameEvents.onGameplayStart -= _probe.A;

        Assert.Equal(Lists.Select(row => (string)row[0]).Order(), counts.Keys.Order());
        Assert.Equal(3, counts["onGameplayStart"]);
        Assert.Equal(2, GameEvents.HandlerCounts()["onGameplayStart"]);
        Assert.All(counts.Where(c => c.Key != "onGameplayStart"), c => Assert.Equal(0, c.Value));
    }

    [Fact]
    public void Removing_takes_the_last_equal_handler_and_a_raise_keeps_the_list_it_began_with()
    {
        GameEvents.onGameplayStart += _probe.A;
        GameEvents.onGameplayStart += _probe.B;
        GameEvents.onGameplayStart += _probe.A;
        // The list was A, B, A and becomes A, B. Had the first A gone instead, the calls below
        // would begin with B.
        GameEvents.onGameplayStart -= _probe.A;
        // Kept in a variable so that the same delegate can be removed after the first raise.
        Action removesB = () =>
        {
            GameEvents.onGameplayStart -= _probe.B;
            GameEvents.onGameplayStart += _probe.C;
        };
        GameEvents.onGameplayStart += removesB;

        // This raise calls A, B and then removesB, which takes B off and adds C, but C must wait.
        // With removesB removed, the second raise calls A and C, giving A, B, A, C in all.
        GameEvents.OnGameplayActionInvoke();
        GameEvents.onGameplayStart -= removesB;
        GameEvents.OnGameplayActionInvoke();

        Assert.Equal(["A", "B", "A", "C"], _probe.Calls);
    }

    /// <summary>
    /// Reads the parameter types from the delegate's Invoke method and closes the matching Record
    /// method over them. For onCoinsShow, raised with a string and a float, that is Record2 with
    /// those two types. Events with more than two parameters would need another Record method,
    /// since the last case can take no more than two types.
    /// </summary>
    private static Delegate Recorder(Type handlerType, List<object?[]> calls)
    {
        var parameters = handlerType.GetMethod("Invoke")!.GetParameters().Select(p => p.ParameterType).ToArray();
        var factory = parameters.Length switch
        {
            0 => typeof(GameEventsHubTests).GetMethod(nameof(Record0), BindingFlags.NonPublic | BindingFlags.Static)!,
            1 => typeof(GameEventsHubTests).GetMethod(nameof(Record1), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(parameters),
            _ => typeof(GameEventsHubTests).GetMethod(nameof(Record2), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(parameters),
        };
        return (Delegate)factory.Invoke(null, [calls])!;
    }

    private static Action Record0(List<object?[]> calls) => () => calls.Add([]);

    private static Action<T> Record1<T>(List<object?[]> calls) => t => calls.Add([t]);

    private static Action<T, U> Record2<T, U>(List<object?[]> calls) => (t, u) => calls.Add([t, u]);
}
