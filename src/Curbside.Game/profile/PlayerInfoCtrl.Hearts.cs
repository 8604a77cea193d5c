using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

// The heart regeneration countdown: one heart every 900 s until there are five.
public sealed partial class PlayerInfoCtrl
{
    private static readonly List<Action<int>> heartTimeListeners = new();

    private float heartTickTimer = 1f;

    /// <summary>The countdown runs.</summary>
    public static bool heartCounting { get; private set; }

    /// <summary>Seconds left to the next heart.</summary>
    public static int heartLeftSecond { get; private set; } = GameConst.HeartRecoverSeconds;

    /// <summary>Starts or stops the countdown; <paramref name="leftSecond"/> -1 keeps the current value.</summary>
    public static void SetHeartCounting(bool counting, int leftSecond, Action<int>? receiver, bool invokeNow)
    {
        heartCounting = counting;
        if (leftSecond != -1)
        {
            heartLeftSecond = leftSecond;
        }

        if (receiver == null)
        {
            return;
        }

        heartTimeListeners.Add(receiver);
        if (invokeNow)
        {
            Guarded.Run(receiver, heartLeftSecond);
        }
    }

    public static void RemoveHeartTimeListener(Action<int> receiver) => heartTimeListeners.Remove(receiver);

    public static void ClearHeartTimeListeners()
    {
        heartTimeListeners.Clear();
        heartLeftSecond = GameConst.HeartRecoverSeconds;
    }

    public static void SaveHeartTimeStamp(int time, int leftSecond)
    {
        PlayerPrefs.SetInt(ProfileKeys.LatestTimeStamp, time);
        PlayerPrefs.SetInt(ProfileKeys.LatestLeftSecond, leftSecond);
    }

    /// <summary>Time of the last countdown tick (0 when never saved) and the seconds left then.</summary>
    public static int LoadHeartTimeStamp(out int leftSecond)
    {
        leftSecond = PlayerPrefs.GetInt(ProfileKeys.LatestLeftSecond, 0);
        return PlayerPrefs.GetInt(ProfileKeys.LatestTimeStamp, 0);
    }

    /// <summary>
    /// Credits the hearts regained while the game was closed, as a heart box does when it fills and
    /// unlimited hearts do not run. Returns the hearts now held; <paramref name="seconds"/> is where
    /// the countdown should resume when they are below five (else the full period).
    /// </summary>
    public static int CreditOfflineHearts(out int seconds)
    {
        seconds = GameConst.HeartRecoverSeconds;
        var hearts = GetHeart();
        var held = hearts;
        if (hearts > GameConst.MaxHeart - 1)
        {
            return hearts;
        }

        var n = TimeUtil.RecoverOfflineHearts(out var resume);
        var total = hearts + n;
        if (total < GameConst.MaxHeart)
        {
            seconds = resume;
            hearts = total;
        }
        else
        {
            hearts = GameConst.MaxHeart;
        }

        Ledger.Show(LedgerKind.Hearts, ItemType.Heart, hearts - held, "hearts regained while closed");
        SetHeart(hearts);
        return hearts;
    }

    private void TickHeart(float dt)
    {
        if (!heartCounting)
        {
            return;
        }

        heartTickTimer -= dt;
        if (heartTickTimer > 0)
        {
            return;
        }

        heartTickTimer = 1f;
        heartLeftSecond = Math.Max(0, heartLeftSecond - 1);
        if (heartLeftSecond == 0)
        {
            var hearts = GetHeart() + 1;
            Ledger.Show(LedgerKind.Hearts, ItemType.Heart, 1, "heart regained");
            SetHeart(hearts);
            if (hearts > GameConst.MaxHeart - 1)
            {
                heartCounting = false;
            }
        }

        SaveHeartTimeStamp((int)TimeUtil.GetNowSeconds(), heartLeftSecond);
        foreach (var receiver in heartTimeListeners.ToArray())
        {
            Guarded.Run(receiver, heartLeftSecond);
        }

        if (heartLeftSecond == 0)
        {
            heartLeftSecond = GameConst.HeartRecoverSeconds;
            if (!heartCounting)
            {
                ClearHeartTimeListeners();
            }
        }
    }

    private static void ResetHeartState()
    {
        heartTimeListeners.Clear();
        heartCounting = false;
        heartLeftSecond = GameConst.HeartRecoverSeconds;
    }
}
