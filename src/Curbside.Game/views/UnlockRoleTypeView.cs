/*
 * Shows the passenger kind named by the finished level's piece info and leads the player back to
 * the home scene. OnClickContinue either proceeds directly or first asks for an interstitial; both
 * ways end in Continue, which only sets flags. The next Update reads them, may put the remove-ads
 * offer in between, and then closes the view and loads the scene.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>Announces the passenger kind that the last win completed, then returns to the home scene.</summary>
[ClassState]
public sealed class UnlockRoleTypeView : Behaviour
{
    public const string Path = "UI/GameScene/UnlockRoleTypeView";
    public const string PiecePath = "OpenAnim/PieceBg/pieceImg";
    public const string NamePath = "OpenAnim/NameBg/RoleName";
    public const string HomeScene = "Start";

    /// <summary>Chance that a shown interstitial is followed by the remove-ads offer.</summary>
    public const float RemoveAdsChance = 0.025f;

    private const int MinLevelForInterstitial = 6;

    private static GameObject? viewObj;

    public bool closePending;

    public bool adShown;

    private bool continued;

    public static GameObject? OpenUnlockRoleTypeView()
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
        // The finished level is the one before the current level, hence the minus one.
        var info = ConfigCtrl.GetLevelData(PlayerInfoCtrl.GetCurLevel() - 1)?.pieceInfo;
        // The kind is the part before the first colon: "3:5" gives 3, which shows "roleType3" and
        // the name at index 2. Empty info fails the parse below and is logged, leaving the
        // template's content in place.
        var kindText = string.IsNullOrEmpty(info) ? string.Empty : info.Split(':')[0];
        if (!int.TryParse(kindText, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var kind)
            || kind < 1 || kind > LangKeys.RoleTypes.Length)
        {
            Log.Error("no passenger kind in the piece info \"" + info + "\" of the level just won");
            return;
        }

        DialogParts.SetSprite(Transform, PiecePath, "roleType" + kind);
        DialogParts.SetKey(Transform, NamePath, LangKeys.RoleTypes[kind - 1]);
    }

    public void OnClickContinue()
    {
        if (continued)
        {
            return;
        }

        // Set before the ad is requested, so a second tap cannot request another.
        continued = true;
        AudioManager.PlaySound(AudioType.CommonClick);
        if (PlayerInfoCtrl.IsRemoveAllInAds() || PlayerInfoCtrl.GetCurLevel() < MinLevelForInterstitial)
        {
            Continue(false);
            return;
        }

        var view = this;
        MsgSend.ShowInterstitial(shown =>
        {
            // The ad's callback can arrive after the view is gone.
            if (!view.IsDestroyed)
            {
                view.Continue(shown);
            }
        });
    }

    private void Continue(bool shown)
    {
        PlayerInfoCtrl.HasDoneOneLevel = true;
        adShown = shown;
        closePending = true;
    }

    protected override void Update()
    {
        if (!closePending)
        {
            return;
        }

        // Cleared first because the view stays open under the offer and Update keeps running;
        // otherwise each frame would repeat this step.
        closePending = false;
        if (!PlayerInfoCtrl.IsRemoveAllInAds() && adShown && GameRandom.Value <= RemoveAdsChance)
        {
            // Going home is left to the offer, which receives it as a callback.
            DialogLinks.OpenRemoveAdsView(CloseAndGoHome);
            return;
        }

        CloseAndGoHome();
    }

    private static void CloseAndGoHome()
    {
        CloseView();
        SceneManager.LoadScene(HomeScene);
    }

    internal static void ResetStatics() => viewObj = null;
}
