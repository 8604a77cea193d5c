/*
 * Checks tweens, clip playback and animator states against exact frame counts. The constructor
 * fixes a frame at 0.1 seconds, so a duration turns directly into a number of Host.Step calls: 0.5
 * seconds is five frames. The animator test needs no frames, as its state changes within the calls
 * that set parameters and triggers.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

public sealed class TweenAndAnimationTests : EngineTest
{
    public TweenAndAnimationTests()
    {
        Host.FrameTime = 0.1f;
    }

    [Fact]
    public void A_tween_reaches_its_target_runs_its_completion_and_dies_with_its_owner()
    {
        var go = Node("Mover");
        var done = 0;
        Tweens.Move(go.Transform, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => done++);
        Host.Step(2);
        // Two frames are 0.2 of 0.5 seconds, so a linear move has covered 40% of 10.
        Assert.Equal(4, go.Transform.LocalPosition.X, 3);
        // Runs two frames past the end, to show that the completion fires only once and the target
        // is not overshot.
        Host.Step(5);
        Assert.Equal(new Vector3(10, 0, 0), go.Transform.LocalPosition);
        Assert.Equal(1, done);
        Assert.Equal(0, Tweens.Count);

        var other = Node("Other");
        var fired = false;
        Tweens.Delay(other, 0.3f, () => fired = true);
        // Destroying the owner must cancel the delay; the five frames that follow would otherwise
        // pass its 0.3 seconds.
        World.Destroy(other);
        Host.Step(5);
        Assert.False(fired);
    }

    [Fact]
    public void A_yoyo_loop_goes_back_and_forth_for_as_long_as_it_runs()
    {
        var go = Node("Pulse");
        Tweens.Scale(go.Transform, new Vector3(2, 2, 2), 0.5f).SetEase(Ease.Linear).SetLoops(-1, yoyo: true);
        var seen = new List<float>();
        for (var i = 0; i < 400; i++)
        {
            Host.Step();
            seen.Add(go.Transform.LocalScale.X);
        }

        Assert.All(seen, x => Assert.InRange(x, 1 - 1e-4f, 2 + 1e-4f));
        // One trip out and back takes 1 second, or ten frames. Frame 390 is a whole number of
        // cycles after frame 0, so both slices have the same phase, and any drift built up over 39
        // cycles shows.
        Assert.Equal(seen.Take(10), seen.Skip(390).Take(10), new Tolerance());
    }

    [Fact]
    public void A_named_clip_plays_on_children_by_path_and_a_missing_one_warns()
    {
        var go = Node("Banner");
        var child = Node("Star", go);
        var anim = go.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(
            "pop",
            0.4f,
            new AnimTrack("Star", AnimProperty.Scale, new Keyframe(0, Vector4.Zero), new Keyframe(0.4f, new Vector4(1, 1, 1, 0))),
            new AnimTrack(string.Empty, AnimProperty.Active, new Keyframe(0, Vector4.One))));
        string? finished = null;
        anim.ClipFinished += n => finished = n;

        Assert.True(anim.Play("pop"));
        Host.Step(2);
        // Half of the 0.4 second clip has run, so the scale is halfway from 0 to 1.
        Assert.Equal(0.5f, child.Transform.LocalScale.X, 3);
        // The total is now 0.5 seconds, past the clip's end, so it must have finished and stopped.
        Host.Step(3);
        Assert.Equal("pop", finished);
        Assert.False(anim.IsPlaying());

        Assert.False(anim.Play("nope"));
        Assert.Contains(Host.Logged, l => l.Type == LogType.Warning && l.Message.Contains("nope", StringComparison.Ordinal));
    }

    [Fact]
    public void An_animator_moves_between_states_on_integer_parameters_and_triggers()
    {
        var go = Node("Passenger");
        var anim = go.AddComponent<Animation>();
        foreach (var name in new[] { "Idle", "Walk", "Sit", "Cheer" })
        {
            anim.AddClip(new AnimationClip(name, 1f) { Loop = true });
        }

        var animator = go.AddComponent<Animator>();
        animator.SetDefaultState("Idle");
        animator.AddIntTransition("Idle", "Walk", "State", 1);
        animator.AddIntTransition("Walk", "Sit", "State", 2);
        animator.AddTriggerTransition("Sit", "Cheer", "Win");
        // The "*" source matches any state, which is how Cheer gets back to Idle below.
        animator.AddIntTransition("*", "Idle", "State", 0);

        // Idle has no transition on Win, so the trigger stays set and the state does not move.
        animator.SetTrigger("Win");
        Assert.Equal("Idle", animator.State);
        animator.SetInteger("State", 1);
        Assert.Equal("Walk", animator.State);
        Assert.Equal("Walk", anim.CurrentClip);

        // The trigger set while idle waited, and fires as soon as its state is reached.
        animator.SetInteger("State", 2);
        Assert.Equal("Cheer", animator.State);
        Assert.False(animator.IsTriggerSet("Win"));

        animator.SetInteger("State", 0);
        Assert.Equal("Idle", animator.State);
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
