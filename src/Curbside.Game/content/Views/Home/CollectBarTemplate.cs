/*
 * Builds the collection event's bar as a hidden panel hung from the top of the home screen, with a
 * progress well and fill, an item icon, a title, and texts for other code to write. Build only
 * lays out and names the objects and wires a tap on the panel to the given StartView. The labels
 * other than the title start empty, and the panel, the infinity sign and the "IconFly" node start
 * inactive.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;
using static Curbside.Game.Content.Views.Home.HomeKit;

namespace Curbside.Game.Content.Views.Home;

/// <summary>
/// The collection event's progress bar under the top bar ("Main/TopInfo/ProgBg"): hidden until the
/// event's own code shows and fills it. A tap anywhere on it opens the event.
/// </summary>
internal static class CollectBarTemplate
{
    public const float BarWidth = 522f;
    public const float BarHeight = 28f;

    public static void Build(Transform main, StartView view)
    {
        var top = Node(main, "TopInfo", new Vector2(0, -250), new Vector2(1080, 200), new Vector2(0.5f, 1));
        var bg = Panel(top.Transform, "ProgBg", Vector2.Zero, new Vector2(760, 150), "panelWhite", Color.White);
        bg.GameObject.AddComponent<Button>().AddListener(view.OnClickCollection);
        var well = Blob(bg.Transform, "ProgWell", new Vector2(60, -22), new Vector2(BarWidth + 12, BarHeight + 12), Color.FromHex("#DCE4F2"));
        well.BorderWidth = 3;
        well.BorderColor = Color.FromHex("#AEB9CF");
        // The fill starts at zero width, so its radius is passed outright; Blob's default of half
        // the smaller side would give 0 and square ends.
        var prog = Blob(bg.Transform, "Prog", new Vector2(60 - BarWidth / 2, -22), new Vector2(0, BarHeight), Color.FromHex("#45D15B"), BarHeight / 2, Color.FromHex("#7BE88A"));
        // With the pivot on the left edge, a change of width moves only the right end: the fill
        // starts at x = 60 - 261 = -201 and at the full BarWidth ends at 321.
        prog.Rect!.Pivot = new Vector2(0, 0.5f);
        prog.Rect.AnchoredPosition = new Vector2(60 - BarWidth / 2, -22);
        Text(bg.Transform, "ProgText", new Vector2(60, -22), new Vector2(BarWidth, 40), 32, Color.White, Outline);
        var icon = Picture(bg.Transform, "ItemIcon1", new Vector2(-300, 0), new Vector2(110, 110), UiFolder + "cup");
        Picture(icon.Transform, "Infinity", new Vector2(0, 0), new Vector2(60, 60), UiFolder + "infinity").GameObject.SetActive(false);
        Text(icon.Transform, "InfinityTxt", new Vector2(0, -44), new Vector2(110, 40), 30, Color.White, Outline);
        Keyed(bg.Transform, "Title", "collectActTitle", new Vector2(-20, 36), new Vector2(420, 50), 38, Ink, null, TextAnchor.MiddleLeft);
        Text(bg.Transform, "ActTime", new Vector2(250, 36), new Vector2(220, 50), 32, SoftInk);
        var fly = Node(bg.Transform, "IconFly", new Vector2(-300, 80), new Vector2(140, 70));
        Text(fly.Transform, "FlyText", Vector2.Zero, new Vector2(140, 70), 48, Color.White, Outline);
        fly.SetActive(false);
        bg.GameObject.SetActive(false);
    }
}
