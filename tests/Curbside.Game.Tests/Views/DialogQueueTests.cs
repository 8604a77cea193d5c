/*
 * Checks DialogOpenManager, which collects numbered actions and starts them once four are queued
 * and a short delay has passed. It runs them in position order, going straight on while they open
 * nothing and stopping at the first that reports an opened dialog; OpenNextDialog then resumes the
 * chain. The test actions write their position to a shared list, which is compared with the
 * expected order. xunit makes a new instance for each test case, so host, manager and list start
 * fresh.
 */
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Tests.Views;

public sealed class DialogQueueTests
{
    /// <summary>
    /// Field initializers run in textual order, so the host has begun before the manager's object
    /// is created.
    /// </summary>
    private readonly HeadlessHost host = HeadlessHost.Begin();
    private readonly DialogOpenManager manager = new GameObject("dialogOpenManager").AddComponent<DialogOpenManager>();
    private readonly List<int> ran = new();

    [Theory]
    [InlineData(new[] { 3, 0, 1, 2 })]
    [InlineData(new[] { 2, 3, 1, 0 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    public void The_queue_runs_in_position_order_whatever_the_arrival_order(int[] arrival)
    {
        foreach (var position in arrival)
        {
            manager.AddDialog(position, Action(position, opens: false));
        }

        host.StepSeconds(0.5f);

        Assert.Equal([0, 1, 2, 3], ran);
        Assert.Empty(manager.dialogList);
    }

    [Fact]
    public void Three_actions_wait_and_the_fourth_starts_the_chain_after_a_short_delay()
    {
        for (var p = 0; p < 3; p++)
        {
            manager.AddDialog(p, Action(p, opens: true));
        }

        // A full second is far longer than the start delay, so it is the missing fourth action
        // that holds the queue back.
        host.StepSeconds(1f);
        Assert.Empty(ran);

        manager.AddDialog(3, Action(3, opens: true));
        // Still silent at 0.2 seconds and started by 0.35, so the delay lies between the two.
        host.StepSeconds(0.2f);
        Assert.Empty(ran);
        host.StepSeconds(0.15f);

        // The first that opens stops the chain; closing it runs the next.
        Assert.Equal([0], ran);
        // No step follows this call: the next action runs inside it, leaving 2 and 3 queued.
        manager.OpenNextDialog();
        Assert.Equal([0, 1], ran);
        Assert.Equal(2, manager.dialogList.Count);
    }

    [Fact]
    public void Actions_that_open_nothing_are_skipped_at_once()
    {
        manager.AddDialog(0, Action(0, opens: false));
        manager.AddDialog(1, Action(1, opens: false));
        manager.AddDialog(2, Action(2, opens: true));
        manager.AddDialog(3, Action(3, opens: false));

        host.StepSeconds(0.4f);

        // Actions 0 and 1 open nothing, so the chain reaches 2 in one go and stops there with 3
        // still queued.
        Assert.Equal([0, 1, 2], ran);
        Assert.Single(manager.dialogList);
        Assert.Same(manager, DialogOpenManager.instance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_scene_drops_the_queue_so_nothing_opens_over_the_next_one(bool loadBeforeTheDelay)
    {
        // The manager's object outlives the scene, so the queue has to be dropped by the manager
        // and does not vanish with its object.
        World.DontDestroyOnLoad(manager.GameObject);
        SceneManager.Register("Other", static () => { });
        for (var p = 0; p < 4; p++)
        {
            manager.AddDialog(p, Action(p, opens: true));
        }

        if (loadBeforeTheDelay)
        {
            // The load comes while the start delay is still running; the 0.5 seconds after it pass
            // the moment the chain would have started.
            host.StepSeconds(0.1f);
            SceneManager.LoadScene("Other");
            host.StepSeconds(0.5f);
        }
        else
        {
            // A load asked for in the very frame the chain starts: the level is already on its way.
            SceneManager.LoadScene("Other");
            manager.OpenNextDialog();
            host.StepSeconds(0.5f);
        }

        Assert.Empty(ran);
        Assert.Empty(manager.dialogList);

        // The manager still takes a new queue in the new scene.
        for (var p = 0; p < 4; p++)
        {
            manager.AddDialog(p, Action(p, opens: false));
        }

        host.StepSeconds(0.4f);
        Assert.Equal([0, 1, 2, 3], ran);
    }

    /// <summary>
    /// The position is recorded even when nothing opens, so the list shows which actions ran, not
    /// which dialogs opened.
    /// </summary>
    private DialogAction Action(int position, bool opens) => (out bool realOpen) =>
    {
        ran.Add(position);
        realOpen = opens;
    };
}
