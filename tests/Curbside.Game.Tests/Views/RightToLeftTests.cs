/*
 * Checks the mirrored layout used for Arabic at three levels: Mirror on a small hand-built tree,
 * one dialog while the language changes, and the buttons of the templates under "UI/". Positions
 * are compared as offsets, so a mirrored place is the same x with its sign turned. The dialog
 * tests install the game and create the canvas named by ViewManager before they open a view. The
 * language is set through ConfigCtrl, and an open dialog must follow a later change too.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Views;

public sealed class RightToLeftTests
{
    private readonly HeadlessHost host = HeadlessHost.Begin();

    [Fact]
    public void Mirroring_swaps_places_alignment_fills_and_turns_sided_pictures_but_leaves_digits_and_is_its_own_inverse()
    {
        var root = Ui.Canvas("View", 0);
        // Anchored to the left edge with its pivot there, the row starts 120 to the right of that
        // edge; mirrored, anchor and pivot x become 1 and the offset -120.
        var row = Ui.Node(root.Transform, "Row", new Vector2(120, 5), new Vector2(200, 50), new Vector2(0, 0.5f));
        row.Rect!.Pivot = new Vector2(0, 0.5f);
        var label = Ui.Label(row.Transform, "Name", "x", new Vector2(-30, 0), new Vector2(100, 40), 30, null, TextAnchor.MiddleLeft);
        var bar = Ui.Image(root.Transform, "Bar", Vector2.Zero, new Vector2(100, 20), Color.White);
        bar.Type = ImageType.Filled;
        var digits = Ui.Node(root.Transform, "Digits", new Vector2(40, 0), new Vector2(50, 50));
        // The SpriteText keeps this branch out of the mirroring, so the holder stays at 40 and the
        // glyph at 60, and digits keep their reading order.
        digits.AddComponent<SpriteText>();
        var digit = Ui.Node(digits.Transform, "Glyph", new Vector2(60, 0), new Vector2(50, 50));
        var toggle = Ui.Node(root.Transform, "Switch", new Vector2(200, 0), new Vector2(140, 80));
        // The switch moves to -200 and is turned with scale -1. Its text gets its own -1, so the
        // two cancel and it stays readable; its offset stays -30 because the parent's turn already
        // carries it to the other side.
        toggle.AddComponent<FlipInRightToLeft>();
        var onText = Ui.Label(toggle.Transform, "On", "on", new Vector2(-30, 0), new Vector2(60, 40));

        RightToLeft.Mirror(root.Transform);

        Assert.Equal((new Vector2(1, 0.5f), new Vector2(1, 0.5f), -120f, 1f), (row.Rect.AnchorMin, row.Rect.AnchorMax, row.Rect.AnchoredPosition.X, row.Rect.Pivot.X));
        Assert.Equal((TextAnchor.MiddleRight, 30f), (label.Alignment, label.Rect!.AnchoredPosition.X));
        Assert.Equal(1, bar.FillOrigin);
        Assert.Equal((40f, 60f), (digits.Rect!.AnchoredPosition.X, digit.Rect!.AnchoredPosition.X));
        Assert.Equal((-200f, -1f, -1f, -30f), (toggle.Rect!.AnchoredPosition.X, toggle.Transform.LocalScale.X, onText.Transform.LocalScale.X, onText.Rect!.AnchoredPosition.X));

        // A second pass must restore the starting values, which lets the same call turn an open
        // view back.
        RightToLeft.Mirror(root.Transform);
        Assert.Equal((new Vector2(0, 0.5f), 120f, 0f, TextAnchor.MiddleLeft, 0), (row.Rect.AnchorMin, row.Rect.AnchoredPosition.X, row.Rect.Pivot.X, label.Alignment, bar.FillOrigin));
        Assert.Equal((1f, 1f), (toggle.Transform.LocalScale.X, onText.Transform.LocalScale.X));
    }

    [Fact]
    public void A_dialog_opens_mirrored_in_Arabic_and_turns_back_when_the_language_changes()
    {
        GameEntry.Install();
        Ui.Canvas(ViewManager.CanvasName, 0);
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        var english = ViewManager.OpenView(SettingView.Path)!;
        // The English place is read first as the reference; the view is then closed and a step
        // taken before the Arabic one opens.
        var leftToRight = Place(english);
        ViewManager.CloseView(english);
        host.Step();

        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ARA);
        var arabic = ViewManager.OpenView(SettingView.Path)!;
        Assert.True(RightToLeft.Active);
        Assert.Equal(-leftToRight, Place(arabic));

        // The dialog is still open here, so the same instance has to turn back, not a newly built
        // one.
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.JPN);
        Assert.False(RightToLeft.Active);
        Assert.Equal(leftToRight, Place(arabic));
        Assert.Empty(host.Errors);
    }

    private static float Place(GameObject view) => ((RectTransform)view.Transform.Find(SettingView.SoundPath)!).AnchoredPosition.X;

    // Every dialog, in a phone-shaped and a wide window: in Arabic each button stands where the English
    // one stands seen in a mirror, runtime places (wide columns, list rows) included.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_dialog_puts_its_buttons_in_mirrored_places_in_Arabic(int width, int height)
    {
        GameEntry.Install();
        // The window gets its size before the canvas is made and the views open, so they are laid
        // out for that shape.
        Screen.Width = width;
        Screen.Height = height;
        Ui.Canvas(ViewManager.CanvasName, 0);
        _ = new Curbside.Game.Services.MsgDispatcher();
        var faults = new List<string>();
        var compared = 0;
        // The list is copied before views are opened, and the ordinal sort keeps reported faults
        // in a stable order.
        foreach (var path in Resources.TemplatePaths.Where(static p => p.StartsWith("UI/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList())
        {
            var english = Buttons(path, LanguageType.ENG);
            var arabic = Buttons(path, LanguageType.ARA);
            foreach (var (name, x) in english)
            {
                // A button found in only one language is passed over; the minimum count after the
                // loop keeps this from emptying the test.
                if (arabic.TryGetValue(name, out var mirrored))
                {
                    compared++;
                    // Exact mirrors sum to zero. With 150 in English, -149 leaves 1 and passes,
                    // while -147 leaves 3 and is a fault.
                    if (MathF.Abs(mirrored + x) > 2f)
                    {
                        faults.Add(path + " " + name + ": " + x.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " in English, " + mirrored.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " in Arabic");
                    }
                }
            }
        }

        // If the views failed to open there would be no faults either, so a minimum number of
        // comparisons is required.
        Assert.True(compared > 60, "only " + compared + " buttons compared");
        Assert.True(faults.Count == 0, faults.Count + " buttons not mirrored:\n" + string.Join('\n', faults));
    }

    // Canvas x of the centre of every active button of the view, by its path.
    private Dictionary<string, float> Buttons(string path, LanguageType language)
    {
        ConfigCtrl.SetLocalizationKeys((int)language);
        var found = new Dictionary<string, float>(StringComparer.Ordinal);
        var view = ViewManager.OpenView(path);
        if (view == null)
        {
            return found;
        }

        // The steps let the opening animation and places set at run time settle before anything is
        // measured.
        host.Step(90);
        foreach (var button in view.GetComponentsInChildren<Button>())
        {
            if (button.Rect is { } rt && button.GameObject.ActiveInHierarchy)
            {
                // Buttons with equal paths, such as rows sharing a name, keep the first one's
                // place instead of throwing.
                found.TryAdd(PathIn(view.Transform, button.Transform), rt.CanvasCenter.X);
            }
        }

        ViewManager.CloseView(view);
        host.Step();
        return found;
    }

    /// <summary>
    /// Builds the path from the root down, leaving the root's own name out: a Close under a Panel
    /// under the view gives "/Panel/Close".
    /// </summary>
    private static string PathIn(Transform root, Transform t) => t == root || t.Parent == null ? string.Empty : PathIn(root, t.Parent) + "/" + t.GameObject.Name;
}
