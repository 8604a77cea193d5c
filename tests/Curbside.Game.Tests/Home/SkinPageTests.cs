/*
 * Checks how a bus skin is previewed, bought and worn, and that the map's bus follows the worn
 * skin. Profile values go in through PlayerInfoCtrl before home.Open, because the screen fills
 * itself from them; the skin rows are then reached with ShowPage and Tap. Results are read from
 * two sides, the stored profile and the sprites, texts and positions on screen. The ownership
 * rules are also checked directly on SkinCtrl, with no screen open. xUnit builds a new instance
 * per test, so the constructor and Dispose bracket each one.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Home;

public sealed class SkinPageTests : IDisposable
{
    /// <summary>
    /// Rows are named by this prefix plus the skin index, so Row(3) ends in "/item3".
    /// </summary>
    private const string Rows = "SkinPage/" + SkinView.ContentPath + "/item";

    private readonly HomeScreen home = new();

    /// <summary>
    /// Field initializers run before this body, so the HomeScreen already exists when the level is
    /// written.
    /// </summary>
    public SkinPageTests() => PlayerInfoCtrl.SetCurLevel(2);

    public void Dispose() => home.Dispose();

    private string Row(int i) => Rows + i;

    /// <summary>
    /// Gives the position relative to the object's anchor, the same form as the position tables in
    /// GameConst.
    /// </summary>
    private Vector2 Placed(string path) => home.Find(path).Rect!.AnchoredPosition;

    [Fact]
    public void The_first_visit_owns_and_wears_the_free_bus_on_the_map()
    {
        // The test writes no skin state of its own, so the owned and worn skin 0 comes from the
        // defaults or from opening the screen.
        home.Open();

        Assert.True(SkinCtrl.IsOwned(0));
        Assert.Equal(0, PlayerInfoCtrl.GetCurUseSkinIndex());
        Assert.Equal("0", home.SpriteNameOf(StartView.OffsetPath + "/CarImg"));
        Assert.Equal("shadow", home.SpriteNameOf(StartView.OffsetPath + "/shadow"));
        // Three tables share the skin index but move different objects: the whole bus group, its
        // shadow, and the weiqi child of the bus picture.
        Assert.Equal(GameConst.SkinHomePreviewPositions[0], Placed(StartView.OffsetPath));
        Assert.Equal(GameConst.SkinPreviewAPositions[0], Placed(StartView.OffsetPath + "/shadow"));
        Assert.Equal(GameConst.SkinPreviewBPositions[0], Placed(StartView.OffsetPath + "/CarImg/weiqi"));
    }

    [Fact]
    public void The_page_makes_nine_rows_showing_locked_owned_and_worn_skins()
    {
        // Set before opening, so the page has one worn row (0), one owned row (3) and locked ones
        // such as row 2.
        PlayerInfoCtrl.SetSkinIndexState(3, (int)LockState.IsUnlock);
        home.Open();
        home.ShowPage(StartView.RightTogglePath);

        Assert.All(Enumerable.Range(0, 9), i => Assert.Equal("skin_icon_" + i, home.SpriteNameOf(Row(i) + "/SkinImg")));
        Assert.False(home.Find("SkinPage/" + SkinView.ContentPath + "/Item").ActiveSelf);

        // Worn: check mark, no text. Owned: "Equip". Locked: lock, coin and price.
        Assert.Equal(("dk02", true, false), (home.SpriteNameOf(Row(0)), home.Find(Row(0) + "/Btn/Gou").ActiveSelf, home.Find(Row(0) + "/Btn/BtnText").ActiveSelf));
        // The background sprite follows the state as well: dk02 for worn, dk01 for owned, dk00 for
        // locked.
        Assert.Equal(("dk01", "Equip", false), (home.SpriteNameOf(Row(3)), home.TextOf(Row(3) + "/Btn/BtnText"), home.Find(Row(3) + "/LockImg").ActiveSelf));
        Assert.Equal(("dk00", "1500", true, true), (home.SpriteNameOf(Row(2)), home.TextOf(Row(2) + "/Btn/BtnText"), home.Find(Row(2) + "/LockImg").ActiveSelf, home.Find(Row(2) + "/Btn/icon").ActiveSelf));
        // With nothing tapped yet, the page selects and previews the worn skin.
        Assert.True(home.Find(Row(0)).GetComponent<Toggle>()!.IsOn);
        Assert.Equal(0, home.Find("SkinPage").GetComponent<SkinView>()!.previewSkin);
        Assert.Equal("City Bus", home.TextOf("SkinPage/" + SkinView.NamePath));
    }

    [Fact]
    public void Buying_with_exactly_the_price_owns_the_skin_and_a_second_tap_wears_it()
    {
        // Skin 1 costs 1000, so the balance ends at exactly 0 and the price check has to accept
        // equality.
        PlayerInfoCtrl.SetCoin(1000);
        home.Open();
        home.ShowPage(StartView.RightTogglePath);

        home.Tap(Row(1) + "/Btn");

        Assert.Equal(0, PlayerInfoCtrl.GetCoin());
        // The top bar's counter has to follow the purchase without the screen being reopened.
        Assert.Equal("0", home.TextOf(StartView.TopInfoPath + "/CoinInfo/CoinCount"));
        Assert.True(SkinCtrl.IsOwned(1));
        // Buying alone does not change the worn skin; that takes the second tap on the same
        // button.
        Assert.Equal(0, PlayerInfoCtrl.GetCurUseSkinIndex());
        Assert.Equal("Equip", home.TextOf(Row(1) + "/Btn/BtnText"));
        Assert.Equal(1, home.Find("SkinPage").GetComponent<SkinView>()!.previewSkin);

        home.Tap(Row(1) + "/Btn");

        Assert.Equal(1, PlayerInfoCtrl.GetCurUseSkinIndex());
        Assert.True(home.Find(Row(1) + "/Btn/Gou").ActiveSelf);
        Assert.False(home.Find(Row(1) + "/Btn/BtnText").ActiveSelf);
        // Row 0 drops from dk02 to dk01, so wearing a skin must redraw the row that was worn
        // before as well as the tapped one.
        Assert.Equal("dk01", home.SpriteNameOf(Row(0)));
        // The map's bus changes while the skin page is still the one shown.
        Assert.Equal("1", home.SpriteNameOf(StartView.OffsetPath + "/CarImg"));
        Assert.Equal("shadow1", home.SpriteNameOf(StartView.OffsetPath + "/shadow"));
        Assert.Equal(GameConst.SkinHomePreviewPositions[1], Placed(StartView.OffsetPath));
        Assert.Empty(home.Toasts);
    }

    [Fact]
    public void Too_few_coins_toast_and_change_nothing()
    {
        // One coin below the 1500 that skin 2 costs.
        PlayerInfoCtrl.SetCoin(1499);
        home.Open();
        home.ShowPage(StartView.RightTogglePath);

        home.Tap(Row(2) + "/Btn");

        Assert.Equal([LangKeys.NotEnoughScore], home.Toasts);
        Assert.Equal(1499, PlayerInfoCtrl.GetCoin());
        Assert.False(SkinCtrl.IsOwned(2));

        // The skin is still previewed, so the player sees what the coins would buy.
        Assert.Equal(2, home.Find("SkinPage").GetComponent<SkinView>()!.previewSkin);
    }

    [Fact]
    public void Tapping_a_row_previews_its_skin_without_wearing_it()
    {
        home.Open();
        home.ShowPage(StartView.RightTogglePath);

        // The tap lands on the picture, not on the row's Btn, so it selects the row instead of
        // buying or wearing.
        home.Tap(Row(5) + "/SkinImg");

        var page = home.Find("SkinPage");
        Assert.Equal(5, page.GetComponent<SkinView>()!.previewSkin);
        Assert.Equal("5", home.SpriteNameOf("SkinPage/" + SkinView.PreviewPath + "/SkinImg"));
        Assert.Equal(GameConst.SkinPreviewBPositions[5], Placed("SkinPage/" + SkinView.PreviewPath + "/SkinImg/weiqi"));
        Assert.Equal(0, PlayerInfoCtrl.GetCurUseSkinIndex());
    }

    [Fact]
    public void A_skin_that_is_not_owned_cannot_be_worn_and_an_owned_one_is_not_charged_again()
    {
        // Skin 4 costs 4000: the first Buy leaves 1000, and the second returns true without
        // charging. Index 9 is past the last skin, 8, and is refused.
        PlayerInfoCtrl.SetCoin(5000);
        Assert.False(SkinCtrl.Equip(4));
        Assert.True(SkinCtrl.Buy(4));
        Assert.True(SkinCtrl.Buy(4));
        Assert.False(SkinCtrl.Buy(9));

        Assert.Equal(1000, PlayerInfoCtrl.GetCoin());
        Assert.True(SkinCtrl.Equip(4));
        Assert.Equal(4, PlayerInfoCtrl.GetCurUseSkinIndex());
    }

    [Fact]
    public void A_worn_skin_outside_the_tables_leaves_the_bus_where_it_stood()
    {
        // Skin 0 is already owned, so this profile is not a first visit, and the worn index 12
        // lies beyond skins 0 to 8.
        PlayerInfoCtrl.SetSkinIndexState(0, (int)LockState.IsUnlock);
        PlayerInfoCtrl.SetCurUseSkinIndex(12);
        home.Open();

        // Literal positions, because no table has an entry for 12: the objects stay where they
        // were and the picture gets no sprite.
        Assert.Equal(new Vector2(152, -209), Placed(StartView.OffsetPath));
        Assert.Equal(new Vector2(-250, -99), Placed(StartView.OffsetPath + "/CarImg/weiqi"));
        Assert.Null(home.Find(StartView.OffsetPath + "/CarImg").GetComponent<Image>()!.Sprite);
        // The missing entry must be passed over quietly, not end up as an error in the host.
        Assert.Empty(home.Host.Errors);
    }
}
