/*
 * Checks when coroutines resume, and what ends them, by comparing a journal of text entries with
 * the expected order. Record yields the waits it is given and notes the frame number after each;
 * Probe is the component that owns the routines. The constructor runs one frame, so routines
 * started by a test begin in frame 1, and Host.Step then moves them on. A routine runs up to its
 * first yield inside StartCoroutine itself, which is why "begin" carries the frame of the start.
 */
using System.Collections;

namespace Curbside.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Shared by several routines, so a wait must not store its own progress; that belongs to the
    /// routine that yields it.
    /// </summary>
    private static readonly WaitForSeconds CachedWait = new(0.3f);
    private readonly List<string> journal = new();
    private readonly Probe owner;

    public RoutineTests()
    {
        // Set before the first step, so that frame also lasts 0.1 s and the times in the tests
        // come out as multiples of it.
        Host.FrameTime = 0.1f;
        owner = Node("Owner").AddComponent<Probe>();
        Host.Step();
    }

    private string Now => "f" + GameTime.FrameCount;

    private IEnumerator Record(params object?[] waits)
    {
        journal.Add("begin " + Now);
        foreach (var w in waits)
        {
            yield return w;
            journal.Add("after " + Describe(w) + " " + Now);
        }
    }

    private static string Describe(object? w) => w switch
    {
        null => "null",
        WaitForSeconds s => s.Seconds + "s",
        WaitForFrames f => f.Frames + "frames",
        _ => w.GetType().Name,
    };

    [Fact]
    public void Routines_wait_for_frames_and_seconds_of_game_time()
    {
        owner.StartCoroutine(Record(null, new WaitForFrames(3), new WaitForSeconds(0.25f), null));
        Host.Step(10);

        // Started in frame 1 at 0.1 s; frames are 0.1 s long.
        Assert.Equal(["begin f1", "after null f2", "after 3frames f5", "after 0.25s f8", "after null f9"], journal);
    }

    [Fact]
    public void A_cached_wait_can_be_yielded_again_and_again()
    {
        owner.StartCoroutine(Record(CachedWait, CachedWait));
        owner.StartCoroutine(Record(null, CachedWait));
        Host.Step(10);
        // The two routines overlap on the same wait object: one counts from frames 1 and 4, the
        // other from frame 2, and each still gets its full three frames.
        Assert.Equal(["begin f1", "begin f1", "after null f2", "after 0.3s f4", "after 0.3s f5", "after 0.3s f7"], journal);
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_realtime_ones_do_not()
    {
        GameTime.TimeScale = 0.5f;
        owner.StartCoroutine(Record(new WaitForSeconds(0.3f)));
        owner.StartCoroutine(Record(new WaitForSecondsRealtime(0.3f)));
        Host.Step(10);
        // At half speed a frame adds 0.05 s of game time, so 0.3 s takes six frames and ends in
        // frame 7. The realtime wait needs three and ends in frame 4.
        Assert.Equal(["begin f1", "begin f1", "after WaitForSecondsRealtime f4", "after 0.3s f7"], journal);
    }

    [Fact]
    public void WaitUntil_resumes_in_the_frame_the_condition_holds_and_nested_routines_are_awaited()
    {
        var open = false;
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => open);
            journal.Add("open " + Now);
            yield return owner.StartCoroutine(Record(new WaitForFrames(2)));
            journal.Add("inner done " + Now);
            // A plain enumerator can be yielded without StartCoroutine; it starts in the same
            // frame and the outer routine waits for its end.
            yield return Record([null]);
            journal.Add("nested done " + Now);
        }

        owner.StartCoroutine(Outer());
        Host.Step(3);
        // Set between frames 4 and 5, so frame 5 is the first in which the condition is found
        // true.
        open = true;
        Host.Step(6);
        Assert.Equal(["open f5", "begin f5", "after 2frames f7", "inner done f7", "begin f7", "after null f8", "nested done f8"], journal);
    }

    [Fact]
    public void Routines_stop_with_their_owner_destroyed_or_deactivated_but_not_disabled()
    {
        var other = Node("Other").AddComponent<Probe>();
        var third = Node("Third").AddComponent<Probe>();
        IEnumerator Tick(string who)
        {
            while (true)
            {
                journal.Add(who + " " + Now);
                yield return null;
            }
        }

        owner.StartCoroutine(Tick("owner"));
        other.StartCoroutine(Tick("other"));
        third.StartCoroutine(Tick("third"));
        // Disabling the component does not stop its routine, in contrast to deactivating its
        // object.
        owner.Enabled = false;
        World.Destroy(other.GameObject);
        third.GameObject.SetActive(false);
        Host.Step(2);
        // The destroyed object goes at the end of the next frame; the inactive one stops at once.
        Assert.Equal(["owner f1", "other f1", "third f1", "owner f2", "other f2", "owner f3"], journal);

        third.GameObject.SetActive(true);
        Host.Step();
        // Reactivating the object does not revive a routine that was stopped.
        Assert.DoesNotContain(journal, j => j.StartsWith("third f4", StringComparison.Ordinal));
    }

    [Fact]
    public void Stopping_a_routine_and_an_exception_inside_one_both_end_it()
    {
        var r = owner.StartCoroutine(Record(null, null, null));
        Host.Step();
        owner.StopCoroutine(r);
        Host.Step(3);
        Assert.True(r.IsDone);
        Assert.Equal(["begin f1", "after null f2"], journal);

        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("routine failed");
        }

        var f = owner.StartCoroutine(Faulty());
        Host.Step(2);
        // The exception is logged and ends this routine; it does not come out of Host.Step, or the
        // test would stop there.
        Assert.True(f.IsDone);
        Assert.Contains(Host.Logged, l => l.Type == LogType.Exception && l.Message.Contains("routine failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        owner.GameObject.SetActive(false);
        var r = owner.StartCoroutine(Record([null]));
        // The caller gets a finished routine rather than null, and the body has not run at all.
        Assert.True(r.IsDone);
        Assert.Empty(journal);
        Assert.Contains(Host.Logged, l => l.Type == LogType.Warning);
    }

    [Fact]
    public void Waits_for_the_fixed_step_and_the_end_of_the_frame_resume_at_those_points()
    {
        // Two fixed steps a frame.
        Host.FrameTime = 0.04f;
        var p = Node("Fixed").AddComponent<Probe>();
        // The probe writes its own callbacks to the same list, so the position of the routine's
        // entries shows where in a frame it resumes.
        p.Journal = journal;
        Host.Step();
        // Drops what the probe noted in the warm-up frame, which was frame 2.
        journal.Clear();

        p.StartCoroutine(Record(new WaitForEndOfFrame(), new WaitForFixedUpdate()));
        Host.Step(2);
        // The end of frame 3 comes after that frame's fixed steps, so the second wait is met in
        // frame 4, right after the first of its two steps.
        Assert.Equal(
            ["begin f2", "p.FixedUpdate", "p.FixedUpdate", "after WaitForEndOfFrame f3", "p.FixedUpdate", "after WaitForFixedUpdate f4", "p.FixedUpdate"],
            journal.Where(j => j is not "p.Update" and not "p.LateUpdate"));
    }
}
