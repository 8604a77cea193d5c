/*
 * Runs the settings card: five switches, plus either the home buttons or the way out of a level.
 * Start draws each switch from the current setting and picks the parts and card size by whether a
 * level is running. The click handlers change a setting and redraw its row through ShowSwitch, or
 * pass the request on to another view or service. Open and close share the static viewObj.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board.Feel;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>Sound, vibration and music switches; language, privacy and contact at home; the way out in a level.</summary>
[ClassState]
public sealed class SettingView : Behaviour
{
    public const string Path = "UI/Common/SettingView";
    /// <summary>
    /// The part before the last slash must match a key of RowIcons, or ShowSwitch leaves the row's
    /// icon alone. The other switch paths follow the same shape.
    /// </summary>
    public const string SoundPath = "Bg/SoundBg/ToggleBg";
    public const string VibrationPath = "Bg/VibrationBg/ToggleBg";
    public const string BgmPath = "Bg/BgmBg/ToggleBg";
    public const string MotionPath = "Bg/MotionBg/ToggleBg";
    public const string SymbolsPath = "Bg/SymbolsBg/ToggleBg";
    public const string ReturnPath = "Bg/BtnReturn";
    public const string BtnsPath = "Bg/Btns";
    public const string VersionPath = "Bg/Btns/VersionCode";
    public const string BgPath = "Bg";
    public const string SwitchOn = "switchOn";
    public const string SwitchOff = "switchOff";

    public static readonly Vector2 LevelSize = new(601, 748);
    public static readonly Vector2 HomeSize = new(601, 1069);

    // Each row's icon shows its switch's state too (a crossed-out speaker when sound is off).
    private static readonly Dictionary<string, string> RowIcons = new(StringComparer.Ordinal)
    {
        ["Bg/SoundBg"] = "Sprite/UI/sound",
        ["Bg/VibrationBg"] = "Sprite/UI/vibration",
        ["Bg/BgmBg"] = "Sprite/UI/music",
        ["Bg/MotionBg"] = "Sprite/UI/reducedMotion",
        ["Bg/SymbolsBg"] = "Sprite/UI/colorSymbols",
    };

    private static GameObject? viewObj;

    public static GameObject? OpenSettingView()
    {
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    protected override void Start()
    {
        ShowSwitch(SoundPath, PlayerInfoCtrl.IsSoundOn());
        ShowSwitch(VibrationPath, PlayerInfoCtrl.IsVibrateOn());
        ShowSwitch(BgmPath, PlayerInfoCtrl.IsBgmOn());
        ShowSwitch(MotionPath, GameFeel.ReducedMotion);
        ShowSwitch(SymbolsPath, Board.ColorSymbols.Shown);

        var inLevel = DialogLinks.IsLevelRunning();
        // Exactly one of the two groups shows: the return button in a level, the button block
        // elsewhere. The version text sits inside that block, so it is seen only outside a level.
        DialogParts.SetActive(Transform, ReturnPath, inLevel);
        DialogParts.SetActive(Transform, BtnsPath, !inLevel);
        if (Transform.Find(BgPath)?.GameObject.Rect is { } bg)
        {
            // Arrange sets the size again from the same two values, or from the wide ones, when it
            // lays out the card for the canvas.
            bg.SizeDelta = inLevel ? LevelSize : HomeSize;
        }

        DialogParts.Text(Transform, VersionPath)?.SetTextSuffix(LangKeys.Version, Application.Version);
    }

    public void OnClickSound()
    {
        PlayerInfoCtrl.SetSoundOn(!PlayerInfoCtrl.IsSoundOn());
        // The setting is read back after the write, so the switch shows what was stored and not
        // what was asked for.
        ShowSwitch(SoundPath, PlayerInfoCtrl.IsSoundOn());
        AudioManager.PlaySound(AudioType.CommonClick);
    }

    public void OnClickVibration()
    {
        PlayerInfoCtrl.SetVibrateOn(!PlayerInfoCtrl.IsVibrateOn());
        ShowSwitch(VibrationPath, PlayerInfoCtrl.IsVibrateOn());
        AudioManager.PlaySound(AudioType.CommonClick);
    }

    public void OnClickBgm()
    {
        // Kept from before the write, because both the switch and the choice between stopping and
        // starting the music depend on the earlier state.
        var wasOn = PlayerInfoCtrl.IsBgmOn();
        PlayerInfoCtrl.SetBgmOn(!wasOn);
        ShowSwitch(BgmPath, !wasOn);
        AudioManager.PlaySound(AudioType.CommonClick);
        // Storing the setting is followed by an explicit stop or start, so the running music
        // changes at once along with the switch.
        if (wasOn)
        {
            AudioManager.StopBgm();
        }
        else
        {
            AudioManager.PlayBgm();
        }
    }

    /// <summary>Calm screens: the board keeps every change visible without shakes, bounces, confetti or sway.</summary>
    public void OnClickReducedMotion()
    {
        GameFeel.ReducedMotion = !GameFeel.ReducedMotion;
        ShowSwitch(MotionPath, GameFeel.ReducedMotion);
        AudioManager.PlaySound(AudioType.CommonClick);
    }

    /// <summary>A symbol of its colour on every figure, bus and bus seat (also the C key in a level).</summary>
    public void OnClickColorSymbols()
    {
        // Toggle flips the shared state, and Shown is read afterwards to draw the result.
        Board.ColorSymbols.Toggle();
        ShowSwitch(SymbolsPath, Board.ColorSymbols.Shown);
        AudioManager.PlaySound(AudioType.CommonClick);
    }

    /// <summary>Purchases are restored by the store on this platform; the button stays for its place in the layout.</summary>
    public void OnClickRestore() => AudioManager.PlaySound(AudioType.CommonClick);

    public void OnClickPeivavcy()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        OrvoSDKRoot.OpenPrivacyPage();
    }

    public void OnClickContact()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        // Only sends the message; whoever handles SendEmail does the rest.
        MsgSend.Send(MsgID.SendEmail);
    }

    public void OnClickReturn()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        // Leaving is not done here. The confirm dialog decides, and this card is not closed by the
        // tap.
        DialogLinks.OpenReturnConfirmView();
    }

    public void OnClickLanguage()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        LanguageView.OpenLanguageView();
    }

    public void OnClickClose()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        CloseView();
    }

    /// <summary>
    /// Draws one switch in its on or off state: toggle sprite, row icon and the pair of labels. It
    /// changes no setting, so callers store the value first.
    /// </summary>
    private void ShowSwitch(string path, bool on)
    {
        DialogParts.SetSprite(Transform, path, on ? SwitchOn : SwitchOff);
        // "Bg/SoundBg/ToggleBg" becomes "Bg/SoundBg", whose icon is then "Sprite/UI/soundOn" or
        // "Sprite/UI/soundOff". A path without a slash would throw here.
        var row = path[..path.LastIndexOf('/')];
        if (RowIcons.TryGetValue(row, out var icon))
        {
            DialogParts.SetSprite(Transform, row + "/Icon", icon + (on ? "On" : "Off"));
        }

        // The labels are set as opposites, so one call leaves just one of them visible.
        DialogParts.SetActive(Transform, path + "/OnText", on);
        DialogParts.SetActive(Transform, path + "/OffText", !on);
    }

    internal static void ResetStatics() => viewObj = null;
}
