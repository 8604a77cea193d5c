/*
 * Drives timed callbacks and publishes the current game time from a single Update per frame.
 * Subscribers are kept as linked chains, one per TimerGroup, and heads holds the first entry of
 * each. Update refreshes the clock values first, so callbacks see this frame's time, then walks
 * the chains and delivers time in the manner of each group. Interval timers keep their own
 * lastTime, while the other groups measure elapsed time on the head alone and share it along the
 * chain. Awake must run before SubscribeInterval can succeed, since that goes through inst.
 */
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The services clock: applies the time scale, publishes game milliseconds and an estimate of the wall
/// clock, and feeds subscribers grouped by how they want time delivered.
/// </summary>
[ClassState]
public sealed class TimeMgr : Behaviour
{
    private const int StepMs = 16;
    private const int ShareStepMs = 80;

    private readonly List<TimerEntry> heads = new();

#pragma warning disable CA1051, CA2211 // the clock's published values
    public static TimeMgr? inst;
    public static int MsTime;
    public double currentTime;
    /// <summary>
    /// Taken together with syncGameMs in Awake; the pair ties game time to the wall clock and must
    /// change together.
    /// </summary>
    public long syncUnixMs;
    public double syncGameMs;
    public double msTimestamp;
    /// <summary>
    /// Copied to GameTime.TimeScale on every Update, so a scale set there directly is overwritten
    /// on the next frame.
    /// </summary>
    public float TimeSp = 1f;
#pragma warning restore CA1051, CA2211

    public int unixSeconds { get; set; }

    internal static void ResetStatics()
    {
        inst = null;
        MsTime = 0;
    }

    protected override void Awake()
    {
        inst = this;
        currentTime = GameMs();
        syncUnixMs = Clock.UnixMilliseconds;
        syncGameMs = currentTime;
        msTimestamp = syncUnixMs;
        unixSeconds = (int)(syncUnixMs / 1000);
        // Adds a placeholder as head of the interval chain, because RunIntervals starts at
        // head.next and never fires the head. It has to come after inst and currentTime are set,
        // as SubscribeInterval reads both.
        SubscribeInterval(null, int.MaxValue, 1);
    }

    protected override void OnDestroy()
    {
        // Leaves inst alone if another manager has since taken it over.
        if (inst == this)
        {
            inst = null;
        }
    }

    /// <summary>Game time in milliseconds, rounded to a microsecond so float frame times do not drift a step.</summary>
    private static double GameMs() => Math.Round(GameTime.Time * 1000.0, 3);

    public TimerEntry Subscribe(TimerGroup group, CallBackIntFloat? callback)
    {
        var entry = new TimerEntry(group, callback, currentTime);
        Append(entry);
        return entry;
    }

    public static TimerEntry? SubscribeInterval(CallBackIntFloat? callback, int intervalMs, int maxCount)
    {
        var mgr = inst;
        if (mgr == null)
        {
            Log.Warning("no time manager to subscribe to");
            return null;
        }

        var entry = new TimerEntry(TimerGroup.InterTimer, callback, mgr.currentTime)
        {
            interval = intervalMs,
            startInterval = intervalMs,
            maxCount = maxCount,
        };
        mgr.Append(entry);
        return entry;
    }

    /// <summary>
    /// The first entry of a group becomes its head; later ones go to the tail, so callbacks run in
    /// subscription order.
    /// </summary>
    private void Append(TimerEntry entry)
    {
        foreach (var head in heads)
        {
            if (head.group != entry.group)
            {
                continue;
            }

            var tail = head;
            while (tail.next != null)
            {
                tail = tail.next;
            }

            tail.next = entry;
            return;
        }

        heads.Add(entry);
    }

    protected override void Update()
    {
        GameTime.TimeScale = TimeSp;
        currentTime = GameMs();
        MsTime = (int)currentTime;
        // Wall clock at Awake plus the game time since: synced at 1000000 with game time 200, a
        // game time of 1700 gives 1001500, and unixSeconds 1001.
        msTimestamp = syncUnixMs + (currentTime - syncGameMs);
        unixSeconds = (int)(msTimestamp * 0.001);

        // An index loop, because a callback may subscribe the first entry of a new group and so
        // add to heads, which would break a foreach.
        for (var i = 0; i < heads.Count; i++)
        {
            var head = heads[i];
            var e = currentTime - head.lastTime;
            var s = e / StepMs;
            switch (head.group)
            {
                case TimerGroup.InterTimer:
                    RunIntervals(head);
                    break;
                case TimerGroup.Index:
                    // With 40 ms elapsed k is 2: callbacks get 32 and lastTime moves by 32,
                    // leaving 8 ms for later. Under 16 ms they are still called, with 0.
                    var k = (int)s;
                    head.stepCount += k;
                    head.lastTime += StepMs * k;
                    CallChain(head, StepMs * k, 0);
                    break;
                case TimerGroup.Float:
                    head.lastTime = currentTime;
                    CallChain(head, 0, (float)e);
                    break;
                case TimerGroup.Share:
                    var steps = (int)s;
                    // From 6 to 300 steps (96 ms to just under 4816 ms) the lag is paid off 80 ms
                    // per frame; a smaller or larger gap is delivered whole. A 200 ms gap gives 80
                    // now and keeps 120 for the following frames.
                    if (steps > 300 || steps <= 5)
                    {
                        head.lastTime = currentTime;
                        CallChain(head, 0, (float)e);
                    }
                    else
                    {
                        head.lastTime += ShareStepMs;
                        CallChain(head, 0, ShareStepMs);
                    }

                    break;
            }
        }
    }

    private void RunIntervals(TimerEntry head)
    {
        var prev = head;
        var entry = head.next;
        while (entry != null)
        {
            // Read before the callback runs, so a timer appended by the last entry's callback
            // waits until the next frame.
            var following = entry.next;
            if (currentTime - entry.lastTime < entry.interval)
            {
                prev = entry;
                entry = following;
                continue;
            }

            // Advances by one interval instead of jumping to now, so a late timer catches up one
            // call per frame: interval 100, last 0, now 250 fires and leaves last at 100. It
            // precedes the callback so that a Restart made inside it is kept.
            entry.lastTime += entry.interval;
            var unlinked = false;
            if (entry.callback != null)
            {
                // A maxCount of -1 repeats without limit. A maxCount of 2 fires on two due
                // intervals, and the entry is unlinked on the third.
                if (entry.maxCount == -1)
                {
                    entry.callback(0, (float)currentTime);
                }
                else if (entry.firedCount++ < entry.maxCount)
                {
                    entry.callback(0, (float)currentTime);
                }
                else
                {
                    prev.next = following;
                    entry.next = null;
                    unlinked = true;
                }
            }

            // After an unlink prev must stay where it is, or the next removal would be made on the
            // detached entry.
            if (!unlinked)
            {
                prev = entry;
            }

            entry = following;
        }
    }

    private static void CallChain(TimerEntry head, int value, float time)
    {
        // Next is read after the callback, so an entry appended to this chain during the pass is
        // called in the same pass.
        for (var entry = head; entry != null; entry = entry.next)
        {
            entry.callback?.Invoke(value, time);
        }
    }

    /// <summary>Number of live entries of a group, head included.</summary>
    public int CountEntries(TimerGroup group)
    {
        foreach (var head in heads)
        {
            if (head.group == group)
            {
                var n = 0;
                // For InterTimer the placeholder from Awake counts too, so one subscribed timer
                // gives 2.
                for (var e = head; e != null; e = e.next)
                {
                    n++;
                }

                return n;
            }
        }

        return 0;
    }
}
