/*
 * Checks the text form of a move and what the board does when one is applied. Single moves go
 * through Parse and ToString, whole lines through ParseLine and FormatLine. The last test plays
 * moves on a small board in a fixed order, since its later steps rely on where the earlier ones
 * left the passengers.
 */
namespace Curbside.Game.Tests.Board;

public class MoveTests
{
    [Theory]
    [InlineData("3,4", 3, 4, null)]
    [InlineData("0,0", 0, 0, null)]
    [InlineData("Return", -1, -1, Booster.Return)]
    [InlineData("ExtraWait", -1, -1, Booster.ExtraWait)]
    [InlineData("DirBoard", -1, -1, Booster.DirBoard)]
    public void Text_form_goes_both_ways(string text, int x, int y, Booster? booster)
    {
        Move m = Move.Parse(text);
        Assert.Equal(new Move(x, y, booster), m);
        Assert.Equal(text, m.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("1,2,3")]
    [InlineData("a,b")]
    [InlineData("return")]
    public void Text_that_is_no_move_is_refused(string text)
    {
        Assert.False(Move.TryParse(text, out _));
        // The empty case passes "x" instead, so that ParseLine has a bad token to refuse there
        // too.
        Assert.Throws<FormatException>(() => Move.ParseLine(text.Length == 0 ? "x" : text));
    }

    [Fact]
    public void A_line_reads_back_to_the_same_text()
    {
        const string line = "0,1 3,1 Return 0,0 ExtraWait 3,0 1,0";
        Assert.Equal(line, Move.FormatLine(Move.ParseLine(line)));
        // Semicolons, tabs and newlines separate moves just as spaces do.
        Assert.Equal(Move.ParseLine(line), Move.ParseLine("0,1;3,1\tReturn\n0,0 ExtraWait 3,0 1,0"));
    }

    [Fact]
    public void Apply_taps_whoever_stands_on_the_cell_and_uses_boosters()
    {
        // Front row: a green passenger, an empty cell, an orange one; the green bus at the stop.
        BoardModel m = TestLevels.Build(["0 . 1", "0 0 ."], "0:3", "1:1");
        m.Settle();
        // An empty cell and a cell off the board are both ignored, not thrown on.
        Assert.Equal(TapOutcome.Ignored, m.Apply(Move.At(1, 0)).Outcome);
        Assert.Equal(TapOutcome.Ignored, m.Apply(Move.At(9, 9)).Outcome);
        Assert.Equal(TapOutcome.ToSeat, m.Apply(Move.At(2, 0)).Outcome);
        m.Settle();
        // The orange passenger seated by the previous tap is there to be called back.
        Assert.Equal(TapOutcome.BoosterUsed, m.Apply(Move.Use(Booster.Return)).Outcome);
        m.Settle();
        Assert.Equal(TapOutcome.ToBus, m.Apply(Move.At(0, 0)).Outcome);
        Assert.Equal(m.Passengers[m.At(0, 1)].Id, m.PassengerAt(0, 1));
        Assert.Equal(Move.At(0, 1), m.MoveFor(m.At(0, 1)));
    }
}
