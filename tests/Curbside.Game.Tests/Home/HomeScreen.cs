using System.Globalization;
using System.Text;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Art;
using Curbside.Game.Content.Views.Home;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Config;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Home;

/// <summary>
/// A headless home screen over a small level catalogue and the shipped shop, price and English tables.
/// Links to views that other subsystems own are recorded instead of opened.
/// </summary>
internal sealed class HomeScreen : IDisposable
{
    private readonly TempResources res = new();
    private readonly IDisposable links = HomeLinks.Scope();

    public HomeScreen(int levels = 40, Func<int, string>? difficulty = null)
    {
        var shipped = HeadlessHost.FindResources();
        foreach (var path in new[] { "Config/Localizations/ENG", "Config/Activity/ShopConfig", "Config/Prices/1" })
        {
            res.With(path, File.ReadAllText(Path.Combine(shipped, path + ".json")));
        }

        res.With("Config/levelconfig", Catalogue(levels, difficulty ?? DefaultDifficulty));
        Host = res.Begin();
        EnsureContent();
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        Ui.Canvas("Canvas", 0);

        if (!SceneManager.IsRegistered("Game"))
        {
            SceneManager.Register("Game", static () => { });
        }

        // The heart and unlimited-heart timers run on the profile's component.
        new GameObject("PlayerInfo").AddComponent<PlayerInfoCtrl>();
        HomeLinks.ShowToast = key => Toasts.Add(key);
        HomeLinks.OpenNotEnoughHeart = closed =>
        {
            NoHeartOpens++;
            NoHeartClosed = closed;
        };
        HomeLinks.OpenCollectionAct = () => CollectActOpens++;
        HomeLinks.PlayCollectActProgress = (_, immediate) => Gains.Add("cups " + immediate);
        HomeLinks.PlayTicketGain = () => Gains.Add("tickets");
        HomeLinks.PlayPyramidStep = () => Gains.Add("pyramid");
    }

    public HeadlessHost Host { get; }

    public List<string> Toasts { get; } = new();

    public List<string> Gains { get; } = new();

    public int NoHeartOpens { get; private set; }

    public Action? NoHeartClosed { get; private set; }

    public int CollectActOpens { get; private set; }

    public StartView? View { get; private set; }

    /// <summary>Level 5, 10, 15 ... are hard ("2"), the others plain ("1").</summary>
    public static string DefaultDifficulty(int index) => (index + 1) % 5 == 0 ? "2" : "1";

    public StartView Open()
    {
        var go = Resources.Instantiate(StartViewTemplate.Path, GameObject.Find("Canvas")!.Transform)!;

        // As the game opens it: mirrored before its first frame when the language reads right to left.
        RightToLeft.Apply(go);
        Host.Step();
        View = go.GetComponent<StartView>()!;
        return View;
    }

    public GameObject Find(string path) => View!.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException("no " + path);

    public string TextOf(string path)
    {
        var go = Find(path);
        return go.GetComponent<TextSet>()?.ShownText ?? go.GetComponent<Label>()?.Text ?? string.Empty;
    }

    public string SpriteTextOf(string path) => Find(path).GetComponent<SpriteText>()!.text;

    public string SpriteNameOf(string path) => Find(path).GetComponent<Image>()?.Sprite?.Name ?? string.Empty;

    public void Tap(string path) => Host.Tap(Find(path));

    /// <summary>Turns a bottom page on as a tap on its toggle would.</summary>
    public void ShowPage(string togglePath)
    {
        Tap(togglePath);
        Host.Step();
    }

    public static int Now => (int)TimeUtil.GetNowSeconds();

    public void Dispose()
    {
        links.Dispose();
        res.Dispose();
    }

    private static string Catalogue(int count, Func<int, string> difficulty)
    {
        var sb = new StringBuilder("{ \"TotalConfig\": [");
        for (var i = 0; i < count; i++)
        {
            sb.Append(i == 0 ? string.Empty : ",")
              .Append(CultureInfo.InvariantCulture, $"{{ \"name\": \"L{i + 1}\", \"difficult\": \"{difficulty(i)}\" }}");
        }

        return sb.Append("] }").ToString();
    }

    // Registrations outlive the state resets between tests, so they are made once.
    private static void EnsureContent()
    {
        if (Resources.LoadAtlas("Sprite/Sprite") == null)
        {
            ArtRegistry.RegisterAll();
        }

        if (Resources.LoadAtlas(HomeArt.AtlasPath) == null)
        {
            HomeContent.Register();
        }

        // Other tests put stand-ins of the home screen at its path.
        Resources.RegisterTemplate(StartViewTemplate.Path, StartViewTemplate.Build);
    }
}
