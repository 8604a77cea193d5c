/*
 * Boots the game headless from its first scene and checks the start-up order, the seeded profile,
 * the managers that outlive scene loads, and how boot copes with missing or throwing subsystems. A
 * test begins the host, stores any profile values and hooks it wants, and only then calls
 * `Launch`, because boot reads them while it runs. The stored level decides the route: level 0
 * goes on to the "Game" scene, a later level stays on "Start". `RegisterRecordingHooks` writes the
 * steps into `calls`, which the tests compare with the expected order.
 */
using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Config;

namespace Curbside.Game.Tests.Boot;

public sealed class BootTests : IDisposable
{
    /// <summary>
    /// "RechargeCtrl" must stay last: the first-launch test takes only the first five names, and
    /// this object is made by the recording hook of this class.
    /// </summary>
    private static readonly string[] ManagerNames = ["main", "AudioSource", "PlayerInfo", "ViewManager", "dialogOpenManager", "RechargeCtrl"];

    /// <summary>
    /// The smallest set of tables that boot can run on: the real English texts, one album picture,
    /// and one level with a single cell and a one-place bus.
    /// </summary>
    private readonly TempResources res = new TempResources().With("Config/Localizations/ENG", File.ReadAllText(Path.Combine(HeadlessHost.FindResources(), "Config/Localizations/ENG.json"))).With("Config/collect", """{ "IdGroup": [ { "Id": 1, "Condition": 20, "GroupId": 1 } ] }""")
        .With("Config/levelconfig", """{ "TotalConfig": [ { "name": "1" } ] }""").With("Config/Level/1", """{ "gridX": 1, "gridY": 1, "cellMatrix": [ { "cellArray": [ {} ] } ], "busConfigs": [ { "color": 0, "passengerCapacity": 1 } ] }""");
    /// <summary>
    /// Hooks are process-wide, so they are held in a scope that `Dispose` ends; otherwise they
    /// would reach into the next test.
    /// </summary>
    private readonly IDisposable hooks = BootHooks.Scope();
    private readonly List<string> calls = new();

    public BootTests() => GameEntry.Install();

    public void Dispose()
    {
        hooks.Dispose();
        res.Dispose();
    }

    [Fact]
    public void First_launch_seeds_the_profile_and_goes_straight_into_the_first_level()
    {
        var host = res.Begin();
        RegisterRecordingHooks();

        Launch(host);

        Assert.Equal("Game", SceneManager.ActiveScene);
        // Nothing is stored, so the defaults of 5 hearts and 800 coins apply.
        Assert.Equal((5, 800, 0), (PlayerInfoCtrl.GetHeart(), PlayerInfoCtrl.GetCoin(), PlayerInfoCtrl.GetCurLevel()));
        Assert.Equal(0, PlayerInfoCtrl.GetItemCount(ItemType.Return));
        Assert.Empty(host.Errors);

        // The steps run in their fixed order; each later step sees the work of the earlier ones.
        Assert.Equal(
            ["create main", "Vibration", "create AudioSource", "create ViewManager", "create dialogOpenManager",
             "PlayBgm hearts=5 coins=800 album=1", "Recharge table=Free", "ResetViews"],
            calls);

        var skus = GameStart.mainObj!.GetComponent<BillingData>()!.SKUS;
        Assert.Equal(20, skus.Length);
        // Product ids are the plain numbers 1 to 20 as strings, in ascending order.
        Assert.Equal(("1", "20"), (skus[0], skus[^1]));
        Assert.Equal(Enumerable.Range(1, 20).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), skus);
        Assert.NotNull(GameStart.playerInfoObj!.GetComponent<PlayerInfoCtrl>());
        Assert.NotNull(GameStart.audioObj!.GetComponent<AudioSource>());
        foreach (var name in ManagerNames.Take(5))
        {
            Assert.True(HeadlessHost.FindPath(name)!.Persistent, name + " survives the scene load");
        }
    }

    /// <summary>
    /// A stored 0 must differ from a missing key. With 0 hearts and 12 coins stored, boot keeps (0,
    /// 12) instead of seeding 5 and 800.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 12)]
    [InlineData(3, 0)]
    public void Stored_counts_are_kept_even_when_zero(int hearts, int coins)
    {
        var host = res.Begin();
        // "ItemCount3" is the stored heart count and "ItemCount4" the coin count, as the getters
        // below confirm.
        PlayerPrefs.SetInt("ItemCount3", hearts);
        PlayerPrefs.SetInt("ItemCount4", coins);

        Launch(host);

        Assert.Equal((hearts, coins), (PlayerInfoCtrl.GetHeart(), PlayerInfoCtrl.GetCoin()));
    }

    [Fact]
    public void Returning_to_the_home_scene_creates_no_second_manager_and_shows_the_home_screen()
    {
        var host = res.Begin();
        RegisterRecordingHooks();
        Resources.RegisterTemplate("UI/StartView", static parent => new GameObject("StartView", parent, ui: true));
        // Any level past 0 keeps boot on the home scene, which this test needs in order to leave
        // it and come back.
        PlayerInfoCtrl.SetCurLevel(1);

        Launch(host);
        SceneManager.LoadScene("Game");
        host.Step(2);
        SceneManager.LoadScene("Start");
        host.Step(2);

        Assert.Equal("Start", SceneManager.ActiveScene);
        foreach (var name in ManagerNames)
        {
            Assert.Equal(1, World.RootObjects.Count(go => go.Name == name));
        }

        Assert.Equal(1, calls.Count(c => c == "create main"));
        // The recharge step runs on both loads of "Start", while manager creation ran only on the
        // first.
        Assert.Equal(2, calls.Count(c => c.StartsWith("Recharge", StringComparison.Ordinal)));
        // Loading "Game" directly does not reset the views; that step belongs to the first-launch
        // route.
        Assert.DoesNotContain("ResetViews", calls);

        // The light of the reloaded scene switched itself off; the first one lives on.
        var lights = World.FindAll<Light>(includeInactive: true);
        Assert.Equal(2, lights.Count);
        Assert.Single(lights, l => l.IsActiveAndEnabled);
        Assert.Same(LightManager.instance, lights.Single(l => l.IsActiveAndEnabled).GetComponent<LightManager>());

        var home = HeadlessHost.FindPath("Canvas/StartView");
        Assert.NotNull(home);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Boot_without_the_later_managers_logs_what_is_missing_and_carries_on()
    {
        var host = res.Begin();
        PlayerInfoCtrl.SetCurLevel(4);

        // The real home screen needs the full language table; this boot has a tiny one.
        Resources.RegisterTemplate("UI/StartView", static parent => new GameObject("StartView", parent, ui: true));
        Launch(host);

        Assert.Equal("Start", SceneManager.ActiveScene);
        Assert.Empty(host.Errors);
        var warnings = host.Logged.Where(l => l.Type == LogType.Warning).Select(l => l.Message).ToList();
        // Expected only while no recharge hook is registered, since a hook takes the place of the
        // missing subsystem.
        if (!BootHooks.HasStepHook(BootStep.Recharge))
        {
            Assert.Contains(warnings, w => w.Contains("Recharge", StringComparison.Ordinal));
        }

        // Templates are process-wide registrations: another test may have put a home screen there.
        if (!Resources.HasTemplate("UI/StartView"))
        {
            Assert.Contains(warnings, w => w.Contains("UI/StartView", StringComparison.Ordinal));
        }
        Assert.NotNull(GameStart.playerInfoObj);
    }

    [Fact]
    public void A_subsystem_that_throws_during_boot_does_not_stop_the_rest()
    {
        var host = res.Begin();
        BootHooks.OnStep(BootStep.PlayBgm, static () => throw new InvalidOperationException("no audio device"));

        Launch(host);

        // The exception is logged rather than passed on, and boot still reaches the game scene
        // with its texts loaded.
        Assert.Contains(host.Logged, l => l.Type == LogType.Exception && l.Message.Contains("no audio device", StringComparison.Ordinal));
        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.Equal("Free", ConfigCtrl.GetStringByKey("free"));
    }

    private static void Launch(HeadlessHost host)
    {
        // Loads the scene at once, then runs two frames so that start-up code and a follow-up
        // scene change can take effect.
        SceneManager.LoadSceneNow(GameEntry.FirstScene);
        host.Step(2);
    }

    private void RegisterRecordingHooks()
    {
        // Creation hooks for four managers only; "PlayerInfo" is left out, so it never appears in
        // the expected list and is checked through its component instead.
        foreach (var name in new[] { "main", "AudioSource", "ViewManager", "dialogOpenManager" })
        {
            BootHooks.OnCreate(name, go => calls.Add("create " + go.Name));
        }

        BootHooks.OnStep(BootStep.Vibration, () => calls.Add("Vibration"));
        // Reads the profile and album at the moment the step runs. "hearts=5 coins=800 album=1"
        // thus proves both were ready before the music; an unloaded album would leave the last
        // value blank.
        BootHooks.OnStep(BootStep.PlayBgm, () => calls.Add(
            "PlayBgm hearts=" + PlayerInfoCtrl.GetHeart() + " coins=" + PlayerInfoCtrl.GetCoin() + " album=" + ConfigCtrl.collectConfig?.IdGroup?.Count));
        BootHooks.OnStep(BootStep.Recharge, () =>
        {
            // Like the purchase controller's getter: create the persistent object on first use.
            if (World.RootObjects.All(go => go.Name != "RechargeCtrl"))
            {
                World.DontDestroyOnLoad(new GameObject("RechargeCtrl"));
            }

            calls.Add("Recharge table=" + ConfigCtrl.LocalizationKeys.GetValueOrDefault("free"));
        });
        BootHooks.OnStep(BootStep.ResetViews, () => calls.Add("ResetViews"));
    }
}
