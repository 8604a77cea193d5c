namespace Curbside.Game.Services;

/// <summary>
/// Releases an interstitial whose SDK never reports the show: the countdown set at show time drops 16
/// a poll, and a quiet poll inside the window counts as shown (the 63rd after the show).
/// </summary>
internal static class ShowWatchdog
{
    public const int Start = 2000;
    private const int Step = 16;
    private const int WindowLow = 17;
    private const int WindowHigh = 1015;
    private const int Floor = -1_000_000;

    public static int Apply(int result, ref int watchdog, out bool released)
    {
        var old = watchdog;
        // Saturate so a unit polled for weeks never wraps back into the window.
        watchdog = Math.Max(watchdog - Step, Floor);
        released = result == -1 && old >= WindowLow && old <= WindowHigh;
        if (!released)
        {
            return result;
        }

        watchdog = -1;
        return 1;
    }
}
