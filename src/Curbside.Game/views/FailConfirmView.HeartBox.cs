using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>
/// The heart box of the two confirm dialogs under "OpenAnim/HeartInfo": the hearts left, the time to
/// the next heart (or the unlimited time left), and the "+1" / "-1" animations. It subscribes to the
/// profile's timers while the dialog lives.
/// </summary>
public sealed class ConfirmHeartBox
{
    public const string InfoPath = "OpenAnim/HeartInfo";

    private readonly Behaviour owner;
    private Action<int>? countdownReceiver;
    private Action<string>? textReceiver;
    private Action? stateReceiver;

    public ConfirmHeartBox(Behaviour owner)
    {
        this.owner = owner;
    }

    /// <summary>The countdown text: minutes unpadded, seconds in two digits ("2:05").</summary>
    /// <summary>Hearts shown on top of the stored ones (the attempt's heart, not yet lost).</summary>
    public int ShownExtra { get; set; }

    public static string FormatCountdown(int seconds)
    {
        var s = Math.Max(0, seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", s / 60, s % 60);
    }

    public void Refresh()
    {
        if (owner.IsDestroyed)
        {
            return;
        }

        var infinity = ViewParts.Find(owner, InfoPath + "/InfinityImg");
        if (PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            ViewParts.SetLiteral(owner, InfoPath + "/HeartLeft", string.Empty);
            infinity?.SetActive(true);
            if (textReceiver == null)
            {
                textReceiver = text => ViewParts.SetLiteral(owner, InfoPath + "/CountDown", text);
                PlayerInfoCtrl.AddInfinityTimeListener(textReceiver, true);
            }

            DropCountdown();
            return;
        }

        if (textReceiver != null)
        {
            PlayerInfoCtrl.RemoveInfinityTimeListener(textReceiver);
            textReceiver = null;
        }

        infinity?.SetActive(false);
        var hearts = Math.Min(GameConst.MaxHeart, PlayerInfoCtrl.GetHeart() + ShownExtra);
        if (hearts > GameConst.MaxHeart - 1)
        {
            ViewParts.SetKey(owner, InfoPath + "/CountDown", LangKeys.HeartMax);
        }
        else if (countdownReceiver == null)
        {
            countdownReceiver = OnCountdown;
            TimeUtil.RecoverOfflineHearts(out var seconds);

            // With no countdown ever saved there is nothing to resume: a full period, not a free heart at once.
            if (PlayerInfoCtrl.LoadHeartTimeStamp(out _) <= 0)
            {
                seconds = GameConst.HeartRecoverSeconds;
            }

            PlayerInfoCtrl.SetHeartCounting(true, PlayerInfoCtrl.heartCounting ? -1 : seconds, countdownReceiver, true);
        }

        ViewParts.SetLiteral(owner, InfoPath + "/HeartLeft", hearts.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Follows unlimited hearts starting and ending.</summary>
    public void SubscribeState()
    {
        stateReceiver ??= Refresh;
        PlayerInfoCtrl.AddInfinityStateListener(stateReceiver);
    }

    /// <summary>Plays "-1" or "+1" over the heart.</summary>
    public void Animate(string text, string clip)
    {
        ViewParts.SetLiteral(owner, InfoPath + "/Anim/Text", text);
        ViewParts.Play(ViewParts.Find(owner, InfoPath), clip);
    }

    public void DropCountdown()
    {
        if (countdownReceiver != null)
        {
            PlayerInfoCtrl.RemoveHeartTimeListener(countdownReceiver);
            countdownReceiver = null;
        }
    }

    /// <summary>Leaves every timer the box listened to.</summary>
    public void Unsubscribe()
    {
        DropCountdown();
        if (textReceiver != null)
        {
            PlayerInfoCtrl.RemoveInfinityTimeListener(textReceiver);
            textReceiver = null;
        }

        if (stateReceiver != null)
        {
            PlayerInfoCtrl.RemoveInfinityStateListener(stateReceiver);
        }
    }

    private void OnCountdown(int seconds)
    {
        if (owner.IsDestroyed)
        {
            return;
        }

        ViewParts.SetLiteral(owner, InfoPath + "/CountDown", FormatCountdown(seconds));
        if (seconds <= 0)
        {
            Refresh();
            Animate("+1", "HeartAdd");
        }
    }
}
