/*
 * Runs the album step and the cup bar together on the real start view, to show that the wiring
 * puts them in the right order. The constructor registers art and home content, wires the links,
 * then replaces some of them with recorders. Open instantiates the view, and the tests step the
 * host while the album finishes first, the other gains play and the cups move last.
 */
using Curbside.Engine;
using Curbside.Game.Content.Art;
using Curbside.Game.Content.Views;
using Curbside.Game.Content.Views.Home;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Collect;

/// <summary>The event bar and the album widget on the game's own home screen, wired as the game wires them.</summary>
public sealed class RealHomeTests : IDisposable
{
    private readonly CollectFixture fx = new([(4, 100, 10), (0, 1, 20)], [(20, 1), (30, 1)]);
    private readonly List<string> otherGains = new();

    public RealHomeTests()
    {
        // Art is registered only when the atlas cannot be loaded yet, so a registration left by an
        // earlier test is reused.
        if (Resources.LoadAtlas("Sprite/Sprite") == null)
        {
            ArtRegistry.RegisterAll();
        }

        HomeContent.Register();
        CollectWiring.Wire();
        // The replacements come after Wire so that it cannot overwrite them, and the map is copied
        // so that later changes to it do not alter the record.
        CollectLinks.OpenRewardView = (map, _) => fx.RewardViews.Add(new Dictionary<int, int>(map));
        HomeLinks.PlayTicketGain = () => otherGains.Add("tickets");
        HomeLinks.PlayPyramidStep = () => otherGains.Add("pyramid");
        HomeLinks.OpenGetItemView = static () => { };
        new GameObject("PlayerInfo").AddComponent<PlayerInfoCtrl>();
        PlayerInfoCtrl.SetHeart(5);
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The single step lets the new view run its first frame before a test looks at it.
    /// </summary>
    private StartView Open()
    {
        var go = Resources.Instantiate(StartViewTemplate.Path, fx.Canvas.Transform)!;
        fx.Host.Step();
        return go.GetComponent<StartView>()!;
    }

    [Fact]
    public void After_a_won_level_the_crystals_fill_the_album_then_the_cups_grow_the_bar()
    {
        // Level 25 is past the unlock level of 20. The album goes from 10 to 14 of 20 and the cups
        // from 3 to 7 of 10, so neither reaches its goal and no reveal or reward interrupts the
        // sequence.
        PlayerInfoCtrl.SetCurLevel(25);
        PlayerInfoCtrl.SaveCollectActInfo(0, 3);
        PlayerPrefs.SetInt(CollectionActData.CollectedCountKey, 4);
        CollectData.Store(0, 10);
        CollectData.AddCrystals(4);
        PlayerInfoCtrl.HasDoneOneLevel = true;

        var view = Open();
        var bar = view.Transform.Find(CollectWiring.BarPath)!.GetComponent<CollectActBar>()!;
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal("3/10", CollectFixture.Text(view.GameObject, CollectWiring.BarPath + "/ProgText"));
        Assert.NotNull(CollectMain.instance);

        // The cups wait for the album step.
        fx.Host.StepSeconds(0.5f);
        Assert.Equal(4, CollectionActData.pendingCount);
        Assert.True(view.waitSmoothCollectAct);

        Assert.True(fx.Host.StepUntil(() => !PlayerInfoCtrl.HasDoneOneLevel, 5f));
        Assert.Equal(0, PlayerInfoCtrl.GetCollectedInfo(out var crystals));
        Assert.Equal(14, crystals);
        Assert.False(view.waitSmoothCollectAct);
        // Both other gains play once, tickets before the pyramid.
        Assert.Equal(["tickets", "pyramid"], otherGains);

        // The pending count alone is not enough, as the bar may still be moving after the cups
        // were taken.
        Assert.True(fx.Host.StepUntil(() => CollectionActData.pendingCount == 0 && !bar.IsAnimating, 3f));
        Assert.Equal("7/10", CollectFixture.Text(view.GameObject, CollectWiring.BarPath + "/ProgText"));
        Assert.Empty(fx.RewardViews);
    }

    [Fact]
    public void Below_the_unlock_level_the_bar_stays_hidden_and_the_queue_entry_opens_nothing()
    {
        PlayerInfoCtrl.SetCurLevel(12);
        var view = Open();
        // These entries report that they opened nothing, so the queue moves on through them to its
        // end.
        for (var p = 0; p < 3; p++)
        {
            fx.Queue.AddDialog(p, (out bool realOpen) => realOpen = false);
        }

        fx.Host.StepSeconds(0.5f);

        Assert.False(view.Transform.Find(CollectWiring.BarPath)!.GameObject.ActiveSelf);
        // An empty queue shows that the event's entry was also passed over and does not block the
        // dialogs behind it.
        Assert.Empty(fx.Queue.dialogList);
        Assert.Null(CollectionActView.ViewObject);
        Assert.Empty(fx.Host.Errors);
    }
}
