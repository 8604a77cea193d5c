using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.ItemDialogs;

public sealed class UnlockDialogTests : IDisposable
{
    // Level 1 completes the chained passenger (kind 4); level 7 the frozen one (kind 7).
    private const string Catalogue = """
        { "TotalConfig": [
          { "name": "L0", "pieceInfo": "4:3/3" }, { "name": "L1" }, { "name": "L2" }, { "name": "L3" },
          { "name": "L4" }, { "name": "L5" }, { "name": "L6", "pieceInfo": "7:2/2" }, { "name": "L7" } ] }
        """;

    private readonly DialogScene scene = new(Catalogue);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(ItemType.Return)]
    [InlineData(ItemType.DirBoard)]
    public void Taking_the_free_booster_grants_it_once_and_starts_the_icon_flight(ItemType type)
    {
        scene.Open(() => UnlockItemVIew.OpenUnlockItemView(type));
        const string view = "UnLockItemView";

        Assert.Equal(DialogScene.Lang(LangKeys.ItemNames[(int)type]), DialogScene.TextOf(view + "/" + UnlockItemVIew.TitlePath));
        Assert.Equal(DialogScene.Lang(LangKeys.ItemTips[(int)type]), DialogScene.TextOf(view + "/" + UnlockItemVIew.TipPath));
        Assert.Equal(["SetFlyItem " + type], scene.Calls);

        scene.Tap(view + "/OpenAnim/GetBtn");
        // A second click goes straight to the component if it is still there; the count must stay
        // at 1 and the flight must start once.
        DialogScene.Find(view)?.GetComponent<UnlockItemVIew>()?.OnClickGetItem();
        scene.Host.Step();

        Assert.Equal(1, PlayerInfoCtrl.GetItemCount(type));
        Assert.True(PlayerInfoCtrl.HasGetItem(type));
        Assert.Equal(["SetFlyItem " + type, "StartFlyItem"], scene.Calls);
        Assert.False(DialogScene.IsOpen(view));
    }

    [Fact]
    public void The_new_passenger_dialog_names_the_kind_the_last_win_completed_and_goes_home()
    {
        SceneManager.Register("Start", static () => { });
        // The current level is already the one after the win, so the dialog reads entry L0, whose
        // "4:3/3" completes kind 4. The name keys run one lower: roleType3.
        PlayerInfoCtrl.SetCurLevel(1);
        scene.Open(UnlockRoleTypeView.OpenUnlockRoleTypeView);

        Assert.Equal(DialogScene.Lang("roleType3"), DialogScene.TextOf("UnlockRoleTypeView/" + UnlockRoleTypeView.NamePath));

        scene.Tap("UnlockRoleTypeView/OpenAnim/ContinueBtn");
        scene.Host.Step(2);

        // Below level index 6 no interstitial is asked for.
        Assert.Equal(0, scene.Ads.InterstitialRequests);
        Assert.True(PlayerInfoCtrl.HasDoneOneLevel);
        Assert.Equal("Start", SceneManager.ActiveScene);
    }

    [Fact]
    public void From_level_index_6_the_continue_waits_for_the_interstitial()
    {
        SceneManager.Register("Start", static () => { });
        // Entry L6 holds "7:2/2", hence kind 7 and the key roleType6.
        PlayerInfoCtrl.SetCurLevel(7);
        scene.Open(UnlockRoleTypeView.OpenUnlockRoleTypeView);
        Assert.Equal(DialogScene.Lang("roleType6"), DialogScene.TextOf("UnlockRoleTypeView/" + UnlockRoleTypeView.NamePath));

        scene.Tap("UnlockRoleTypeView/OpenAnim/ContinueBtn");
        // The second tap falls while the first request is still open and must not ask again.
        scene.Tap("UnlockRoleTypeView/OpenAnim/ContinueBtn");
        scene.Host.Step(2);
        Assert.Equal(1, scene.Ads.InterstitialRequests);
        Assert.True(DialogScene.IsOpen("UnlockRoleTypeView"));

        // An answer of false still leads home, so a player is not held in the dialog when no
        // advertisement was shown.
        scene.Ads.AnswerInterstitials(false);
        scene.Host.Step(2);
        Assert.Equal("Start", SceneManager.ActiveScene);
        Assert.DoesNotContain("RemoveAds", scene.Calls);
    }
}
