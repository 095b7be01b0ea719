/*
 * Checks that the gated buzz vibrates once with the value 50 when the stored setting is 1 or
 * absent, and not for 0 or 2, while the plain buzz ignores the setting. A recording service
 * registered before each test captures the calls.
 */
using Skyfling.Services.Testing;

namespace Skyfling.Game.Tests.Sound.Rules;

public sealed class HapticFeedbackTests : IDisposable
{
    private readonly PrefsSandbox _sandbox = new();
    private readonly RecordingHaptics _haptics = new();

    public HapticFeedbackTests() => ServiceRegistry.Register<IHaptics>(_haptics);

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(null, new[] { 50 })]
    [InlineData(1, new[] { 50 })]
    [InlineData(0, new int[0])]
    [InlineData(2, new int[0])]
    public void The_gated_buzz_follows_the_haptic_setting(int? setting, int[] vibrations)
    {
        // Null leaves the setting unstored, which tests the default.
        if (setting is int value) PreferenceHandler.SaveHaptic(value);

        HapticFeedback.LightIfEnabled();

        Assert.Equal(vibrations, _haptics.Vibrations);
    }

    [Fact]
    public void The_plain_buzz_ignores_the_setting()
    {
        PreferenceHandler.SaveHaptic(0);

        HapticFeedback.Light();

        Assert.Equal([50], _haptics.Vibrations);
    }
}
