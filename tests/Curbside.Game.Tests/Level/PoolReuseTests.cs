using System.Globalization;
using System.Text;
using Curbside.Engine;
using Curbside.Game.Board;

namespace Curbside.Game.Tests.Level;

/// <summary>
/// Passengers, buses, cells and seats are kept across rebuilds; a kept piece must not carry anything of
/// the level it was last used in.
/// </summary>
public sealed class PoolReuseTests
{
    // Every kind of special passenger, a tunnel and a blocked cell; the buses take the colours in turn.
    private static readonly string[] Rows = ["1 1 2c 3", "2 1b9 3f 2s", "T^1,2 # 3r 3o"];
    private static readonly string[] Buses = ["1:2", "2:2", "3:2:1", "1:2", "2:2", "3:2"];

    [Theory]
    [InlineData(0.2f)]
    [InlineData(3f)]
    public void A_retry_after_a_half_played_level_looks_and_plays_exactly_like_a_fresh_start(float playedSeconds)
    {
        // Open steps four frames after the build, as the retry below does.
        using var s = LevelScene.Open(0, Rows, Buses);
        var fresh = Tree(s);
        var freshPlay = PlayOpening(s);

        // Half a level more, left while figures walk, a refusal plays and buses drive.
        s.Tap(3, 0);
        s.Host.StepSeconds(playedSeconds);
        s.Tap(0, 1);
        s.Tap(2, 2);
        s.Host.StepSeconds(playedSeconds / 2);
        Assert.NotEqual(fresh, Tree(s));

        s.Logic.RestartLevel();
        s.Host.Step(4);
        Assert.True(s.Logic.Pool.Made > 0);
        Assert.Equal(fresh, Tree(s));
        Assert.Equal(freshPlay, PlayOpening(s));
    }

    [Fact]
    public void A_retry_of_a_cup_level_builds_the_file_as_a_fresh_start_does_whatever_play_wrote_to_its_record()
    {
        // From this index on, buses show cup flags, which the level record is marked with.
        using var s = LevelScene.Open(GameLogic.CupFromLevel, [Board.TestLevels.Make(Rows, Buses)], GameLogic.CupFromLevel + 1);
        Assert.NotEmpty(s.Logic.cupBusIndices);
        var fresh = Tree(s);

        s.Tap(0, 0);
        s.Settle();

        // Whatever play writes to the record it was handed stays out of the retry.
        var played = Curbside.Game.Config.ConfigCtrl.levelCfg!;
        played.cellMatrix![1].cellArray![0].passengers![0].color = 3;
        played.busConfigs![0].color = 3;
        s.Logic.RestartLevel();
        s.Host.Step(4);

        Assert.Equal(fresh, Tree(s));
        var flagged = Curbside.Game.Config.ConfigCtrl.levelCfg!.busConfigs!.Select((b, i) => (b, i)).Where(p => p.b.ShowCupFlag).Select(p => p.i);
        Assert.Equal(s.Logic.cupBusIndices.Order(), flagged.Order());
    }

    // The next level is built on the pieces of a bigger one, half played: a tunnel where a plain cell
    // was and a plain cell where the tunnel was, fewer cells, frame tiles, figures and buses. What the
    // smaller level does not take again must go out of sight with the build.
    [Fact]
    public void The_next_level_built_on_a_bigger_level_s_pieces_looks_exactly_like_a_fresh_start()
    {
        var big = Board.TestLevels.Make(Rows, Buses);
        var small = Board.TestLevels.Make(["1 . T<2,1", "2 . 1"], "1:3", "2:2");
        string fresh;
        using (var first = LevelScene.Open(1, [big, small]))
        {
            // The first figure out of the tunnel is given time to arrive: a build inside a frame and one
            // between frames start its ride a frame apart.
            first.Host.StepSeconds(2f);
            fresh = Tree(first);
        }

        using var s = LevelScene.Open(0, [big, small]);
        s.Tap(3, 0);
        s.Tap(0, 1);
        s.Host.StepSeconds(0.3f);
        Curbside.Game.Profile.PlayerInfoCtrl.SetCurLevel(1);
        s.Logic.NextLevel();
        s.Host.StepSeconds(2f);

        Assert.Equal(fresh, Tree(s));
    }

    // Two figures leave and a blocked one is refused; the board is taken mid-motion.
    private static string PlayOpening(LevelScene s)
    {
        s.Tap(0, 0);
        s.Tap(1, 0);
        s.Host.StepSeconds(0.1f);
        s.Tap(2, 2);
        s.Host.StepSeconds(0.25f);
        return Tree(s);
    }

    [Fact]
    public void A_retry_makes_no_new_pieces_and_hands_back_what_the_last_level_used()
    {
        using var s = LevelScene.Open(0, Rows, Buses);
        s.Host.Step(4);

        // The first play makes a seated figure and stars when a passenger first sits; the retry's play
        // takes them back from the pool, and its retry hands them back again.
        s.Tap(0, 0);
        s.Settle();
        s.Logic.RestartLevel();
        s.Host.Step(4);
        var made = s.Logic.Pool.Made;
        var inUse = s.Logic.Pool.InUse;

        s.Tap(0, 0);
        s.Settle();
        s.Logic.RestartLevel();
        s.Host.Step(4);

        Assert.Equal(made, s.Logic.Pool.Made);
        Assert.Equal(inUse, s.Logic.Pool.InUse);
    }

    // A bus carries no seated figure or stars until a passenger sits; then its seat looks as a whole
    // model's seat does, and a figure the pool lent to a bus of another colour takes the new bus's colour.
    [Fact]
    public void A_seat_filled_in_play_looks_as_the_model_s_seat_in_the_bus_colour_also_when_the_figure_is_lent_again()
    {
        var first = Board.TestLevels.Make(["1 1", "2 2"], "1:2", "2:2");
        var second = Board.TestLevels.Make(["2 2", "1 1"], "2:2", "1:2");
        using var s = LevelScene.Open(0, [first, second]);
        Assert.All(s.Logic.BusExList, b => Assert.All(b.Roles, r => Assert.Null(r)));

        foreach (var color in new[] { 1, 2 })
        {
            s.Tap(0, 0);
            s.Settle(1.2f);
            var bus = s.Logic.BusExList[0];
            var slot = Array.FindIndex(bus.Roles, r => r?.ActiveSelf == true);
            Assert.True(slot >= 0);
            Assert.True(bus.starEffects[slot]!.ActiveSelf);

            var model = Curbside.Game.Content.Models.BusModels.Build(null, 0);
            Curbside.Game.Content.Models.BusModels.SetColors(model, LevelLook.Body(color), LevelLook.Outline(color));
            var seat = Curbside.Game.Content.Models.BusModels.Seat(model, slot)!;
            foreach (var part in new[] { "Role", "star" })
            {
                seat.Find(part)!.GameObject.SetActive(true);
                var shown = part == "Role" ? bus.Roles[slot]! : bus.starEffects[slot]!;
                Assert.Equal(Look(seat.Find(part)!.GameObject), Look(shown));
            }

            World.Destroy(model);
            Curbside.Game.Profile.PlayerInfoCtrl.SetCurLevel(1);
            s.Logic.NextLevel();
            s.Host.StepSeconds(1f);
        }
    }

    // The cup flag and the reserved sign are built the first time a bus shows them, and look as the
    // model's do (the sign counting down); a retry shows them again on the same buses.
    [Fact]
    public void A_cup_flag_and_a_reserved_sign_shown_in_play_look_as_the_model_s()
    {
        using var s = LevelScene.Open(GameLogic.CupFromLevel, [Board.TestLevels.Make(Rows, Buses)], GameLogic.CupFromLevel + 1);
        for (var round = 0; round < 2; round++)
        {
            var skin = int.Parse(s.Logic.busOrigin[GameLogic.SkinFolder.Length..], CultureInfo.InvariantCulture);
            var model = Curbside.Game.Content.Models.BusModels.Build(null, skin);
            var shown = 0;
            foreach (var bus in s.Logic.BusExList)
            {
                foreach (var part in new[] { "offset/CupFlag", "offset/ReservedSign" })
                {
                    var mine = bus.Transform.Find(part)!.GameObject;
                    Assert.Equal(part.EndsWith("CupFlag", StringComparison.Ordinal) ? bus.state!.showCup : bus.state!.reservedCount > 0, mine.ActiveSelf);
                    if (mine.ActiveSelf)
                    {
                        var theirs = model.Transform.Find(part)!;
                        theirs.GameObject.SetActive(true);
                        if (part.EndsWith("ReservedSign", StringComparison.Ordinal))
                        {
                            theirs.Find("Count")!.GameObject.GetComponent<SpriteRenderer>()!.Sprite = s.Logic.NumberSprite(bus.state.ReservedLeft);
                        }

                        Assert.Equal(Look(theirs.GameObject), Look(mine));
                        shown++;
                    }
                }
            }

            Assert.True(shown >= 2);
            World.Destroy(model);
            s.Logic.RestartLevel();
            s.Host.Step(4);
        }
    }

    private static string Look(GameObject part)
    {
        var lines = new List<string>();
        Walk(part, part.Name, lines);
        return string.Join("\n", lines.Select(static l => l.Replace(" Animator+", string.Empty, StringComparison.Ordinal)));
    }

    // What a player sees and what the figures hold: every object in view with its place, size and
    // look, and the passengers' motion state.
    private static string Tree(LevelScene s)
    {
        var lines = new List<string>();
        foreach (var root in new[] { s.Logic.MapParent, s.Logic.WaitPos, s.Logic.RoleParent })
        {
            Walk(root!.GameObject, root.Name, lines);
        }

        foreach (var bus in s.Logic.BusExList)
        {
            Walk(bus.GameObject, bus.Name, lines);
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{bus.Name} driving={bus.isDriving} at={bus.Transform.Position:0.###} free={bus.freeSeats}"));
        }

        foreach (var p in s.Logic.passengerExList)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{p.Name} id={p.Id} move={p.moveState} moving={p.isMoving} wait={p.inWaitLine} left={p.leftCell} size={p.sizeState} target={p.HasMoveTarget} points={p.wayPoints.Count} end={p.onPathEnd} hit={p.hitCollider?.Enabled}"));
        }

        lines.Sort(StringComparer.Ordinal);
        return string.Join("\n", lines);
    }

    private static void Walk(GameObject go, string path, List<string> lines)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var t = go.Transform;
        var line = new StringBuilder(path);
        line.Append(CultureInfo.InvariantCulture, $" p={t.LocalPosition:0.###} r={t.LocalEulerAngles:0.#} s={t.LocalScale:0.###}");
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case ShapeRenderer r:
                    line.Append(CultureInfo.InvariantCulture, $" shape={r.Color} outline={r.OutlineColor}");
                    break;
                case SpriteRenderer r:
                    line.Append(" sprite=").Append(r.Sprite?.Name);
                    break;
            }

            if (c is Behaviour b)
            {
                line.Append(' ').Append(b.GetType().Name).Append(b.Enabled ? "+" : "-");
            }
        }

        lines.Add(line.ToString());
        foreach (var child in t.Children)
        {
            Walk(child.GameObject, path + "/" + child.Name, lines);
        }
    }
}
