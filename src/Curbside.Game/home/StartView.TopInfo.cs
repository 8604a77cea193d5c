using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Home;

// The top bar: coins, and hearts with the countdown to the next one or the unlimited time left.
public sealed partial class StartView
{
    public const string HeartAddAnim = "HeartAdd";
    public const string HeartMinusAnim = "HeartMinus";

    private Action<int>? heartReceiver;
    private Action<string>? infinityReceiver;

    // Set while the countdown is being subscribed: the value it reports at once is only shown, since a
    // heart is added (and announced) by the first tick, not by the subscription.
    private bool subscribingCountdown;

    /// <summary>Seconds to the next heart handed to the countdown.</summary>
    public int nextHeartSeconds { get; private set; } = GameConst.HeartRecoverSeconds;

    /// <summary>Whether the view holds a heart countdown receiver.</summary>
    public bool HasHeartReceiver => heartReceiver != null;

    public bool HasInfinityReceiver => infinityReceiver != null;

    public void RefreshTopInfo()
    {
        if (Transform.Find(TopInfoPath) == null)
        {
            return;
        }

        RefreshCoin();
        RefreshHeart();
    }

    public void RefreshCoin() => SetLiteral(TopInfoPath + "/CoinInfo/CoinCount", ItemCtrl.FormatShortNumber(PlayerInfoCtrl.GetCoin()));

    public void RefreshHeart()
    {
        var infinityImg = Child(TopInfoPath + "/HeartInfo/InfinityImg");
        if (PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            SetLiteral(TopInfoPath + "/HeartInfo/HeartLeft", string.Empty);
            infinityImg?.SetActive(true);
            if (infinityReceiver == null)
            {
                infinityReceiver = ShowInfinityTime;
                PlayerInfoCtrl.AddInfinityTimeListener(infinityReceiver, true);
            }
        }
        else
        {
            DropInfinityReceiver();
            infinityImg?.SetActive(false);
            var hearts = PlayerInfoCtrl.GetHeart();
            if (hearts <= GameConst.MaxHeart - 1)
            {
                hearts = PlayerInfoCtrl.CreditOfflineHearts(out var seconds);
                if (hearts < GameConst.MaxHeart)
                {
                    nextHeartSeconds = seconds;
                }
            }

            SetLiteral(TopInfoPath + "/HeartInfo/HeartLeft", hearts.ToString(CultureInfo.InvariantCulture));
            if (hearts < GameConst.MaxHeart)
            {
                if (heartReceiver == null)
                {
                    heartReceiver = OnHeartCountdown;
                    subscribingCountdown = true;
                    try
                    {
                        PlayerInfoCtrl.SetHeartCounting(true, nextHeartSeconds, heartReceiver, true);
                    }
                    finally
                    {
                        subscribingCountdown = false;
                    }
                }

                return;
            }

            Child<TextSet>(TopInfoPath + "/HeartInfo/CountDown")?.SetText(LangKeys.HeartMax, true);
        }

        DropHeartReceiver();
    }

    /// <summary>Minutes and seconds with two digits; a count that ran past zero shows as zero.</summary>
    public static string FormatCountdown(int seconds)
    {
        var s = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", s / 60, s % 60);
    }

    private void OnHeartCountdown(int seconds)
    {
        SetLiteral(TopInfoPath + "/HeartInfo/CountDown", FormatCountdown(seconds));
        if (seconds > 0 || subscribingCountdown)
        {
            return;
        }

        RefreshHeart();
        SetLiteral(TopInfoPath + "/HeartInfo/Anim/Text", "+1");
        Child<Animation>(TopInfoPath + "/HeartInfo")?.Play(HeartAddAnim);
    }

    private void ShowInfinityTime(string text) => SetLiteral(TopInfoPath + "/HeartInfo/CountDown", text);

    private void PlayHeartMinus()
    {
        if (!PlayerInfoCtrl.showHeartMinus)
        {
            return;
        }

        PlayerInfoCtrl.showHeartMinus = false;
        SetLiteral(TopInfoPath + "/HeartInfo/Anim/Text", "-1");
        Child<Animation>(TopInfoPath + "/HeartInfo")?.Play(HeartMinusAnim);
    }

    private void DropHeartReceiver()
    {
        if (heartReceiver != null)
        {
            PlayerInfoCtrl.RemoveHeartTimeListener(heartReceiver);
            heartReceiver = null;
        }
    }

    private void DropInfinityReceiver()
    {
        if (infinityReceiver != null)
        {
            PlayerInfoCtrl.RemoveInfinityTimeListener(infinityReceiver);
            infinityReceiver = null;
        }
    }

    // Literal texts go through the element's setter when it has one, so a later language change does not
    // bring back a key it showed before.
    private void SetLiteral(string path, string text)
    {
        var go = Child(path);
        if (go == null)
        {
            return;
        }

        if (go.GetComponent<TextSet>() is { } set)
        {
            set.SetText(text, false);
        }
        else if (go.GetComponent<Label>() is { } label)
        {
            label.Text = text;
        }
    }
}
