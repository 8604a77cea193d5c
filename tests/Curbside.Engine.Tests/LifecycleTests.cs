/*
 * Pins the order in which components get their lifecycle calls: when added, enabled, built from a
 * template, throwing or destroyed. Probe components write entries such as "p.Awake" to a journal,
 * and the tests compare it with the expected sequence. The constructor points the static
 * Probe.Ambient at this test's list before any probe exists, and Probe.NextId names the next probe
 * to be created. Some calls run at once and others wait for Host.Step, so where a test steps is
 * part of what it checks.
 */
namespace Curbside.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> journal = new();

    public LifecycleTests()
    {
        Probe.Ambient = journal;
    }

    /// <summary>
    /// Sets the id before adding, because the entries written during AddComponent already use it,
    /// and then restores "p", which tests that add a probe directly expect. Clearing the journal
    /// drops those entries and whatever was there before.
    /// </summary>
    private Probe Add(GameObject go, string id)
    {
        Probe.NextId = id;
        var p = go.AddComponent<Probe>();
        Probe.NextId = "p";
        journal.Clear();
        return p;
    }

    [Fact]
    public void A_component_runs_its_calls_in_order_over_its_life()
    {
        var go = Node("A");
        var p = go.AddComponent<Probe>();
        // Both calls run inside AddComponent; Start waits for the next step.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        // As long as one fixed step, so the frame contains exactly one FixedUpdate.
        Host.FrameTime = 0.02f;
        Host.Step();
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);

        journal.Clear();
        p.Enabled = false;
        // A frame spent disabled adds nothing, and enabling again repeats neither Awake nor Start.
        Host.Step();
        p.Enabled = true;
        World.Destroy(go);
        // Destroy has not acted yet: the component still gets the coming frame's updates, then
        // OnDisable and OnDestroy at the end of it.
        Assert.Equal(["p.OnDisable", "p.OnEnable"], journal);
        Host.Step();
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.FixedUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], journal);
    }

    [Fact]
    public void A_component_added_during_Update_wakes_at_once_and_starts_before_its_first_Update_next_frame()
    {
        var spawner = Add(Node("Spawner"), "s");
        Probe? child = null;
        spawner.OnUpdate = s =>
        {
            // Spawns a single child, although the hook runs in both frames.
            if (child == null)
            {
                Probe.NextId = "c";
                child = s.GameObject.AddComponent<Probe>();
            }
        };

        // Half a fixed step: the first frame owes no FixedUpdate, and the second reaches 0.02 and
        // runs one for both probes.
        Host.FrameTime = 0.01f;
        Host.Step();
        Assert.Equal(["s.Start", "s.Update", "c.Awake", "c.OnEnable", "s.LateUpdate"], journal);

        journal.Clear();
        Host.Step();
        // The child's Start comes before the frame's fixed steps and not just before its Update.
        Assert.Equal(["c.Start", "s.FixedUpdate", "c.FixedUpdate", "s.Update", "c.Update", "s.LateUpdate", "c.LateUpdate"], journal);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_it_becomes_active_in_the_hierarchy()
    {
        var parent = Node("Parent");
        parent.SetActive(false);
        var child = Node("Child", parent);
        var p = Add(child, "p");
        Host.Step();
        // The child is active itself, but its parent is not, so not even Awake has run.
        Assert.Empty(journal);

        parent.SetActive(true);
        // Waking happens inside SetActive, with no step needed.
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
        parent.SetActive(false);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable"], journal);
        Assert.False(p.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_that_switches_its_object_off_in_Awake_gets_no_OnEnable()
    {
        // The hook is installed by a template-style build, where Awake waits for the tree.
        Resources.RegisterTemplate("Prefab/ShyOne", parent =>
        {
            var go = new GameObject("Shy", parent);
            go.AddComponent<Probe>().OnAwake = x => x.GameObject.SetActive(false);
            return go;
        });
        var shy = Resources.Instantiate("Prefab/ShyOne")!;
        Assert.Equal(["p.Awake"], journal);
        Host.Step();
        // Stepping adds nothing: since OnEnable never ran, no OnDisable follows either.
        Assert.Equal(["p.Awake"], journal);
        Assert.False(shy.ActiveSelf);
    }

    [Fact]
    public void A_disabled_component_wakes_but_starts_only_once_enabled()
    {
        var go = Node("A");
        var p = Add(go, "p");
        journal.Clear();
        // Disabled after waking but before any step, so Start is still owed and must come after
        // the second OnEnable.
        p.Enabled = false;
        Host.Step();
        Assert.Equal(["p.OnDisable"], journal);
        p.Enabled = true;
        Host.Step();
        Assert.Equal(["p.OnDisable", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal.Take(6));
    }

    [Fact]
    public void A_template_wakes_after_its_whole_tree_is_built()
    {
        string? seenTitle = null;
        Resources.RegisterTemplate("UI/Sample", parent =>
        {
            var root = new GameObject("Sample", parent);
            var p = root.AddComponent<Probe>();
            // Body and Title are created after this probe is added, so the lookup succeeds only if
            // Awake is held back until the builder has returned. Otherwise seenTitle would stay
            // null.
            p.OnAwake = x => seenTitle = x.Transform.Find("Body/Title")?.GameObject.Name;
            var body = new GameObject("Body", root.Transform);
            _ = new GameObject("Title", body.Transform);
            return root;
        });

        var holder = Node("Holder");
        var made = Resources.Instantiate("UI/Sample", holder.Transform);
        Assert.NotNull(made);
        Assert.Same(holder.Transform, made!.Transform.Parent);
        Assert.Equal("Title", seenTitle);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
    }

    [Fact]
    public void A_missing_template_or_a_failing_builder_is_logged_not_thrown()
    {
        Assert.Null(Resources.Instantiate("Prefab/Nope"));
        Resources.RegisterTemplate("Prefab/Broken", _ => throw new InvalidOperationException("boom"));
        Assert.Null(Resources.Instantiate("Prefab/Broken"));
        // One error for the unknown name and one for the builder that threw.
        Assert.Equal(2, Host.Errors.Count());

        // Later builds still wake their components at once.
        var p = Node("After").AddComponent<Probe>();
        // Awake is held back while a template is built; if the failed build had left that in
        // force, this probe would not have woken.
        Assert.Equal(["p.Awake", "p.OnEnable"], p.Journal);
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_others_still_run()
    {
        var bad = Add(Node("Bad"), "bad");
        bad.OnUpdate = _ => throw new InvalidOperationException("broken update");
        var good = Add(Node("Good"), "good");
        Host.Step(2);
        // The faulty probe was added first and throws in both frames, yet the second one gets both
        // of its updates.
        Assert.Equal(2, journal.Count(j => j == "good.Update"));
        Assert.Contains(Host.Logged, l => l.Type == LogType.Exception && l.Message.Contains("broken update", StringComparison.Ordinal));
    }

    // Destroyed components leave holes in the world's list that are closed up in batches; the order of
    // the calls, the count and a component destroyed while another's routine runs must survive that.
    [Fact]
    public void Mass_destruction_keeps_the_update_order_of_the_rest()
    {
        var order = new List<string>();
        var kept = new List<Probe>();
        var doomed = new List<GameObject>();
        // Every third probe is kept, which leaves 100 and dooms 200, with gaps spread over the
        // whole list.
        for (var i = 0; i < 300; i++)
        {
            var go = Node("N" + i);
            var p = Add(go, "k" + i);
            p.OnUpdate = x => order.Add(x.Id);
            if (i % 3 == 0)
            {
                kept.Add(p);
            }
            else
            {
                doomed.Add(go);
            }
        }

        var runner = Add(Node("Runner"), "r");
        // Started on a component that survives, to show that its routine outlives the removal of
        // the others.
        var routine = runner.StartCoroutine(Ticks());
        Host.Step();
        foreach (var go in doomed)
        {
            World.Destroy(go);
        }

        Host.Step();
        order.Clear();
        var late = Add(Node("Late"), "late");
        late.OnUpdate = x => order.Add(x.Id);
        Host.Step();
        Host.Step();
        // Cleared again so that the last step alone fills the list, with one entry per remaining
        // probe.
        order.Clear();
        Host.Step();

        Assert.Equal(kept.Select(static p => p.Id).Append("late"), order);
        // 100 kept probes plus the runner and the late one, 102 in all; destroyed ones must not be
        // counted.
        Assert.Equal(kept.Count + 2, World.BehaviourCount);
        Assert.False(routine.IsDone);
        // Destroying the component ends its routine at once, with no step in between.
        World.Destroy(runner);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Never finishes by itself, so IsDone can turn true only because the runner was destroyed.
    /// </summary>
    private static System.Collections.IEnumerator Ticks()
    {
        while (true)
        {
            yield return null;
        }
    }
}
