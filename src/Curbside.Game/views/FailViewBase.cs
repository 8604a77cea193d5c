using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>
/// What the two continue offers share: the open view kept per dialog class, the price by failure
/// count, continuing for coins or a video, and a give-up that first warns about event progress at stake.
/// </summary>
public abstract class FailViewBase<TSelf> : Behaviour
    where TSelf : FailViewBase<TSelf>
{
    public int continuePrice;
    public bool cupWarned;
    public bool pyramidWarned;

    // One continue per dialog: a video answer that arrives after the coin continue is ignored.
    private bool continued;

    public static GameObject? viewObj { get; private set; }

    /// <summary>Closes the open offer; the level may open a continue offer again.</summary>
    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        LevelEndLinks.ClearFailHasOpened();
    }

    protected static GameObject? Open(string path)
    {
        viewObj = ViewManager.OpenView(path);
        return viewObj;
    }

    protected static void ForgetView() => viewObj = null;

    protected abstract string CoinButtonPath { get; }

    protected abstract string VideoButtonPath { get; }

    protected abstract string GiveUpButtonPath { get; }

    protected abstract string PriceTextPath { get; }

    /// <summary>The level's part of a continue.</summary>
    protected abstract void ContinueLevel();

    /// <summary>Shows the cup warning when cups are at stake; false when there is none to show.</summary>
    protected abstract bool TryWarnCups();

    protected abstract void WarnPyramid(int riskSteps);

    /// <summary>With no hearts left the give-up cannot be paid for.</summary>
    protected virtual bool ClickBeforeTally => false;

    protected override void Awake()
    {
        ViewParts.OnClick(this, CoinButtonPath, OnClickKeepPlayingWithCoin);
        ViewParts.OnClick(this, VideoButtonPath, OnClickKeepPlayingWithVideo);
        ViewParts.OnClick(this, GiveUpButtonPath, OnClickGiveUp);
    }

    protected override void Start()
    {
        continuePrice = GameConst.GetContinuePrice(LevelEndLinks.FailCount());
        ViewParts.SetLiteral(this, PriceTextPath, continuePrice.ToString(CultureInfo.InvariantCulture));
        ViewParts.SetLiteral(this, "OpenAnim/CoinInfo/CoinCount", ItemCtrl.FormatShortNumber(PlayerInfoCtrl.GetCoin()));
    }

    public void OnClickKeepPlayingWithCoin()
    {
        if (continued)
        {
            return;
        }

        var coins = PlayerInfoCtrl.GetCoin();
        if (coins < continuePrice)
        {
            TopLayerView.ShowFloatingTip(LangKeys.NotEnoughScore);
            return;
        }

        Ledger.Show(LedgerKind.Price, ItemType.Coin, -continuePrice, "continue");
        PlayerInfoCtrl.SetCoin(coins - continuePrice);
        KeepPlaying();
    }

    public void OnClickKeepPlayingWithVideo()
    {
        if (continued)
        {
            return;
        }

        LevelEndLinks.ShowVideo(watched =>
        {
            if (watched && !IsDestroyed)
            {
                KeepPlaying();
            }
        });
    }

    private void KeepPlaying()
    {
        if (continued)
        {
            return;
        }

        // The attempt's heart stays at stake: a continue neither takes nor gives one.
        continued = true;
        ContinueLevel();
        CloseView();
    }

    public void OnClickGiveUp()
    {
        if (continued)
        {
            return;
        }

        if (!cupWarned && TryWarnCups())
        {
            cupWarned = true;
            return;
        }

        var risk = EventLinks.PyramidRiskSteps();
        if (risk > 0 && !pyramidWarned)
        {
            pyramidWarned = true;
            WarnPyramid(risk);
            return;
        }

        // Giving up loses the heart the attempt took (none while unlimited hearts ran at its moves); it
        // needs no heart in hand, so a player on the last heart can always give up.
        continued = true;
        if (LevelEndLinks.ForfeitHeart(false))
        {
            PlayerInfoCtrl.showHeartMinus = true;
        }

        if (ClickBeforeTally)
        {
            AudioManager.PlaySound(AudioType.CommonClick);
        }

        MsgSend.Send(MsgID.TallyLvFail, PlayerInfoCtrl.GetCurLevel() + 1);
        if (!ClickBeforeTally)
        {
            AudioManager.PlaySound(AudioType.CommonClick);
        }

        CloseView();
        EventLinks.PyramidLevelResult(false);
        PlayerInfoCtrl.SetContinuousWinTimes(0);
        FailConfirmView.OpenFailConfirmView();
        PlayerInfoCtrl.failTimes++;
    }

    /// <summary>The two warning titles the give-up shows in place of the offer.</summary>
    protected void ShowWarningTitle(string titlePath, string? midTitlePath)
    {
        ViewParts.SetKey(this, titlePath, LangKeys.RUsure);
        if (midTitlePath != null)
        {
            ViewParts.SetKey(this, midTitlePath, LangKeys.WillLoseProgress);
        }
    }

    /// <summary>Fills a pyramid block: the steps at stake, the tier's icon and the current step.</summary>
    protected void ShowPyramid(string pyramidPath, int riskSteps)
    {
        var pyramid = ViewParts.Find(this, pyramidPath);
        if (pyramid == null)
        {
            return;
        }

        pyramid.SetActive(true);
        ViewParts.SetLiteral(this, pyramidPath + "/Count", "-" + riskSteps.ToString(CultureInfo.InvariantCulture));
        ViewParts.SetAtlasSprite(ViewParts.Find(this, pyramidPath + "/Icon"), EventLinks.PyramidTierIcon());
        ViewParts.SetLiteral(this, pyramidPath + "/PyramidLvl", EventLinks.PyramidCurSeq().ToString(CultureInfo.InvariantCulture));
    }
}
