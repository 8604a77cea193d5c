/*
 * Checks the passenger figure and the marks that can be hung on it, such as curtain, chain, ice
 * and bomb. PassengerFigure.Build makes the bare figure, and PassengerMarks adds a mark's parts
 * when they are first needed, so a test must call Ensure, BuildAll or a setter before it looks
 * inside a mark. The state tests then drive a setter and read which children are active in the
 * hierarchy, while the size tests measure through ModelBounds.
 */
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Tests.Models;

public sealed class PassengerFigureTests : ModelTestBase
{
    /// <summary>
    /// The two colours differ from each other and from black, so a swapped or skipped colour shows
    /// up in the comparisons.
    /// </summary>
    private static readonly Color Body = new(1f, 0.2f, 0.29f);
    private static readonly Color Outline = new(0.65f, 0.12f, 0.18f);

    [Fact]
    public void FigureStartsWithoutMarksAndBuildsEachWholeAndOffWhenFirstAsked()
    {
        var p = PassengerFigure.Build(Holder().Transform);
        foreach (var name in PassengerMarks.Names)
        {
            // A new figure carries none of the mark nodes, not even hidden ones, so plain
            // passengers do not pay for them.
            Assert.Null(p.Transform.Find(name));
        }

        foreach (var name in PassengerMarks.Names)
        {
            // The second call must return the object made by the first, or repeated calls would
            // stack duplicates. This loop also builds the marks that the path checks below look
            // for.
            Assert.Same(PassengerMarks.Ensure(p, name), PassengerMarks.Ensure(p, name));
        }

        AssertHas(p, "Model/Body/Torso", "Model/Body/Head", "Model/Face/EyeL", "Model/Face/Frown", "Secret", "Reserved", "Chain/Two", "Chain/One",
            "Curtain/Closed", "Curtain/Open", "BombMark/Count", "BombMark/Flame", "BombMark/4", "bomb", "Ice/1", "Ice/5", "Anger");
        foreach (var mark in new[] { "Secret", "Reserved", "Chain", "Curtain", "BombMark", "bomb", "Ice", "Anger", "Model/Face/Frown" })
        {
            Assert.False(p.Transform.Find(mark)!.GameObject.ActiveSelf, mark + " should start hidden");
        }

        Assert.True(p.Transform.Find("Model/Body")!.GameObject.ActiveInHierarchy);
        Assert.NotNull(p.Transform.FindComponent<SpriteRenderer>("BombMark/Count"));
    }

    [Fact]
    public void FigureAndAllItsMarksStayInsideOneCell()
    {
        var p = PassengerFigure.Build(Holder().Transform);
        // Without this call only the bare figure would be measured, as marks are not built in
        // advance. They may stay hidden, because ModelBounds counts inactive parts by default.
        PassengerMarks.BuildAll(p.Transform);
        // Measuring each direct child on its own lets a failure name the part that sticks out.
        foreach (var part in p.Transform.Children)
        {
            var (min, max) = ModelBounds.Of(part.GameObject, space: p.Transform);
            Assert.True(min.X >= -0.5f && max.X <= 0.5f && min.Z >= -0.5f && max.Z <= 0.5f, $"{part.GameObject.Name} leaves the cell: {min} .. {max}");
        }

        var (lo, hi) = ModelBounds.Of(p);
        // The lowest point must lie within 0.05 of the floor, so the figure neither floats nor
        // sinks.
        Assert.InRange(lo.Y, -0.05f, 0.05f);
        Assert.InRange(hi.Y, 0.9f, 1.45f);
    }

    [Fact]
    public void ColourAndOutlineReachEveryBodyPartAndNothingElse()
    {
        var p = PassengerFigure.Build(Holder().Transform);
        PassengerFigure.SetColors(p, Body, Outline);
        // A figure that cannot leave keeps the outline colour passed in, at the inactive width.
        PassengerFigure.SetCanLeave(p, false, Outline);
        foreach (var part in new[] { "Torso", "Head", "ArmL", "ArmR" })
        {
            var s = p.Transform.FindComponent<ShapeRenderer>("Model/Body/" + part)!;
            Assert.Equal(Body, s.Color);
            Assert.Equal(Outline, s.OutlineColor);
            Assert.Equal(PassengerFigure.InactiveOutlineWidth, s.OutlineWidth);
        }

        Assert.NotEqual(Body, p.Transform.FindComponent<ShapeRenderer>("Model/Face/EyeL")!.Color);

        PassengerFigure.SetCanLeave(p, true, Outline);
        var torso = p.Transform.FindComponent<ShapeRenderer>("Model/Body/Torso")!;
        // Once it can leave, the outline turns black and wider even though the same outline colour
        // is passed; the fill must stay as it was.
        Assert.Equal(Color.Black, torso.OutlineColor);
        Assert.True(torso.OutlineWidth > PassengerFigure.InactiveOutlineWidth);
        Assert.Equal(Body, torso.Color);
    }

    [Theory]
    [InlineData(0, false, false, true)]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, true)]
    public void CurtainStatesShowTheRightBoothAndHideTheBodyOnlyWhenClosed(int state, bool closed, bool open, bool body)
    {
        var p = PassengerFigure.Build(Holder().Transform);
        // Closing the curtain first makes each case a transition: state 0 has to bring back a body
        // that was really hidden. It also builds the booth nodes, which the lookups below need to
        // be non-null.
        PassengerMarks.SetCurtain(p, 1);
        PassengerMarks.SetCurtain(p, state);
        Assert.Equal(closed, p.Transform.Find("Curtain/Closed")!.GameObject.ActiveInHierarchy);
        Assert.Equal(open, p.Transform.Find("Curtain/Open")!.GameObject.ActiveInHierarchy);
        Assert.Equal(body, p.Transform.Find("Model/Body")!.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(2, true, false)]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    public void ChainShowsTheLinksLeft(int links, bool two, bool one)
    {
        var p = PassengerFigure.Build(Holder().Transform);
        // Starting from two links builds the chain, so its nodes can be found even when the case
        // under test leaves no links, and it makes that case undo a visible state.
        PassengerMarks.SetChainLinks(p, 2);
        PassengerMarks.SetChainLinks(p, links);
        Assert.Equal(two, p.Transform.Find("Chain/Two")!.GameObject.ActiveInHierarchy);
        Assert.Equal(one, p.Transform.Find("Chain/One")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void IceStagesShowOneBlockEachAndEverySmallerThanTheLast()
    {
        var p = PassengerFigure.Build(Holder().Transform);
        var lastHeight = float.MaxValue;
        // Stages count from 0 but the blocks are named from 1, so stage 2 must show Ice/3 and
        // nothing else. The first height is compared with float.MaxValue and so passes; each later
        // block must be strictly lower than the one before.
        for (var stage = 0; stage < 5; stage++)
        {
            PassengerMarks.SetIceStage(p, stage);
            var shown = Enumerable.Range(1, 5).Where(s => p.Transform.Find("Ice/" + s)!.GameObject.ActiveInHierarchy).ToList();
            Assert.Equal([stage + 1], shown);
            var (min, max) = ModelBounds.Of(p.Transform.Find("Ice/" + (stage + 1))!.GameObject);
            Assert.True(max.Y - min.Y < lastHeight, "ice stage " + stage + " should be lower than the one before");
            lastHeight = max.Y - min.Y;
        }

        // Stage 5 is one past the last block and means the ice is gone, so the parent itself must
        // be off.
        PassengerMarks.SetIceStage(p, 5);
        Assert.False(p.Transform.Find("Ice")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void RefusalShowsTheMarkAndTheFrownTogether()
    {
        var p = PassengerFigure.Build(Holder().Transform);
        PassengerMarks.SetRefusing(p, true);
        Assert.True(p.Transform.Find("Anger")!.GameObject.ActiveInHierarchy);
        Assert.True(p.Transform.Find("Model/Face/Frown")!.GameObject.ActiveInHierarchy);
        PassengerMarks.SetRefusing(p, false);
        // The frown belongs to the face, not to the anger mark, so it has to be switched off
        // separately when the refusal ends.
        Assert.False(p.Transform.Find("Model/Face/Frown")!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void SettersRefuseATreeThatIsNotAFigure()
    {
        var other = Holder();
        // A bare holder has no figure parts to work on; the setter must throw instead of quietly
        // doing nothing.
        Assert.Throws<InvalidOperationException>(() => PassengerMarks.SetCurtain(other, 1));
    }

    // The count is always shown at full contrast, white on its plate: one digit centred, two side by side
    // from 10 on a wider plate; only the fuse tells a waiting bomb (grey) from a burning one.
    [Theory]
    [InlineData(3, true, "3", "")]
    [InlineData(7, false, "7", "")]
    [InlineData(12, false, "2", "1")]
    [InlineData(17, true, "7", "1")]
    public void BombCountShowsEveryDigitWhiteAndTheFuseTellsWhetherItRuns(int count, bool running, string ones, string tens)
    {
        var p = PassengerFigure.Build(Holder().Transform);
        // The digit slots exist only once the mark is built, so this call must come before the
        // lookups.
        PassengerMarks.Ensure(p, "BombMark");
        var onesSlot = p.Transform.FindComponent<SpriteRenderer>("BombMark/Count")!;
        var tensSlot = p.Transform.FindComponent<SpriteRenderer>("BombMark/Tens")!;
        var digits = Enumerable.Range(0, 10).Select(d => Sprite.FromPixels(d.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, 1, new byte[4])).ToArray();
        PassengerMarks.ShowBombCount(onesSlot, tensSlot, count, running, d => digits[d]);
        Assert.True(onesSlot.GameObject.ActiveSelf);
        Assert.Equal(ones, onesSlot.Sprite!.Name);
        // Below 10 the tens slot is switched off, so 7 reads as one digit and not as 07.
        Assert.Equal(tens != string.Empty, tensSlot.GameObject.ActiveSelf);
        if (tens != string.Empty)
        {
            Assert.Equal(tens, tensSlot.Sprite!.Name);
            Assert.True(tensSlot.Transform.LocalPosition.X < onesSlot.Transform.LocalPosition.X, "tens stand left of the ones");
        }

        Assert.Equal(Color.White, onesSlot.Color);
        var plate = p.Transform.FindComponent<SpriteRenderer>("BombMark/Plate")!;
        Assert.True(plate.GameObject.ActiveSelf && plate.SortingOrder < onesSlot.SortingOrder, "the plate stands behind the digits");
        // The plate has to widen with the count: more than 0.9 digit widths for 3, more than 1.8
        // for 12.
        Assert.True(plate.Size.X > (tens != string.Empty ? 2 : 1) * onesSlot.Size.X * 0.9f, "the plate spans the digits");
        Assert.True(plate.Size.Y > onesSlot.Size.Y);
        // The fuse colour depends on the running flag alone, whatever the count: 17 is lit here
        // while 7 is not.
        Assert.Equal(running ? PassengerMarks.FuseLit : PassengerMarks.FuseUnlit, p.Transform.FindComponent<ShapeRenderer>("BombMark/Fuse")!.Color);
    }
}
