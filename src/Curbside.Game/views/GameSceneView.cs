using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Views;

/// <summary>
/// The level's overlay: the level number, the level's guide tip, the settings button and the three
/// booster buttons with their counts, locks and purchase entry.
/// </summary>
[ClassState]
public sealed partial class GameSceneView : Behaviour
{
    public const string ViewPath = "UI/GameScene/GameSceneView";
    public const string BottomBg = "Bottom/BottomBg/";

    private static int safeAreaOffset = -1;

    public static GameSceneView? instance { get; private set; }

    /// <summary>The open HUD view.</summary>
    public static GameObject? viewObj { get; private set; }

    public GameObject? ReturnBtnObj;
    public GameObject? SeatBtnObj;
    public GameObject? DirBoardBtnObj;
    public GameObject? SettingBtnObj;
    public TextSet? LevelText;

    public int returnCount;
    public int seatCount;
    public int dirBoardCount;

    /// <summary>Child names under "Bottom/BottomBg/" of the booster buttons, by booster type.</summary>
    public readonly string[] itemBtnNames = ["ReturnBtn", "ExtraWaitBtn", "DirBoardBtn"];

    /// <summary>Opens the HUD, or refreshes the open one.</summary>
    public static void OpenGameSceneView()
    {
        if (instance != null && !instance.IsDestroyed && viewObj != null && !viewObj.IsDestroyed)
        {
            instance.RefreshLevelInfo();
            return;
        }

        viewObj = ViewManager.OpenView(ViewPath);
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    /// <summary>Shows the hint to use a booster.</summary>
    public static void ShowUseItemTip() => instance?.Find("Bottom/UseItemTip")?.SetActive(true);

    public void OnClickCloseTip() => Find("Bottom/UseItemTip")?.SetActive(false);

    /// <summary>The bulb: asks the level for a hint, as H does.</summary>
    public void OnClickHintBtn()
    {
        if (Board.GameLogic.Instance is { IsDestroyed: false } logic)
        {
            Board.BoardFocus.AskHint(logic);
        }
    }

    /// <summary>Shows the bulb's spinner while a hint is searched, turning.</summary>
    public void ShowHintSearching(bool searching)
    {
        if (Find("Top/HintBtn/Spinner") is not { } spinner)
        {
            return;
        }

        spinner.SetActive(searching);
        if (searching)
        {
            spinner.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -(float)(GameTime.UnscaledTime * 360 % 360));
        }
    }

    public void OnClickSettingBtn()
    {
        LevelAudio.PlaySound(AudioType.CommonClick);
        LevelDialogs.Open(LevelDialogs.OpenSettingView);
    }

    /// <summary>The level label and, when the level has a tip, the guide tip.</summary>
    public void RefreshLevelInfo()
    {
        if (Board.CustomLevel.IsPlaying)
        {
            // A custom level has no number and no tip of the catalogue.
            LevelText?.SetText("customTitle", true);
            Find("Bottom/SceneTip")?.SetActive(false);
            return;
        }

        var number = PlayerInfoCtrl.GetCurLevel() + 1;
        LevelText?.SetTextSuffix(LangKeys.LevelUpper, number.ToString(CultureInfo.InvariantCulture));
        var tip = Find("Bottom/SceneTip");
        var hasTip = ConfigCtrl.GetLevelData(number - 1)?.hasTip ?? false;
        tip?.SetActive(hasTip);
        if (hasTip)
        {
            Find("Bottom/SceneTip/TipText")?.GetComponent<TextSet>()?.SetText(LangKeys.GuideTip + number, true);
        }
    }

    /// <summary>Refreshes the Return, ExtraWait and DirBoard buttons, in that order.</summary>
    public void RefreshItemButtons()
    {
        RefreshItemButton(ItemType.Return);
        RefreshItemButton(ItemType.ExtraWait);
        RefreshItemButton(ItemType.DirBoard);
    }

    public void OnClickReturnBtn() => OnClickBooster(ItemType.Return);

    public void OnClickSeatBtn() => OnClickBooster(ItemType.ExtraWait);

    public void OnClickQuickBoardBtn() => OnClickBooster(ItemType.DirBoard);

    /// <summary>Presses a booster's button as a tap would (lock, "Add" and purchase included).</summary>
    public void PressBooster(ItemType type) => ButtonOf(type)?.GetComponent<Button>()?.Click();

    /// <summary>The bulb that asks for a hint.</summary>
    public GameObject? HintButton => Find("Top/HintBtn");

    public GameObject? ButtonOf(ItemType type) => type switch
    {
        ItemType.Return => ReturnBtnObj,
        ItemType.ExtraWait => SeatBtnObj,
        ItemType.DirBoard => DirBoardBtnObj,
        _ => null,
    };

    protected override void Awake()
    {
        ReturnBtnObj ??= Find(BottomBg + itemBtnNames[0]);
        SeatBtnObj ??= Find(BottomBg + itemBtnNames[1]);
        DirBoardBtnObj ??= Find(BottomBg + itemBtnNames[2]);
        SettingBtnObj ??= Find("Top/SettingBtn");
        LevelText ??= Find("Top/LevelText")?.GetComponent<TextSet>();
        Bind(ReturnBtnObj, OnClickReturnBtn);
        Bind(SeatBtnObj, OnClickSeatBtn);
        Bind(DirBoardBtnObj, OnClickQuickBoardBtn);
        Bind(SettingBtnObj, OnClickSettingBtn);
        Bind(Find("Top/HintBtn"), OnClickHintBtn);
        Bind(Find("Bottom/UseItemTip/CloseBtn"), OnClickCloseTip);

        // The top edge moves below the part of the screen outside the safe area, worked out once.
        if (safeAreaOffset < 0)
        {
            safeAreaOffset = Math.Max(0, (int)(Screen.Height - Screen.SafeArea.Height));
        }

        if (Rect != null && safeAreaOffset > 0)
        {
            // Only the top edge moves: the rectangle loses the offset and its centre drops by half of it.
            Rect.SizeDelta = Rect.SizeDelta with { Y = Rect.SizeDelta.Y - safeAreaOffset };
            Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = Rect.AnchoredPosition.Y - (safeAreaOffset / 2f) };
        }

        instance = this;
        for (var t = 0; t < itemBtnNames.Length; t++)
        {
            var level = GameConst.BoosterUnlockLevels[t].ToString(CultureInfo.InvariantCulture);
            var label = ButtonOf((ItemType)t)?.Transform.Find("UnlockInfo/UnlockLevel")?.GameObject.GetComponent<TextSet>();
            if (label == null)
            {
                continue;
            }

            // The label is "Level" and the number: as a format where the table has a placeholder.
            if (ConfigCtrl.GetStringByKey(LangKeys.LevelLower).Contains("{0}", StringComparison.Ordinal))
            {
                label.SetTextFormat(LangKeys.LevelLower, [level]);
            }
            else
            {
                label.SetTextSuffix(LangKeys.LevelLower, level);
            }
        }

        RefreshItemButtons();
    }

    protected override void OnEnable() => RefreshLevelInfo();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void RefreshItemButton(ItemType t)
    {
        var button = ButtonOf(t);
        if (button == null)
        {
            return;
        }

        var sprite = button.GetComponent<UIImageSpriteSet>();
        var got = PlayerInfoCtrl.HasGetItem(t);
        if (got)
        {
            var count = PlayerInfoCtrl.GetItemCount(t);
            SetCount(t, count);
            sprite?.SetSpriteName("ItemType" + (int)t);
            button.Transform.Find("NumBg")?.GameObject.SetActive(count > 0);
            var countText = button.Transform.Find("NumBg/Count")?.GameObject.GetComponent<TextSet>();
            countText?.SetText(count.ToString(CultureInfo.InvariantCulture), false);
            button.Transform.Find("Add")?.GameObject.SetActive(count <= 0);
        }
        else
        {
            sprite?.SetSpriteName("ItemTypeLock");
            button.Transform.Find("NumBg")?.GameObject.SetActive(false);
            button.Transform.Find("Add")?.GameObject.SetActive(false);
        }

        button.Transform.Find("UnlockInfo")?.GameObject.SetActive(!got);
    }

    private void OnClickBooster(ItemType t)
    {
        if (Count(t) > 0)
        {
            var logic = GameLogic.Instance;
            var acted = logic != null && t switch
            {
                ItemType.Return => logic.UseReturnItem(),
                ItemType.ExtraWait => logic.UseExtraWaitItem(),
                _ => logic.UseDirBoardItem(),
            };
            if (acted)
            {
                SetCount(t, Count(t) - 1);
                Ledger.Show(LedgerKind.Booster, t, -1, "booster used");
                PlayerInfoCtrl.SetItemCount(t, Count(t));
                RefreshItemButton(t);
                PlayerInfoCtrl.failTimes = 0;
                OnClickCloseTip();
            }
            else
            {
                LevelDialogs.Open(LevelDialogs.ShowToast, ConfigCtrl.GetStringByKey("cannotUseItem" + (int)t));
            }

            LevelAudio.PlaySound(AudioType.CommonClick);
        }
        else if (PlayerInfoCtrl.HasGetItem(t))
        {
            LevelAudio.PlaySound(AudioType.CommonClick);
            LevelDialogs.OpenBuy(t, () => RefreshItemButton(t));
        }
    }

    private int Count(ItemType t) => t switch
    {
        ItemType.Return => returnCount,
        ItemType.ExtraWait => seatCount,
        _ => dirBoardCount,
    };

    private void SetCount(ItemType t, int value)
    {
        switch (t)
        {
            case ItemType.Return:
                returnCount = value;
                break;
            case ItemType.ExtraWait:
                seatCount = value;
                break;
            default:
                dirBoardCount = value;
                break;
        }
    }

    private GameObject? Find(string path) => Transform.Find(path)?.GameObject;

    private static void Bind(GameObject? go, Action onClick) => go?.GetComponent<Button>()?.AddListener(onClick);

    internal static void ResetStatics()
    {
        instance = null;
        viewObj = null;
        safeAreaOffset = -1;
    }
}
