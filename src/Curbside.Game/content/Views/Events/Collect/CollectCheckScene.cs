/*
 * Registers preview scenes for the collection event and the album, and builds the chosen one on a
 * made-up profile. Register ties each scene name to a call of Build with a screen and a language.
 * Build swaps the preference store, sets the language and fills the profile through SampleProfile;
 * after that it either boots the real home scene or sets up a camera and canvas and opens a single
 * view. BuildHome supplies a reduced home screen that has just the nodes the event's home parts
 * need.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>
/// Scenes for looking at the collection event and the album in the window ("--scene CollectCheck/Event",
/// ".../Album", ".../New", ".../Image", ".../Home"; a language member name may follow, e.g.
/// "CollectCheck/Event/ARA"). They play on a sample profile in memory and leave the player's save alone.
/// </summary>
public static class CollectCheckScene
{
    public const string SceneName = "CollectCheck";

    /// <summary>
    /// These are both the suffixes of the scene names and the values Build tests. "RealHome" is
    /// handled before the switch, and "Home" has no case of its own, so it reaches BuildHome
    /// through the default.
    /// </summary>
    private static readonly string[] Screens = ["Event", "Album", "New", "Image", "Home", "RealHome"];

    /// <summary>
    /// With N languages this registers 6 × (N + 1) scenes; "CollectCheck/Home" and
    /// "CollectCheck/Home/ENG" both show the home in English.
    /// </summary>
    public static void Register()
    {
        foreach (var screen in Screens)
        {
            var s = screen;
            SceneManager.Register(SceneName + "/" + s, () => Build(s, LanguageType.ENG));
            foreach (var lang in Enum.GetValues<LanguageType>())
            {
                var l = lang;
                SceneManager.Register(SceneName + "/" + s + "/" + l, () => Build(s, l));
            }
        }
    }

    private static void Build(string screen, LanguageType language)
    {
        // The memory store has to be in place before the language and profile are set, or those
        // sample values would go to the store that was active until now.
        PlayerPrefs.Store = new MemoryPreferenceStore();
        PlayerInfoCtrl.SetClientLanguageType(language);
        ConfigCtrl.SetLocalizationKeys((int)language);
        SampleProfile(screen is "Home" or "RealHome");
        if (screen == "RealHome")
        {
            // The game's own home scene, booted on the sample profile.
            Boot.Scenes.BuildStart();
            // Returning here keeps the preview's own camera, canvas and dialog manager out of the
            // real home scene.
            return;
        }

        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = Ui.Canvas("Canvas", 0);
        var sky = canvas.AddComponent<Image>();
        sky.Color = Color.FromHex("#9ED8FF");
        sky.GradientTop = Color.FromHex("#DDF3FF");
        new GameObject("dialogOpenManager").AddComponent<Game.Views.DialogOpenManager>();

        switch (screen)
        {
            case "Event":
                // The week check runs before the stage is loaded, so the stage reflects whatever a
                // reset leaves behind.
                CollectionActData.CheckWeekReset();
                CollectionActData.LoadStage();
                CollectionActView.OpenCollectionActView();
                break;
            case "Album":
                CollectData.Load();
                CollectView.OpenCollectView();
                break;
            case "New":
                CollectNewView.OpenCollectNewView(3);
                break;
            case "Image":
                CollectImageView.OpenCollectImageView(1);
                break;
            default:
                BuildHome(canvas.Transform);
                break;
        }
    }

    private static void SampleProfile(bool justWon)
    {
        PlayerInfoCtrl.SetCurLevel(25);
        PlayerInfoCtrl.SetHeart(5);
        PlayerInfoCtrl.SetCoin(1250);
        // Starting at the beginning of the current week keeps the sample event within this week
        // when the week check looks at it.
        PlayerInfoCtrl.SetCollectActStartTime(TimeUtil.GetWeekStartSeconds());
        PlayerInfoCtrl.SaveCollectActInfo(3, 6);
        CollectData.Store(4, 48);
        if (justWon)
        {
            // A level just won: its cups and crystals wait for the home screen.
            PlayerPrefs.SetInt(CollectionActData.CollectedCountKey, 3);
            CollectData.AddCrystals(15);
            PlayerInfoCtrl.HasDoneOneLevel = true;
        }
    }

    // A bare home screen with the places the bar, the badge and the album widget expect.
    private static void BuildHome(Transform canvas)
    {
        var home = Ui.Stretched(canvas, "StartView");
        var main = Ui.Stretched(home.Transform, "Main");
        var top = Ui.Node(main.Transform, "TopInfo", new Vector2(0, 760), new Vector2(1080, 200));
        var coins = CoinInfo(top.Transform, new Vector2(250, 60));
        // The text repeats the sample profile's 1250 coins by hand, so change both together. If
        // the node or its TextSet is missing, the null-conditional calls leave the label alone.
        coins.Transform.Find("CoinCount")?.GetComponent<Widgets.TextSet>()?.SetText("1250", false);
        CollectHomeParts.AddCollectActBar(top.Transform, new Vector2(0, -70));

        var map = Ui.Stretched(main.Transform, "Map");
        var road = Ui.Image(map.Transform, "Road", new Vector2(0, -420), new Vector2(1200, 220), Color.FromHex("#8C97A8"), 0);
        road.RaycastTarget = false;
        // The names and nesting repeat the home screen's "Main/Map/ScaleRate/Offset" path, under
        // which the badge and flight marker belong.
        var scale = Ui.Node(map.Transform, "ScaleRate", new Vector2(0, 0), new Vector2(1080, 1920));
        var offset = Ui.Node(scale.Transform, "Offset", new Vector2(-230, -360), new Vector2(300, 200));
        Icon(offset.Transform, "CarImg", Vector2.Zero, new Vector2(260, 160), "Skin/Main/0");
        CollectHomeParts.AddCrystalBadge(offset.Transform, new Vector2(20, 150));
        CollectHomeParts.AddAlbumWidget(map.Transform, new Vector2(0, 120));
    }
}
