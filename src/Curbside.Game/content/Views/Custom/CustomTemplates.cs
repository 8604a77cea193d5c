/*
 * Builds the custom level's UI trees in code. Register hands the two dialog builders to Resources
 * under the paths their views publish, while BuildBadge draws straight onto the transform it is
 * given. The badge's click leads to CustomLevelView, whose tree BuildLevelView makes. Each dialog
 * builder creates its elements first and adds the view component last. Node names and nesting
 * matter, because ViewParts finds elements by child path and a renamed node is logged as missing.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Home;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.Custom;

/// <summary>
/// The custom level's parts: the home screen's "Custom" badge left of the start button, the dialog
/// that reads and checks a code, and the end dialog of a custom level (retry, home).
/// </summary>
internal static class CustomTemplates
{
    public const string BadgeName = "CustomBtn";
    /// <summary>
    /// BuildBadge halves this for the corner radius: 170 / 2 = 85 turns the square into a circle.
    /// </summary>
    public const float BadgeSize = 170;

    // A small board on the badge: four cells in passenger colours.
    private static readonly string[] BadgeCells = ["#F0524F", "#3D8FF0", "#FFD23A", "#4CC25A"];

    /// <summary>
    /// Passes the builders as delegates, so it has to run before either path is loaded or the check
    /// scene is asked for.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(CustomLevelView.Path, BuildLevelView);
        Resources.RegisterTemplate(CustomEndView.Path, BuildEndView);
        CustomCheckScene.Register();
    }

    /// <summary>The badge beside the start button (the album stands on its other side).</summary>
    public static void BuildBadge(Transform main)
    {
        // The height is counted from the bottom bar's own constant, so the badge moves along when
        // the bar's height changes.
        var badge = Ui.Node(main, BadgeName, new Vector2(-405, Home.BottomBarTemplate.BarHeight + 170), new Vector2(BadgeSize, BadgeSize), new Vector2(0.5f, 0));
        var face = badge.AddComponent<Image>();
        face.Color = Color.FromHex("#3DB6C9");
        face.GradientTop = Color.FromHex("#9BE3EC");
        face.CornerRadius = BadgeSize / 2;
        face.BorderWidth = 7;
        face.BorderColor = Color.White;
        face.ShadowOffset = new Vector2(0, -8);
        badge.AddComponent<Button>().AddListener(static () => CustomLevelView.OpenWithClipboard());
        for (var i = 0; i < BadgeCells.Length; i++)
        {
            // Columns come from i % 2 and rows from i < 2: cell 0 lands at (-24, 32), cell 3 at
            // (24, -16). A fifth colour would fall on cell 2.
            var cell = Ui.Node(badge.Transform, "Cell" + i, new Vector2(i % 2 == 0 ? -24 : 24, i < 2 ? 32 : -16), new Vector2(42, 42)).AddComponent<Image>();
            cell.Color = Color.FromHex(BadgeCells[i]);
            cell.CornerRadius = 10;
            cell.BorderWidth = 3;
            cell.BorderColor = Color.White;
            // Takes the cell out of pointer hits, leaving them to the badge's face beneath.
            cell.RaycastTarget = false;
        }

        var name = UiKit.Label(badge.Transform, "Name", new Vector2(0, -108), new Vector2(230, 60), null, 30, 18, Color.White, Home.HomeKit.Outline);
        name.GameObject.AddComponent<Widgets.TextSet>();
        UiKit.ShowKey(name, "customEntry");
    }

    private static GameObject BuildLevelView(Transform? parent)
    {
        var root = ViewKit.Root(parent, "CustomLevelView");
        var open = ViewKit.PopHolder(root.Transform, "OpenAnim").Transform;
        var bg = ViewKit.Panel(open, "bg", new Vector2(0, 0), new Vector2(900, 1000)).Transform;
        ViewKit.CardTitle(bg, "customTitle", 480);
        ViewKit.Keyed(bg, "Hint", "customHint", new Vector2(0, 300), new Vector2(780, 130), 42, ViewKit.SoftInk);
        var box = ViewKit.Panel(bg, "CodeBox", new Vector2(0, 150), new Vector2(780, 120), "panelInset");
        box.RaycastTarget = false;
        var code = ViewKit.Text(box.Transform, "Code", new Vector2(0, 0), new Vector2(740, 90), 40, ViewKit.Ink);
        // Keeps the code on one line, whatever its length.
        code.Wrap = false;
        ViewKit.Text(bg, "Verdict", new Vector2(0, -10), new Vector2(780, 150), 50, ViewKit.Ink);
        // This button spans -410 to 10 and the next one 50 to 410, so the pair is symmetric
        // despite the different widths.
        var paste = ViewKit.Button(open, "PasteBtn", new Vector2(-200, -230), new Vector2(420, 140), "Blue");
        ViewKit.Caption(paste.Transform, "Text", "customPaste", 46);
        var edit = ViewKit.Button(open, "EditBtn", new Vector2(230, -230), new Vector2(360, 140), "Orange");
        ViewKit.Caption(edit.Transform, "Text", "editorEdit", 50);
        var play = ViewKit.Button(open, "PlayBtn", new Vector2(0, -400), new Vector2(560, 160), "Green");
        ViewKit.Caption(play.Transform, "Text", "play", 60);
        ViewKit.CloseButton(open, "CloseBtn", new Vector2(425, 470));
        // Added after the whole tree, so every element above exists by the time the view does.
        root.AddComponent<CustomLevelView>();
        return root;
    }

    /// <summary>
    /// Follows the same order as BuildLevelView but adds no close button: RetryBtn and HomeBtn are
    /// the two it makes.
    /// </summary>
    private static GameObject BuildEndView(Transform? parent)
    {
        var root = ViewKit.Root(parent, "CustomEndView");
        var open = ViewKit.PopHolder(root.Transform, "OpenAnim").Transform;
        var bg = ViewKit.Panel(open, "bg", new Vector2(0, 0), new Vector2(860, 820)).Transform;
        ViewKit.CardTitle(bg, "levelComplete", 390);
        ViewKit.Keyed(bg, "Desc", "customEndDesc", new Vector2(0, 180), new Vector2(740, 160), 46, ViewKit.Ink);
        var retry = ViewKit.Button(open, "RetryBtn", new Vector2(0, -60), new Vector2(560, 160), "Green");
        ViewKit.Caption(retry.Transform, "Text", "tryAgain", 60);
        var home = ViewKit.Button(open, "HomeBtn", new Vector2(0, -250), new Vector2(480, 140), "Blue");
        ViewKit.Caption(home.Transform, "Text", "home", 54);
        root.AddComponent<CustomEndView>();
        return root;
    }
}
