/*
 * Checks how banner ads share the screen with each other and with the game's dialogs. Each test
 * adds banners through the shared AdStage, changes their visibility or registers canvases with
 * ViewManager, and then reads active flags, sorting orders or rectangles. Where the result depends
 * on frame updates, the headless host has to be stepped between the change and the assertion.
 */
using Curbside.Engine;
using Curbside.Game.Services;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Services;

public sealed class BannerStripTests
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host is up before the stage is fetched.
    /// xUnit builds a new instance, and so runs both, for each test.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Begin();
    private readonly AdStage stage = AdStage.Get();

    [Fact]
    public void Of_two_networks_banners_only_the_newest_is_drawn_and_the_other_comes_back_when_it_hides()
    {
        var first = stage.AddBanner("Desktop", AdSize.AnchoredAdaptive(360), AdPosition.Bottom);
        var second = stage.AddBanner("Mediation", AdSize.AnchoredAdaptive(360), AdPosition.Bottom);

        first.SetVisible(true);
        second.SetVisible(true);
        Assert.Equal((false, true), (first.GameObject.ActiveSelf, second.GameObject.ActiveSelf));
        // Visible holds what was asked for, not what is drawn: the covered banner keeps it while
        // its object is inactive, which lets it return later.
        Assert.True(first.Visible);

        second.SetVisible(false);
        Assert.Equal((true, false), (first.GameObject.ActiveSelf, second.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_strip_takes_turns_through_the_house_ads()
    {
        var strip = stage.AddBanner("Desktop", AdSize.AnchoredAdaptive(360), AdPosition.Bottom);
        strip.SetVisible(true);
        var seen = new List<string> { strip.Text };
        for (var i = 0; i < 3; i++)
        {
            // The extra 0.05 seconds carries each step past the moment of change.
            host.StepSeconds(BannerStrip.AdSeconds + 0.05f);
            seen.Add(strip.Text);
        }

        // Three different texts followed by the first again show a cycle of exactly three ads.
        Assert.Equal(3, seen.Take(3).Distinct().Count());
        Assert.Equal(seen[0], seen[3]);
        Assert.DoesNotContain(seen, string.IsNullOrEmpty);
    }

    [Fact]
    public void Banners_draw_under_the_lowest_open_dialog_and_over_the_level_HUD()
    {
        AdStage.BannerOrder = Wiring.BannerOrder;
        var layer = HeadlessHost.FindPath(AdStage.ObjectName + "/" + AdStage.BannerLayerName)!.GetComponent<Canvas>()!;
        var hud = Ui.Canvas("GameSceneView", 0);
        ViewManager.RegisterViewCanvas(hud, -1);
        host.Step();
        Assert.True(layer.SortingOrder > hud.GetComponent<Canvas>()!.SortingOrder);

        var dialog = Ui.Canvas("SettingView", 0);
        ViewManager.RegisterViewCanvas(dialog, -1);
        var above = Ui.Canvas("RewardView", 0);
        ViewManager.RegisterViewCanvas(above, -1);
        host.Step();
        // Two dialogs are open, and the banner goes one below the first, not merely below the
        // topmost.
        Assert.Equal(dialog.GetComponent<Canvas>()!.SortingOrder - 1, layer.SortingOrder);
        Assert.True(layer.SortingOrder > hud.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void A_tall_dialog_moves_its_card_above_the_bottom_banner_and_keeps_its_dim_over_it()
    {
        Ui.Canvas(ViewManager.CanvasName, 0);
        Resources.RegisterTemplate("UI/Test/TallDialog", static parent =>
        {
            var root = Ui.Canvas("TallDialog", 0, parent);
            Ui.Stretched(root.Transform, "Dim").AddComponent<Image>();
            // Centred at -60 and 1760 high, the card spans -940 to 820, so its lower edge starts
            // near the screen bottom.
            Ui.Image(root.Transform, "Card", new System.Numerics.Vector2(0, -60), new System.Numerics.Vector2(900, 1760), Color.White);
            return root;
        });
        var view = ViewManager.OpenView("UI/Test/TallDialog")!;
        var banner = stage.AddBanner("Desktop", AdSize.AnchoredAdaptive(360), AdPosition.Bottom);
        banner.SetVisible(true);
        host.Step(2);

        var card = (RectTransform)view.Transform.Find("Card")!;
        var dim = (RectTransform)view.Transform.Find("Dim")!;
        // Canvas coordinates have their origin in the centre, so the bottom edge is minus half the
        // height.
        var bannerTop = -Canvas.RootSize.Y / 2 + stage.BottomBannerHeight;
        Assert.True(stage.BottomBannerHeight > 0);
        Assert.True(card.CanvasCenter.Y - card.LocalRect.Height / 2 >= bannerTop, "the card's lower edge is behind the banner");
        Assert.True(card.CanvasCenter.Y + card.LocalRect.Height / 2 <= Canvas.RootSize.Y / 2 + 0.5f, "the card went off the top");
        Assert.Equal(-Canvas.RootSize.Y / 2, dim.CanvasCenter.Y - dim.LocalRect.Height / 2, 1);

        banner.SetVisible(false);
        host.Step(2);
        // Hiding the banner must restore the authored offset, not leave the card shifted.
        Assert.Equal(-60, card.AnchoredPosition.Y, 1);
    }
}
