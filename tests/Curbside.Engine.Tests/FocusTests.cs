/*
 * Drives the focus with keys, pad buttons and the pointer, and reads the outcome from the static
 * UiFocus. Screen lays out four buttons on a canvas, and MakeButton gives each a listener that
 * adds its name to clicks, so a test can tell both where the focus is and which button was
 * pressed. Input takes effect when the host runs a frame, so pointer moves and new layers are
 * followed by a step.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

/// <summary>The keyboard and pad focus over the buttons of the topmost layer.</summary>
public sealed class FocusTests : EngineTest
{
    private readonly List<string> clicks = new();

    // A row of three buttons and one under them, and a dialog layer above that takes the focus.
    private (GameObject Canvas, Button[] Buttons) Screen(int order = 0)
    {
        var canvas = Ui.Canvas("Screen" + order, order);
        // A, B and C stand at x -300, 0 and 300 in the upper row; the arrow test depends on these
        // places.
        var row = new[] { "A", "B", "C" }.Select((n, i) => MakeButton(canvas, n, new Vector2(-300 + (300 * i), 200))).ToList();
        row.Add(MakeButton(canvas, "D", new Vector2(150, -200)));
        return (canvas, row.ToArray());
    }

    private Button MakeButton(GameObject canvas, string name, Vector2 at)
    {
        var img = Ui.Image(canvas.Transform, name, at, new Vector2(200, 120), Color.White);
        var b = img.GameObject.AddComponent<Button>();
        b.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// Returns the name of the button focused after the key press, or "-" when there is none.
    /// </summary>
    private string Tab(bool back = false)
    {
        if (back)
        {
            Input.PressKey(Key.Shift);
        }

        Host.PressKey(Key.Tab);
        // Shift must be held while Tab is handled and let go afterwards, or the next forward Tab
        // would go backwards.
        Input.ReleaseKey(Key.Shift);
        return UiFocus.Focused?.GameObject.Name ?? "-";
    }

    [Theory]
    [InlineData(false, "A B C D A")]
    [InlineData(true, "C B A D C")]
    public void Tab_steps_through_the_buttons_in_reading_order_and_wraps(bool rightToLeft, string expected)
    {
        Screen();
        UiFocus.RightToLeft = rightToLeft;

        // Lazy: the five presses happen when string.Join below enumerates this, and enumerating it
        // again would press five more times.
        var seen = Enumerable.Range(0, 5).Select(_ => Tab());

        Assert.Equal(expected, string.Join(' ', seen));
        // Goes back from where the fifth press ended: from A to D and C, or from C to D and A when
        // reading right to left.
        Assert.Equal(rightToLeft ? "D A" : "D C", Tab(back: true) + " " + Tab(back: true));
    }

    [Fact]
    public void Arrows_go_to_the_nearest_button_that_way_and_Enter_or_the_pad_presses_it()
    {
        Screen();
        Tab();
        Host.PressKey(Key.Right);
        Assert.Equal("B", UiFocus.Focused!.GameObject.Name);
        Host.PressKey(Key.Down);
        Assert.Equal("D", UiFocus.Focused!.GameObject.Name);
        // From D at x 150, C at 300 lies to the right, so A and B remain and B at 0 is the nearer.
        Host.PressPad(PadButton.DpadLeft);
        Assert.Equal("B", UiFocus.Focused!.GameObject.Name);
        // Nothing is above B, so the focus stays there and the next left reaches A.
        Host.PressPad(PadButton.DpadUp);
        Host.PressPad(PadButton.DpadLeft);
        Assert.Equal("A", UiFocus.Focused!.GameObject.Name);

        Host.PressKey(Key.Enter);
        Host.PressPad(PadButton.A);
        Assert.Equal(["A", "A"], clicks);
    }

    [Fact]
    public void A_dialog_above_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        var (_, under) = Screen();
        Tab();
        var dialog = Ui.Canvas("Dialog", 10);
        var ok = MakeButton(dialog, "Ok", Vector2.Zero);
        Host.Step();
        // The new layer takes the focus away from the button below but focuses nothing itself
        // until Tab is pressed.
        Assert.Null(UiFocus.Focused);

        Tab();
        Assert.Same(ok, UiFocus.Focused);
        World.Destroy(dialog);
        // Destruction is carried out while the host steps, so the dialog has to be stepped away
        // before Tab can reach the layer below.
        Host.Step(2);
        Tab();
        Assert.Same(under[0], UiFocus.Focused);
    }

    [Fact]
    public void Enter_presses_the_layer_s_default_button_and_the_pointer_hides_the_ring()
    {
        var (_, buttons) = Screen();
        buttons[3].GameObject.AddComponent<FocusDefault>();

        // No button has the focus yet, so Enter falls to the one marked with FocusDefault, which
        // is D.
        Host.PressKey(Key.Enter);
        Assert.Equal(["D"], clicks);
        Assert.True(UiFocus.RingVisible);

        Input.SetPointer(new Vector2(5, 5), false);
        Host.Step();
        Assert.False(UiFocus.RingVisible);
    }
}
