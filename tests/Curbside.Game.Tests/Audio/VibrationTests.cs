/*
 * Checks that vibration calls reach the native vibrator only on a phone whose player has the
 * switch on. A test sets the platform first, then calls GetVibManager, which decides whether a
 * manager is made, and then vibrates. A recording vibrator stands in for the device and notes each
 * call as text. The platform and the factory are static, so Dispose sets both again.
 */
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Audio;

public sealed class VibrationTests : IDisposable
{
    private readonly RecordingVibrator vibrator = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the factory that was set
    /// before the test replaced it.
    /// </summary>
    private readonly Func<INativeVibrator?>? savedFactory = VibrationManager.NativeFactory;

    public VibrationTests()
    {
        HeadlessHost.Begin();
        VibrationManager.NativeFactory = () => vibrator;
    }

    public void Dispose()
    {
        VibrationManager.NativeFactory = savedFactory;
        Application.Platform = RuntimePlatform.LinuxPlayer;
    }

    [Fact]
    public void On_a_desktop_the_calls_are_made_and_ignored()
    {
        Application.Platform = RuntimePlatform.WindowsPlayer;

        VibrationManager.GetVibManager();
        AudioManager.Vibrate(120, 20);
        VibrationManager.VibratePattern([10, 20]);

        // No manager is made on a desktop, so the calls above must cope with a null one.
        Assert.Null(VibrationManager.vibrationManager);
        Assert.Empty(vibrator.Calls);
    }

    [Theory]
    [InlineData(true, new[] { "120@20", "90@10" })]
    [InlineData(false, new string[0])]
    public void On_a_phone_the_switch_decides_whether_a_vibration_reaches_the_device(bool on, string[] expected)
    {
        Application.Platform = RuntimePlatform.Android;
        VibrationManager.GetVibManager();
        // The switch changes after the manager exists, so it has to take effect without making a
        // new one.
        PlayerInfoCtrl.SetVibrateOn(on);

        AudioManager.Vibrate(120, 20);
        AudioManager.Vibrate(90, 10);

        Assert.Equal(expected, vibrator.Calls);
    }

    [Fact]
    public void A_phone_whose_vibrator_cannot_be_made_stays_still()
    {
        Application.Platform = RuntimePlatform.Android;
        // GetVibManager must absorb this exception and leave the manager null.
        VibrationManager.NativeFactory = static () => throw new InvalidOperationException("no service");

        VibrationManager.GetVibManager();
        AudioManager.Vibrate(120, 20);

        Assert.Null(VibrationManager.vibrationManager);
    }

    private sealed class RecordingVibrator : INativeVibrator
    {
        public List<string> Calls { get; } = new();

        public void Vibrate(long milliseconds, int amplitude) => Calls.Add(milliseconds + "@" + amplitude);

        public void VibratePattern(long[] pattern) => Calls.Add(string.Join(",", pattern));
    }
}
