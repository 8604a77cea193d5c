/*
 * Checks what a scene load destroys, keeps and wakes, and in what order. The constructor registers
 * two scenes, and their probes write lifecycle calls to one shared journal. Each test then loads
 * scenes by name, either at once with LoadSceneNow or at the next Host.Step with LoadScene, and
 * looks at the surviving objects, the journal or the logged errors.
 */
namespace Curbside.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    private readonly List<string> journal = new();
    private GameObject? mapSeenOnAwake;

    public SceneTests()
    {
        // Must be set before a scene is built: a probe picks up Ambient and NextId in its property
        // initialisers, so later changes do not reach it.
        Probe.Ambient = journal;
        SceneManager.Register("Start", () =>
        {
            var keeper = new GameObject("main");
            World.DontDestroyOnLoad(keeper);
            Probe.NextId = "audio";
            // Audio is not marked itself; it survives only as a child of the persistent keeper.
            new GameObject("Audio", keeper.Transform).AddComponent<Probe>();
            Probe.NextId = "view";
            new GameObject("StartView").AddComponent<Probe>();
            Probe.NextId = "p";
        });
        SceneManager.Register("Game", () =>
        {
            Probe.NextId = "logic";
            // OnAwake is assigned after AddComponent returns, so mapSeenOnAwake is filled only if
            // Awake waits until the scene is built.
            var logic = new GameObject("GameLogic").AddComponent<Probe>();
            Probe.NextId = "p";

            // Objects built later in the same scene are already there when it wakes.
            logic.OnAwake = _ => mapSeenOnAwake = GameObject.Find("MapParent");
            _ = new GameObject("MapParent");
        });
    }

    [Fact]
    public void Loading_a_scene_destroys_what_is_not_persistent_and_keeps_the_rest()
    {
        SceneManager.LoadSceneNow("Start");
        Host.Step();
        var main = GameObject.Find("main")!;
        var audio = GameObject.Find("main/Audio")!;
        var view = GameObject.Find("StartView")!;

        SceneManager.LoadScene("Game");
        // LoadScene only queues the change, so the old view lives until the next step.
        Assert.False(view.IsDestroyed);
        journal.Clear();
        Host.Step();

        Assert.Equal("Game", SceneManager.ActiveScene);
        Assert.True(view.IsDestroyed);
        Assert.False(main.IsDestroyed);
        Assert.False(audio.IsDestroyed);
        Assert.Same(audio, GameObject.Find("main/Audio"));
        Assert.NotNull(GameObject.Find("GameLogic"));
        // The filter drops Update, FixedUpdate and LateUpdate alike. What remains shows the old
        // scene torn down before the new one wakes, and no lifecycle call on the kept audio.
        Assert.Equal(["view.OnDisable", "view.OnDestroy", "logic.Awake", "logic.OnEnable", "logic.Start"], journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Contains("audio.Update", journal);
        Assert.NotNull(mapSeenOnAwake);
    }

    [Fact]
    public void Persistent_objects_are_not_built_twice_when_a_scene_is_loaded_again()
    {
        SceneManager.Register("Home", () =>
        {
            if (GameObject.Find("main") == null)
            {
                World.DontDestroyOnLoad(new GameObject("main"));
            }
        });
        SceneManager.LoadSceneNow("Home");
        SceneManager.LoadSceneNow("Game");
        SceneManager.LoadSceneNow("Home");
        Assert.Single(World.RootObjects, r => r.Name == "main");
    }

    [Fact]
    public void Marking_a_child_keeps_its_whole_root()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.Transform);
        // Only the child is marked, yet the root must survive the load.
        World.DontDestroyOnLoad(child);
        SceneManager.LoadSceneNow("Game");
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        SceneManager.LoadSceneNow("Start");
        SceneManager.LoadScene("Nowhere");
        Host.Step();
        Assert.Equal("Start", SceneManager.ActiveScene);
        Assert.NotNull(GameObject.Find("StartView"));
        Assert.Contains(Host.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
    }
}
