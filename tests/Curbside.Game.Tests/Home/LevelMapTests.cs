/*
 * Checks the level map and start button of the home screen: which levels the icons show, where the
 * map rests, how it scrolls after a win and how it mirrors for right-to-left languages. Tests set
 * the level, and where needed the win flag, in the static PlayerInfoCtrl before calling home.Open,
 * since the view lays itself out from them. They then step the host and read positions, sprites
 * and texts by path. Levels are zero-based indices, while the numbers on the icons start at one.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Home;

public sealed class LevelMapTests : IDisposable
{
    /// <summary>
    /// Twelve levels, indices 0 to 11, keep the end of the catalogue within easy reach.
    /// </summary>
    private readonly HomeScreen home = new(levels: 12);

    public void Dispose() => home.Dispose();

    private float MapX => home.Find(StartView.MapMoveNodePath).Rect!.AnchoredPosition.X;

    private string Icon(int n) => StartView.MapMoveNodePath + "/" + StartView.IconPrefix + n;

    private bool IconShown(int n) => home.Find(Icon(n)).GetComponent<Image>()!.Enabled;

    [Theory]
    [InlineData(7, -460f, 5)]
    [InlineData(3, -690f, 0)]
    [InlineData(5, 0f, 5)]
    [InlineData(0, 0f, 0)]
    public void The_icons_show_the_block_of_the_level_and_the_map_puts_it_in_place(int level, float mapX, int firstNumber)
    {
        PlayerInfoCtrl.SetCurLevel(level);
        home.Open();

        // The map rests at -230 times the level's place in its block of five: index 7 is place 2,
        // so -460, and index 3 is place 3, so -690. The first number is the level rounded down to
        // a multiple of five.
        Assert.Equal(mapX, MapX);
        for (var n = 1; n <= LevelMap.IconCount; n++)
        {
            var number = firstNumber + n - 1;

            // Icon n shows level index number - 1; past the catalogue (indices 0..11) the generated levels go on.
            var hasRecord = number - 1 >= 0;
            // In the first block icon 1 would carry number 0, which has no level, so its image is
            // off and its text empty.
            Assert.Equal(hasRecord, IconShown(n));
            Assert.Equal(hasRecord ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty, home.SpriteTextOf(Icon(n) + "/Text"));
        }
    }

    [Fact]
    public void Hard_levels_wear_the_boss_sign_and_the_sprite_of_their_difficulty()
    {
        PlayerInfoCtrl.SetCurLevel(7);
        home.Open();

        // Icon 1 shows level 5 (hard), icon 2 level 6 (plain).
        Assert.True(home.Find(Icon(1) + "/BossSign").ActiveSelf);
        // The sprite name takes the difficulty as its suffix for a hard level and has no suffix
        // for a plain one.
        Assert.Equal("BossDif2", home.SpriteNameOf(Icon(1)));
        Assert.False(home.Find(Icon(2) + "/BossSign").ActiveSelf);
        Assert.Equal("BossDif", home.SpriteNameOf(Icon(2)));
    }

    [Theory]
    [InlineData(7, -230f, -460f)]
    [InlineData(5, 230f, 0f)]
    public void After_a_win_the_map_starts_one_stop_back_and_scrolls_to_the_next_level(int level, float from, float to)
    {
        // One stop is 230 units, so index 7 starts at -460 + 230 = -230. Index 5 opens a new block
        // and therefore starts to the right of its resting place, at 230.
        PlayerInfoCtrl.SetCurLevel(level);
        PlayerInfoCtrl.HasDoneOneLevel = true;
        var view = home.Open();

        Assert.True(view.IsMapScrolling);
        // Open has already stepped a frame, so the map may have moved a few units.
        Assert.InRange(MapX, from - 10, from);

        // 348 units a second: a stop of 230 takes about two thirds of a second.
        home.Host.StepSeconds(0.3f);
        // After 0.3 seconds about 104 units are covered: from -230 the map is near -334, clear of
        // both ends.
        Assert.InRange(MapX, to + 1, from - 60);
        home.Host.StepSeconds(0.5f);
        Assert.Equal(to, MapX);
        Assert.False(view.IsMapScrolling);
    }

    [Fact]
    public void Album_crystals_in_flight_hold_the_scroll_back_for_a_second()
    {
        // Pending crystals cause the delay; the album step is replaced with an empty one so that
        // the test needs no album view.
        HomeLinks.HasPendingCrystals = () => true;
        HomeLinks.RunAlbumStep = _ => { };
        PlayerInfoCtrl.SetCurLevel(7);
        PlayerInfoCtrl.HasDoneOneLevel = true;
        var view = home.Open();

        home.Host.StepSeconds(0.9f);
        Assert.Equal(-230f, MapX);
        Assert.False(view.IsMapScrolling);

        // 2.1 seconds in total cover the one-second hold and the two thirds of a second of
        // scrolling.
        home.Host.StepSeconds(1.2f);
        Assert.Equal(-460f, MapX);
    }

    [Fact]
    public void The_start_button_names_the_level_and_wears_its_difficulty()
    {
        PlayerInfoCtrl.SetCurLevel(9);
        home.Open();

        // Index 9 is level 10, and as every fifth level it has difficulty 2.
        Assert.Equal("Level 10", home.TextOf("Main/" + StartView.LevelTextPath));
        Assert.Equal("StartBtnDif2", home.SpriteNameOf("Main/" + StartView.LevelBtnPath));
    }

    [Fact]
    public void Past_the_catalogue_the_map_draws_the_next_stops_and_the_button_their_difficulty()
    {
        // Level 34 is a hard level of the generated run (difficulty 3).
        PlayerInfoCtrl.SetCurLevel(33);
        home.Open();

        Assert.Equal("Level 34", home.TextOf("Main/" + StartView.LevelTextPath));
        Assert.Equal("StartBtnDif3", home.SpriteNameOf("Main/" + StartView.LevelBtnPath));
        // The block starts at number 30, so no icon falls before the first level and all are
        // shown.
        Assert.All(Enumerable.Range(1, LevelMap.IconCount), n => Assert.True(IconShown(n)));
        // Icon 5 carries 30 + 5 - 1 = 34, the level to play.
        Assert.Equal("34", home.SpriteTextOf(Icon(5) + "/Text"));
    }

    [Fact]
    public void Right_to_left_the_map_is_mirrored_scrolls_the_other_way_and_keeps_its_digits_in_order()
    {
        var english = LookAfterAWin();
        // The first screen must go before the second opens, and the language must change before
        // that, because Open applies the mirroring ahead of the first frame.
        World.DestroyImmediate(home.View!.GameObject);
        RightToLeft.SetLanguage((int)LanguageType.ARA);
        var arabic = LookAfterAWin();

        // Positions are measured from the middle of the canvas, so mirroring just flips their
        // sign; the tolerance absorbs float rounding.
        Assert.Equal(english.Places.Select(x => -x), arabic.Places, (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.Equal((-english.MidScroll, -english.End), (arabic.MidScroll, arabic.End));
        Assert.Equal((1, -1), (english.Facing, arabic.Facing));

        // "11": the 1 of the tens stays on the left.
        Assert.True(arabic.Digits[0] < arabic.Digits[1]);
        // The same gap with the same sign shows that the number was moved as a whole and not
        // flipped.
        Assert.Equal(english.Digits[1] - english.Digits[0], arabic.Digits[1] - arabic.Digits[0], 0.01f);
        Assert.Empty(home.Host.Errors);
    }

    // Level index 7 just won: the map scrolls on to icon 4 (level 8). Places on the canvas of the stop to
    // play, the tick of the stop behind it, the bus and its exhaust; the digits of icon 7 (level 11).
    private (float[] Places, float MidScroll, float End, int Facing, float[] Digits) LookAfterAWin()
    {
        PlayerInfoCtrl.SetCurLevel(7);
        PlayerInfoCtrl.HasDoneOneLevel = true;
        home.Open();
        // The first stretch ends in the middle of the scroll, the second well after it has come to
        // rest.
        home.Host.StepSeconds(0.3f);
        var mid = MapX;
        home.Host.StepSeconds(0.8f);
        var car = (RectTransform)home.Find(StartView.OffsetPath + "/CarImg").Transform;
        float X(string path) => ((RectTransform)home.Find(path).Transform).CanvasCenter.X;
        var places = new[] { X(Icon(4)), X(Icon(3) + "/Passed"), car.CanvasCenter.X, X(StartView.OffsetPath + "/CarImg/weiqi") };
        var digits = home.Find(Icon(7) + "/Text").GetComponent<SpriteText>()!.images.Select(i => i.Rect!.CanvasCenter.X).ToArray();
        // TransformNormal ignores translation, so the sign tells whether the bus's own x axis
        // points right (1) or left (-1).
        return (places, mid, MapX, Math.Sign(System.Numerics.Vector2.TransformNormal(System.Numerics.Vector2.UnitX, car.LocalToCanvas).X), digits);
    }
}
