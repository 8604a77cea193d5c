/*
 * Sets up a headless game for the event and album tests and tears it down again. The constructor
 * writes the test's tables as JSON next to some shipped ones, starts the host, and then builds the
 * canvas and the dialog queue. It also swaps several game links for recorders, so tests read
 * `Toasts`, `RewardViews` and `NoHeartViews` instead of opening real views. The link scopes are
 * opened by the field initialisers, before the constructor replaces any link, and `Dispose` ends
 * them.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Events;
using Curbside.Game.Tests.Config;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Collect;

/// <summary>
/// A headless game with small event and album tables of the test's choosing, the English texts, a
/// "Canvas" to open views under, the start-up dialog queue and named stand-in sprites.
/// </summary>
internal sealed class CollectFixture : IDisposable
{
    // Monday 2 March 2026, 09:00 UTC; the local zone is UTC unless a test moves it.
    public static readonly DateTime Monday = HeadlessHost.DefaultStartUtc;

    private readonly TempResources resources = new();
    /// <summary>
    /// Must be open before the constructor assigns the links, or the recorders would stay in place
    /// for later tests.
    /// </summary>
    private readonly IDisposable links = CollectLinks.Scope();
    private readonly IDisposable dialogLinks = DialogLinks.Scope();
    private readonly IDisposable eventLinks = EventLinks.Scope();
    private readonly IDisposable homeLinks = Game.Home.HomeLinks.Scope();

    public CollectFixture((int Type, int Count, int Cups)[] stages, (int Condition, int Group)[]? pictures = null, DateTime? start = null)
    {
        // Tables are added before `Begin` starts the host, so the game finds them when it loads
        // its configuration.
        resources.With("Config/Activity/CollectionAct", StagesJson(stages));
        // By default one album group with three pictures, at conditions 20, 30 and 40.
        resources.With("Config/collect", PicturesJson(pictures ?? [(20, 1), (30, 1), (40, 1)]));
        var shipped = HeadlessHost.FindResources();
        foreach (var path in new[] { "Config/Localizations/ENG", "Config/Activity/ShopConfig", "Config/Prices/1", "Config/levelconfig" })
        {
            resources.With(path, File.ReadAllText(Path.Combine(shipped, path + ".json")));
        }

        Host = resources.Begin(start ?? Monday);
        // Fixes the time step, so timed checks are repeatable: 0.1 seconds is five frames.
        Host.FrameTime = 0.02f;
        ConfigCtrl.SetLocalizationKeys(0);
        CollectContent.Register();
        RegisterNamedSprites();
        Canvas = Ui.Canvas(ViewManager.CanvasName, 0);
        Queue = new GameObject("dialogOpenManager").AddComponent<DialogOpenManager>();
        DialogLinks.ShowToast = key => Toasts.Add(key);
        // Stores a copy, because the bar empties its reward map after offering it; the same
        // dictionary would read as empty afterwards. The second argument is ignored.
        CollectLinks.OpenRewardView = (map, _) => RewardViews.Add(new Dictionary<int, int>(map));
        CollectLinks.OpenNotEnoughHeartView = closed =>
        {
            NoHeartViews++;
            // Acts as if the player closed the view at once, so the caller's follow-up runs within
            // the same call; a null callback is accepted.
            closed?.Invoke();
        };
    }

    public HeadlessHost Host { get; }

    public GameObject Canvas { get; }

    public DialogOpenManager Queue { get; }

    public List<string> Toasts { get; } = new();

    public List<Dictionary<int, int>> RewardViews { get; } = new();

    public int NoHeartViews { get; set; }

    /// <summary>The shown text of an element by path under a root.</summary>
    public static string Text(GameObject root, string path)
    {
        // A missing element throws here, so a wrong path fails loudly; an element without a label
        // gives an empty string.
        var t = root.Transform.Find(path) ?? throw new InvalidOperationException("no element " + path);
        return t.GameObject.GetComponent<Label>()?.Text ?? string.Empty;
    }

    /// <summary>
    /// Gives the name of the sprite on show, or an empty string if the element, its image or the
    /// sprite is missing or the image is disabled.
    /// </summary>
    public static string Sprite(GameObject root, string path)
    {
        var img = root.Transform.Find(path)?.GetComponent<Image>();
        return img is { Enabled: true, Sprite: not null } ? img.Sprite.Name : string.Empty;
    }

    /// <summary>
    /// Looks at the element's own flag, not its parents'. A path that finds nothing also reads as
    /// false, so false does not prove that the element exists.
    /// </summary>
    public static bool Active(GameObject root, string path) => root.Transform.Find(path)?.GameObject.ActiveSelf ?? false;

    /// <summary>A bare home screen holding the event bar, the crystal badge beside the bus and the album widget.</summary>
    public GameObject BuildHome()
    {
        // Registered anew on each call, so a test can build a second home after destroying the
        // first. The node names form the paths that tests and game code look up, such as
        // "Main/TopInfo/ProgBg", and must not change alone.
        Resources.RegisterTemplate("Test/Home", parent =>
        {
            var home = Ui.Stretched(parent!, "StartView");
            var main = Ui.Stretched(home.Transform, "Main");
            var top = Ui.Node(main.Transform, "TopInfo", new Vector2(0, 760), new Vector2(1080, 200));
            CollectHomeParts.AddCollectActBar(top.Transform, Vector2.Zero);
            var map = Ui.Stretched(main.Transform, "Map");
            var scale = Ui.Node(map.Transform, "ScaleRate", Vector2.Zero, new Vector2(1080, 1920));
            var offset = Ui.Node(scale.Transform, "Offset", new Vector2(-230, -360), new Vector2(300, 200));
            CollectHomeParts.AddCrystalBadge(offset.Transform, new Vector2(20, 150));
            CollectHomeParts.AddAlbumWidget(map.Transform, new Vector2(0, 120));
            var bottom = Ui.Node(main.Transform, "Bottom", Vector2.Zero, new Vector2(10, 10));
            var finger = Ui.Node(bottom.Transform, "Finger", Vector2.Zero, new Vector2(10, 10));
            finger.SetActive(false);
            return home;
        });
        return Resources.Instantiate("Test/Home", Canvas.Transform)!;
    }

    public void Dispose()
    {
        // The links are given back before the resources they were used with are released.
        links.Dispose();
        dialogLinks.Dispose();
        eventLinks.Dispose();
        homeLinks.Dispose();
        resources.Dispose();
    }

    // Sprites the screens pick by name, found by path when the shared atlas is not there. Registrations
    // outlive the resets between tests, so the shared atlas itself is left alone.
    private static void RegisterNamedSprites()
    {
        string[] names = ["ItemType0", "ItemType1", "ItemType2", "ItemType3", "ItemType4", "ItemType5", "gou", "lock", "NumBgLight", "NumBgDark"];
        foreach (var n in names)
        {
            // One pixel of four bytes is enough, as tests compare only the sprite's name.
            Resources.RegisterSprite(n, Engine.Sprite.FromPixels(n, 1, 1, new byte[4]));
        }
    }

    /// <summary>
    /// Array order is stage order. (4, 100, 10) becomes
    /// {"itemType":4,"itemCount":100,"conditionNum":10}; doubled braces in the template stand for
    /// literal ones.
    /// </summary>
    private static string StagesJson((int Type, int Count, int Cups)[] stages) =>
        "{ \"TotalConfig\": [" + string.Join(",", stages.Select(s => string.Create(CultureInfo.InvariantCulture, $"{{\"itemType\":{s.Type},\"itemCount\":{s.Count},\"conditionNum\":{s.Cups}}}"))) + "] }";

    private static string PicturesJson((int Condition, int Group)[] pictures)
    {
        var perGroup = new Dictionary<int, int>();
        var items = pictures.Select(p =>
        {
            // Numbers the pictures from 1 within each group: groups 1, 1, 2 give ids 1, 2, 1. The
            // query is lazy and changes the dictionary, so it must be enumerated only once, as the
            // join below does.
            var id = perGroup[p.Group] = perGroup.GetValueOrDefault(p.Group) + 1;
            return string.Create(CultureInfo.InvariantCulture, $"{{\"Id\":{id},\"Condition\":{p.Condition},\"GroupId\":{p.Group}}}");
        });
        return "{ \"IdGroup\": [" + string.Join(",", items) + "] }";
    }
}
