/*
 * Checks the colour symbols in two places: the lookup that gives each colour index its sprite
 * path, and the marks on the board that show those sprites. The second test turns them on in the
 * settings dialog, confirms that the profile holds the choice, then turns them off with the C key.
 * xUnit makes a new instance for each test, so each has a FlowGame of its own, launched first and
 * disposed at the end.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Flows;

/// <summary>The colour-symbol switch: one symbol per colour, shown on the board, kept in the profile.</summary>
public sealed class ColorSymbolFlowTests : IDisposable
{
    private const string Settings = "Canvas/SettingView";

    private readonly FlowGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_colour_has_a_symbol_of_its_own()
    {
        game.Launch(0);
        var colours = GameConst.PassengerBodyColors.Length;
        var paths = Enumerable.Range(0, colours).Select(ColorSymbols.SpritePath).ToList();
        Assert.All(paths, Assert.NotNull);
        Assert.Equal(colours, paths.Distinct().Count());

        // Different pictures, not only different names.
        var pictures = paths.Select(p => Resources.LoadSprite(p!)?.Pixels).ToList();
        Assert.All(pictures, Assert.NotNull);
        // Distinct compares byte arrays by reference, so the pixels are turned into Base64
        // strings, which compare by content.
        Assert.Equal(colours, pictures.Select(p => Convert.ToBase64String(p!)).Distinct().Count());
        // Valid indices run from 0 to colours - 1; one step outside on either side gives null, not
        // an exception.
        Assert.Null(ColorSymbols.SpritePath(-1));
        Assert.Null(ColorSymbols.SpritePath(colours));
    }

    [Fact]
    public void The_switch_in_the_settings_shows_the_symbols_on_the_board_and_is_kept_and_C_switches_it_back()
    {
        game.Launch(4);
        game.StartFromHome();
        game.Host.Step(3);
        Assert.False(ColorSymbols.Shown);
        var marks = World.FindAll<ColorSymbolMark>();
        Assert.Contains(marks, static m => m.Holder == SymbolHolder.Figure);
        Assert.Contains(marks, static m => m.Holder == SymbolHolder.Bus);
        Assert.Contains(marks, static m => m.Holder == SymbolHolder.Seat);
        // While the switch is off a mark may have no symbol at all or an inactive one; both count
        // as hidden.
        Assert.All(marks, static m => Assert.False(m.Symbol is { GameObject.ActiveInHierarchy: true }));

        game.Tap("Canvas/GameSceneView/Top/SettingBtn");
        Assert.True(game.WaitFor(Settings));
        game.Host.StepSeconds(0.5f);
        game.Tap(Settings + "/" + Curbside.Game.Views.SettingView.SymbolsPath);
        game.Host.Step(2);

        Assert.True(PlayerInfoCtrl.IsColorSymbols());
        // Resets the static state, so that Shown being true next has to come from the profile and
        // not from the tap.
        ColorSymbols.ResetStatics();
        Assert.True(ColorSymbols.Shown);
        game.Host.Step(2);
        var figure = game.Logic.PassengerById(0)!;
        var symbol = figure.GetComponent<ColorSymbolMark>()!.Symbol;
        Assert.True(symbol is { GameObject.ActiveInHierarchy: true });
        Assert.Same(Resources.LoadSprite(ColorSymbols.SpritePath(figure.passenger!.color)!), symbol!.Sprite);

        Curbside.Game.Views.SettingView.CloseView();
        game.Host.Step(2);
        // Input.PressKey leaves the key down until ReleaseKey, with two frames in between for the
        // game to see it.
        Input.PressKey(Key.C);
        game.Host.Step(2);
        Input.ReleaseKey(Key.C);
        Assert.False(PlayerInfoCtrl.IsColorSymbols());
        Assert.False(symbol.GameObject.ActiveInHierarchy);
        Assert.Empty(game.Host.Errors);
    }
}
