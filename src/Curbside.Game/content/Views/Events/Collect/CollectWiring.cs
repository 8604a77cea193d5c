using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views;

/// <summary>
/// Connects the collection event and the album to the level-complete dialog, the fail dialogs and the
/// home screen through their link tables, and their own calls to the reward list, the no-hearts dialog
/// and the home screen.
/// </summary>
internal static class CollectWiring
{
    public const string BarPath = "Main/TopInfo/ProgBg";
    public const string MapPath = "Map";
    public const string OffsetPath = "Map/ScaleRate/Offset";

    /// <summary>Where the album widget stands on the map: in the field beside the start button, clear of the event buttons and the level signs.</summary>
    public static readonly Vector2 AlbumPosition = new(408, -668);

    /// <summary>The widget is drawn this small there.</summary>
    public const float AlbumScale = 0.34f;

    /// <summary>Where the crystal badge floats, over the bus.</summary>
    public static readonly Vector2 BadgePosition = new(-10, 330);

    public const float BadgeScale = 1.6f;

    public static void Wire()
    {
        EventLinks.AddCollected = CollectionActData.AddCollected;
        EventLinks.ClearCollectRewards = CollectionActData.ClearRewardMap;
        EventLinks.CollectPendingCount = static () => CollectionActData.pendingCount;
        EventLinks.AddCrystals = CollectData.AddCrystals;

        CollectLinks.OpenRewardView = OpenRewards;
        CollectLinks.OpenNotEnoughHeartView = static closed => NotEnoughHeart.OpenNotEnoughHeart(closed);
        CollectLinks.RefreshTopInfo = static () => StartView.instance?.RefreshTopInfo();
        CollectLinks.SetBottomBtnsEnabled = static on => StartView.instance?.SetBottomBtnsEnabled(on);
        CollectLinks.IsPyramidBoxReady = PyramidActData.IsBoxReady;
        CollectLinks.OpenPyramidView = static () => PyramidActView.Open();
        CollectLinks.AlbumStepEnded = static started => Home(h => h.AfterAlbumStep(started), b => b.EndAlbumStep(started));
        CollectLinks.NewPictureClosed = static () => Home(h => h.AfterNewPictureClosed(), b => b.AfterNewPicture());
        CollectLinks.AlbumGainStep = static () => Home(h => h.RunGainStep(), b => b.GainStep());

        HomeLinks.OpenCollectionAct = static () => CollectionActView.OpenCollectionActView();
        HomeLinks.PrepareCollectAct = static () =>
        {
            CollectionActData.CheckWeekReset();
            CollectionActData.LoadStage();
        };
        HomeLinks.SetCollectActInfo = static (view, immediate) => Bar(view)?.SetCollectActInfo(immediate);
        HomeLinks.PlayCollectActProgress = static (view, immediate) => Bar(view)?.PlayCollectActProgress(immediate);
        HomeLinks.HasPendingCrystals = static () =>
        {
            CollectData.Load();
            return CollectData.pendingCrystals > 0 && !CollectData.IsAlbumFinished();
        };

        HomeLinks.RunAlbumStep = static view =>
        {
            if (CollectMain.instance is { IsDestroyed: false } album)
            {
                album.RunAlbumStep();
            }
            else
            {
                view.AfterAlbumStep(false);
            }
        };
        HomeLinks.BuildAlbumWidget = BuildAlbumWidget;
    }

    // The bar of a home screen; the template holds its elements, the bar's behaviour joins them on first use.
    private static CollectActBar? Bar(StartView view) => view.Transform.Find(BarPath)?.GameObject.GetOrAddComponent<CollectActBar>();

    private static void Home(Action<StartView> onHome, Action<CollectActBar> onBar)
    {
        if (StartView.instance is { } home)
        {
            onHome(home);
        }
        else if (CollectActBar.instance is { } bar)
        {
            onBar(bar);
        }
    }

    private static void BuildAlbumWidget(GameObject main)
    {
        var map = main.Transform.Find(MapPath) ?? main.Transform;
        var album = CollectHomeParts.AddAlbumWidget(map, AlbumPosition);
        album.Transform.LocalScale = new Vector3(AlbumScale, AlbumScale, 1);
        album.AddComponent<Curbside.Game.Home.ShortCanvasShift>().Edge = -1;
        if (main.Transform.Find(OffsetPath) is { } offset)
        {
            // The bus's node is drawn small on the map; the badge stays readable.
            CollectHomeParts.AddCrystalBadge(offset, BadgePosition, BadgeScale);
        }
    }

    // A reward list already on screen takes no more: the rewards are granted at once so none is lost.
    private static void OpenRewards(Dictionary<int, int> rewards, Action? closed)
    {
        if (RewardView.OpenRewardView(rewards, closed) != null)
        {
            return;
        }

        Log.Warning("reward list busy: collection event rewards granted at once");
        var items = rewards.Select(kv => new Item(kv.Key, kv.Value)).ToList();
        Ledger.ShowItems(LedgerKind.Reward, items, "collection event");
        ItemCtrl.GrantItems(items);
        TopLayerView.ShowFloatingItems(items);
        StartView.instance?.RefreshTopInfo();
        closed?.Invoke();
    }
}
