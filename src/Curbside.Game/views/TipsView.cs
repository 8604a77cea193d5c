/*
 * Opens the tip dialog for the current level, fills in its text and picture, and holds it open for
 * a minimum time. OpenTipsView creates the view and fills it at once; Start then begins the delay
 * that sets canClose. The confirm button goes through CloseView, which does nothing until that
 * flag is set. The open view and the flag are static, so one tip is tracked at a time.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>The level's tip, shown as the level is built; it cannot be dismissed during its first second.</summary>
[ClassState]
public sealed class TipsView : Behaviour
{
    public const string Path = "UI/GameScene/TipsView";
    public const string TextPath = "OpenAnim/Text";
    public const string ImgPath = "OpenAnim/Img";
    public const string ConfirmTextPath = "OpenAnim/Animation/ConfirmBtn/BtnText";
    public const float CloseDelay = 1f;

    private static readonly Vector2 TextAloneAt = new(0, 40);
    private static readonly Vector2 TextAloneSize = new(740, 440);

    private static GameObject? viewObj;

    /// <summary>
    /// Set by the timer in Start and cleared on closing, so the next tip has to wait out its own
    /// delay.
    /// </summary>
    public static bool canClose { get; private set; }

    public static GameObject? OpenTipsView()
    {
        viewObj = ViewManager.OpenView(Path);
        viewObj?.GetComponent<TipsView>()?.Fill();
        MsgSend.TallyLog("Level2", "001_TipsView_Open");
        return viewObj;
    }

    public static void CloseView()
    {
        if (!canClose)
        {
            return;
        }

        MsgSend.TallyLog("Level2", "002_TipsView_Close");
        ViewManager.CloseView(viewObj);
        viewObj = null;
        canClose = false;
    }

    private void Fill()
    {
        var index = PlayerInfoCtrl.GetCurLevel();
        // At index 0 the button keeps the caption it has in the template.
        if (index > 0)
        {
            DialogParts.SetKey(Transform, ConfirmTextPath, LangKeys.TipsBtn2);
        }

        var tip = ConfigCtrl.GetLevelData(index)?.tipStr;
        if (!string.IsNullOrEmpty(tip))
        {
            DialogParts.SetKey(Transform, TextPath, tip);
        }

        // The level index counts from 0 and the pictures from 1, so index 0 loads
        // "SceneTip/TipImg1".
        DialogParts.SetSprite(Transform, ImgPath, "SceneTip/TipImg" + (index + 1).ToString(CultureInfo.InvariantCulture), native: true);

        // Without a picture the text takes the whole card.
        var img = Transform.Find(ImgPath)?.GameObject.GetComponent<Image>();
        if ((img == null || !img.Enabled) && Transform.Find(TextPath) is RectTransform text)
        {
            text.AnchoredPosition = TextAloneAt;
            text.SizeDelta = TextAloneSize;
        }
    }

    protected override void Start() => Invoke(static () => canClose = true, CloseDelay);

    public void OnClickConfirm()
    {
        // An early press stays silent because CloseView will refuse it.
        if (canClose)
        {
            AudioManager.PlaySound(AudioType.CommonClick);
        }

        CloseView();
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        canClose = false;
    }
}
