namespace Curbside.Game.Services;

/// <summary>One subscription, chained behind the head of its group.</summary>
public sealed class TimerEntry
{
    internal TimerEntry(TimerGroup group, CallBackIntFloat? callback, double now)
    {
        this.group = group;
        this.callback = callback;
        lastTime = now;
    }

#pragma warning disable CA1051 // timer bookkeeping is read and tuned by its owner
    public readonly TimerGroup group;
    public CallBackIntFloat? callback;
    public TimerEntry? next;

    /// <summary>Game milliseconds when the entry last fired; kept in double so long sessions keep whole-ms accuracy.</summary>
    public double lastTime;
    public int interval;
    public int startInterval;
    public int maxCount = -1;
    public int firedCount;
    public int stepCount;
#pragma warning restore CA1051

    /// <summary>Never fires again.</summary>
    public void Stop() => interval = int.MaxValue;

    public void Restart(int newInterval)
    {
        interval = startInterval = newInterval;
        lastTime = TimeMgr.inst?.currentTime ?? 0;
    }

    public double Elapsed(double time) => time - lastTime;
}
