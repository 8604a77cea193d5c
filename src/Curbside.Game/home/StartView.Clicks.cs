/*
 * Handles the taps of the home screen and moves the coin and heart counters when a bottom page is
 * chosen. Start calls HookBottomToggles, which looks up the toggles and routes their changes to
 * OnPageToggle. A start tap either stops at a check, loads the game scene, or sets Preparing; in
 * the last case StepPreparing, run from Update, repeats the tap once the level is ready.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Home;

// Taps of the home screen and its three bottom page toggles.
public sealed partial class StartView
{
    /// <summary>
    /// Anchored places inside the top bar: the Page pair serves the left and right pages, the Home
    /// pair the middle one. The heart keeps its x and only changes height, while the coin moves on
    /// both axes.
    /// </summary>
    public static readonly Vector2 PageCoinPosition = new(225, -181);
    public static readonly Vector2 PageHeartPosition = new(-248, -181);
    public static readonly Vector2 HomeCoinPosition = new(113, -105);
    public static readonly Vector2 HomeHeartPosition = new(-248, -105);

    private Toggle? leftToggle;
    private Toggle? midToggle;
    private Toggle? rightToggle;

    /// <summary>
    /// Also called by StepPreparing, so the checks run again when the awaited level becomes ready.
    /// HasDoneOneLevel blocks it until AfterAlbumStep clears the flag.
    /// </summary>
    public void OnClickStart()
    {
        // The gains of the level just won are still on show.
        if (PlayerInfoCtrl.HasDoneOneLevel)
        {
            return;
        }

        // An empty heart count stops the start only while no unlimited time is counting.
        if (PlayerInfoCtrl.GetHeart() <= 0 && !PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            HomeLinks.OpenNotEnoughHeart(RefreshTopInfo);
            return;
        }

        // A level past the catalogue is shown only once it is proven; until then the button says so.
        var level = PlayerInfoCtrl.GetCurLevel();
        if (GeneratedLevels.IsGenerated(level) && !GeneratedLevels.IsReady(level))
        {
            GeneratedLevels.Prepare(level);
            ShowPreparing(true);
            return;
        }

        // Preparing must be cleared before leaving, or the next Update of this view would press
        // start again.
        ShowPreparing(false);
        ViewManager.ResetViews();
        SceneManager.LoadScene(GameScene);
    }

    /// <summary>Whether the start button waits for the level to be prepared.</summary>
    public bool Preparing { get; private set; }

    private void ShowPreparing(bool on)
    {
        if (Preparing == on)
        {
            return;
        }

        Preparing = on;
        Child<TextSet>("Main/" + LevelBtnPath + "/Play")?.SetText(on ? LangKeys.Preparing : LangKeys.Play, true);
    }

    // Presses start again once the level it waits for is ready.
    private void StepPreparing()
    {
        // The level is asked for only while waiting, since the first test short-circuits.
        if (Preparing && GeneratedLevels.IsReady(PlayerInfoCtrl.GetCurLevel()))
        {
            OnClickStart();
        }
    }

    public void OnClickHeartIcon()
    {
        if (PlayerInfoCtrl.InfinityLifeIsCounting)
        {
            HomeLinks.ShowToast(LangKeys.FullLife);
            return;
        }

        HomeLinks.OpenNotEnoughHeart(RefreshTopInfo);
    }

    public void OnClickCoin()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        if (leftToggle != null && !leftToggle.IsOn)
        {
            // Set before the toggle turns on, so a handler run by that change already finds the
            // flag. With the shop page already on, the tap only clicks.
            shopFlowToCoin = true;
            leftToggle.IsOn = true;
        }
    }

    public void OnClickSetting()
    {
        HomeLinks.OpenSettingView();
        AudioManager.PlaySound(AudioType.CommonClick);
    }

    public void OnClickNoAdsBtn() => HomeLinks.OpenRemoveAds();

    public void OnClickCollection() => HomeLinks.OpenCollectionAct();

    public void OnClickAddHeartEditor() => PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() + 1);

    public void OnClickJianHeartEditor()
    {
        PlayerInfoCtrl.SetHeart(PlayerInfoCtrl.GetHeart() - 1);
        PlayerInfoCtrl.SaveHeartTimeStamp((int)TimeUtil.GetNowSeconds(), GameConst.HeartRecoverSeconds);
        // Comes last so the bar shows the lowered count and, below the maximum, starts the
        // countdown if none is subscribed.
        RefreshHeart();
    }

    /// <summary>Turns the interaction of the three bottom toggles on or off (the album does while it animates).</summary>
    public void SetBottomBtnsEnabled(bool enabled)
    {
        // The fields are null until HookBottomToggles has run, so Start hooks them before
        // StartPostLevel disables them.
        foreach (var t in new[] { leftToggle, midToggle, rightToggle })
        {
            if (t != null)
            {
                t.Interactable = enabled;
            }
        }
    }

    /// <summary>
    /// Meant to run once per view: a second call would add the handlers again and play the click
    /// twice. A toggle that isn't found stays null and is skipped.
    /// </summary>
    private void HookBottomToggles()
    {
        leftToggle = Child<Toggle>(LeftTogglePath);
        midToggle = Child<Toggle>(MidTogglePath);
        rightToggle = Child<Toggle>(RightTogglePath);
        if (leftToggle != null)
        {
            leftToggle.ValueChanged += OnLeftToggle;
        }

        if (midToggle != null)
        {
            midToggle.ValueChanged += OnMidToggle;
        }

        if (rightToggle != null)
        {
            rightToggle.ValueChanged += OnRightToggle;
        }
    }

    private void OnLeftToggle(bool on) => OnPageToggle(on, PageCoinPosition, PageHeartPosition);

    private void OnRightToggle(bool on) => OnPageToggle(on, PageCoinPosition, PageHeartPosition);

    private void OnMidToggle(bool on) => OnPageToggle(on, HomeCoinPosition, HomeHeartPosition);

    private void OnPageToggle(bool on, Vector2 coin, Vector2 heart)
    {
        // The toggle turning off is ignored, so only the one turning on plays the click and places
        // the counters.
        if (!on)
        {
            return;
        }

        AudioManager.PlaySound(AudioType.CommonClick);
        if (Child(TopInfoPath + "/CoinInfo")?.Rect is { } c)
        {
            c.AnchoredPosition = coin;
        }

        if (Child(TopInfoPath + "/HeartInfo")?.Rect is { } h)
        {
            h.AnchoredPosition = heart;
        }
    }
}
