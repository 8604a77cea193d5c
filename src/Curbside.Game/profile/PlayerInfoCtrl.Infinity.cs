using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

// Unlimited hearts: a stored record (grant time "-" seconds left at that time) is the reference at
// start; while the game runs, the count goes down with frame time.
public sealed partial class PlayerInfoCtrl
{
    private static readonly List<Action> onInfinityStateChanged = new();
    private static readonly List<Action<string>> infinityTimeListeners = new();

    private float infinityTickTimer = 1f;
    private int infinityTickStep = 1;

    /// <summary>Unlimited hearts are running.</summary>
    public static bool InfinityLifeIsCounting { get; private set; }

    /// <summary>Seconds of unlimited hearts left.</summary>
    public static long infinityLeftSecond { get; private set; }

    public static void SaveInfinityRecord(long start, long seconds) =>
        PlayerPrefs.SetString(ProfileKeys.LatestInfinityStartTime, start.ToString(CultureInfo.InvariantCulture) + "-" + seconds.ToString(CultureInfo.InvariantCulture));

    public static string LoadInfinityRecord() => PlayerPrefs.GetString(ProfileKeys.LatestInfinityStartTime, string.Empty);

    /// <summary>Seconds of unlimited hearts left by the stored record; <paramref name="now"/> is the time read, or 0 when none are left.</summary>
    public static long GetInfinityLeftSeconds(out long now)
    {
        now = 0;
        if (!TryParseRecord(LoadInfinityRecord(), out var start, out var seconds))
        {
            return 0;
        }

        var t = TimeUtil.GetNowSeconds();
        if (seconds < t - start)
        {
            return 0;
        }

        now = t;

        // With the clock set back before the grant, never report more than was granted.
        return Math.Min(seconds, seconds + start - t);
    }

    /// <summary>Adds the duration of an unlimited-heart item to what is left and restarts the record now.</summary>
    public static void AddInfinityLife(ItemType type)
    {
        var minutes = GameConst.GetInfinityMinutes(type);
        if (minutes <= 0)
        {
            Log.Error("not an unlimited-heart item: " + type);
            return;
        }

        var left = GetInfinityLeftSeconds(out var now);
        var t = TimeUtil.GetNowSeconds();
        var total = left + minutes * 60L;
        SaveInfinityRecord(left < 1 ? t : now, total);
        infinityLeftSecond = total;
        if (!InfinityLifeIsCounting)
        {
            InfinityLifeIsCounting = true;
            RaiseInfinityStateChanged();
        }

        SendInfinityTime();
    }

    /// <summary>Resumes a stored period that has not run out; nothing is subscribed yet, so nothing is told.</summary>
    public static void RestoreInfinityLife()
    {
        var left = GetInfinityLeftSeconds(out _);
        if (left > 0)
        {
            infinityLeftSecond = left;
            InfinityLifeIsCounting = true;
        }
    }

    public static void AddInfinityStateListener(Action listener)
    {
        if (listener != null)
        {
            onInfinityStateChanged.Add(listener);
        }
    }

    public static void RemoveInfinityStateListener(Action listener) => onInfinityStateChanged.Remove(listener);

    public static void AddInfinityTimeListener(Action<string>? receiver, bool invokeNow)
    {
        if (receiver == null)
        {
            return;
        }

        infinityTimeListeners.Add(receiver);
        if (invokeNow)
        {
            Guarded.Run(receiver, GetInfinityTimeText());
        }
    }

    public static void RemoveInfinityTimeListener(Action<string> receiver) => infinityTimeListeners.Remove(receiver);

    /// <summary>The unlimited time left as display text: days and hours, hours and minutes, or minutes and seconds.</summary>
    public static string GetInfinityTimeText() => FormatLeftTime(infinityLeftSecond);

    /// <summary>A duration in the two largest units that are not zero (down to minutes and seconds).</summary>
    public static string FormatLeftTime(long leftSeconds)
    {
        leftSeconds = Math.Max(0, leftSeconds);
        var days = leftSeconds / 86400;
        var hours = leftSeconds % 86400 / 3600;
        var minutes = leftSeconds % 3600 / 60;
        var secs = leftSeconds % 60;
        if (days > 0)
        {
            return ConfigCtrl.FormatByKey(LangKeys.TimeFormatKey(TimeFormat.DayHour), days, hours);
        }

        return hours > 0
            ? ConfigCtrl.FormatByKey(LangKeys.TimeFormatKey(TimeFormat.HourMinute), hours, minutes)
            : ConfigCtrl.FormatByKey(LangKeys.TimeFormatKey(TimeFormat.MinuteSecond), minutes, secs);
    }

    private void TickInfinity(float dt)
    {
        if (!InfinityLifeIsCounting)
        {
            return;
        }

        infinityTickTimer -= dt;
        if (infinityTickTimer > 0)
        {
            return;
        }

        infinityLeftSecond -= infinityTickStep;
        if (infinityLeftSecond <= 0)
        {
            infinityLeftSecond = 0;
            InfinityLifeIsCounting = false;
        }

        // Whole days left: the text changes once an hour; whole hours: once a minute; else every second.
        // The wait is the new step, so each tick takes off exactly the time that passed before it.
        infinityTickStep = infinityLeftSecond >= 86400 ? 3600 : infinityLeftSecond >= 3600 ? 60 : 1;
        infinityTickTimer = infinityTickStep;
        SendInfinityTime();
        if (infinityLeftSecond == 0)
        {
            RaiseInfinityStateChanged();
        }
    }

    private static void SendInfinityTime()
    {
        if (infinityTimeListeners.Count == 0)
        {
            return;
        }

        var text = GetInfinityTimeText();
        foreach (var receiver in infinityTimeListeners.ToArray())
        {
            Guarded.Run(receiver, text);
        }
    }

    private static void RaiseInfinityStateChanged()
    {
        foreach (var listener in onInfinityStateChanged.ToArray())
        {
            Guarded.Run(listener);
        }
    }

    // An empty or unreadable record counts as none.
    private static bool TryParseRecord(string record, out long start, out long seconds)
    {
        start = 0;
        seconds = 0;
        var parts = record.Split('-');
        return parts.Length == 2
            && long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out start)
            && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds);
    }

    private static void ResetInfinityState()
    {
        onInfinityStateChanged.Clear();
        infinityTimeListeners.Clear();
        InfinityLifeIsCounting = false;
        infinityLeftSecond = 0;
    }
}
