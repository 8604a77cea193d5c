using Curbside.Engine;

namespace Curbside.Game.Views;

/// <summary>A device vibrator, as a phone's native side offers one.</summary>
public interface INativeVibrator
{
    void Vibrate(long milliseconds, int amplitude);

    void VibratePattern(long[] pattern);
}

/// <summary>
/// Thin bridge to the device's vibrator. Only a phone host has one: it installs <see cref="NativeFactory"/>.
/// Everywhere else the calls are made and ignored.
/// </summary>
[ClassState]
public static class VibrationManager
{
    /// <summary>Makes the native vibrator; set by a phone host. Never reset: it belongs to the host, not to a run.</summary>
    public static Func<INativeVibrator?>? NativeFactory { get; set; }

    public static INativeVibrator? vibrationManager { get; private set; }

    public static void GetVibManager()
    {
        if (Application.Platform != RuntimePlatform.Android || NativeFactory == null)
        {
            return;
        }

        try
        {
            vibrationManager = NativeFactory();
        }
        catch (Exception e)
        {
            // A phone without a vibrator just stays still.
            Log.Warning("vibration: no native vibrator (" + e.Message + ")");
            vibrationManager = null;
        }
    }

    public static void Vibrate(long milliseconds, int amplitude) => vibrationManager?.Vibrate(milliseconds, amplitude);

    public static void VibratePattern(long[] pattern)
    {
        if (pattern != null)
        {
            vibrationManager?.VibratePattern(pattern);
        }
    }

    internal static void ResetStatics() => vibrationManager = null;
}
