using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Services;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Views;

/// <summary>
/// Every interface template in the four window shapes we support, phone-shaped, large, wide and small:
/// no button may leave the window, and no two buttons may sit on each other.
/// </summary>
public sealed class WindowShapeLayoutTests
{
    // Two buttons covering this share of the smaller one overlap.
    private const float OverlapShare = 0.3f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void No_button_is_off_screen_or_on_another(int width, int height)
    {
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        Screen.Width = width;
        Screen.Height = height;
        Ui.Canvas(ViewManager.CanvasName, 0);
        _ = new MsgDispatcher();
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        var faults = new List<string>();
        var checkedButtons = 0;
        foreach (var path in Resources.TemplatePaths.Where(static p => p.StartsWith("UI/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList())
        {
            var view = ViewManager.OpenView(path);
            if (view == null)
            {
                continue;
            }

            host.Step(90);
            checkedButtons += Check(view, path, faults);
            ViewManager.CloseView(view);
            host.Step();
        }

        Assert.True(checkedButtons > 60, "only " + checkedButtons + " buttons checked");
        Assert.True(faults.Count == 0, faults.Count + " layout faults at " + width + "x" + height + ":\n" + string.Join('\n', faults));
    }

    // A low window, with the banner a window of its width shows, opens every dialog at its full size:
    // a tall dialog takes its wide arrangement instead of scaling down, its buttons and texts inside
    // the window and off each other, in both reading directions.
    [Theory]
    [InlineData(1280, 720, LanguageType.ENG)]
    [InlineData(800, 600, LanguageType.ENG)]
    [InlineData(1280, 720, LanguageType.ARA)]
    [InlineData(800, 600, LanguageType.ARA)]
    public void Every_dialog_opens_at_full_size_in_a_low_window(int width, int height, LanguageType language)
    {
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        (Screen.Width, Screen.Height) = (width, height);
        Ui.Canvas(ViewManager.CanvasName, 0);
        _ = new MsgDispatcher();
        ConfigCtrl.SetLocalizationKeys((int)language);
        var banner = AdStage.Get().AddBanner("Desktop", AdSize.AnchoredAdaptive((int)(width / (Screen.Dpi / 160f))), AdPosition.Bottom);
        banner.SetVisible(true);
        var faults = new List<string>();
        foreach (var path in ViewPaths())
        {
            var view = ViewManager.OpenView(path);
            if (view == null)
            {
                continue;
            }

            host.Step(90);
            if (view.GetComponent<BannerRoom>() is { FitScale: < 0.999f } room)
            {
                faults.Add(path + " scaled to " + room.FitScale.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
            }

            Check(view, path, faults, labels: true);
            ViewManager.CloseView(view);
            host.Step();
        }

        Assert.True(AdStage.Get().BottomBannerHeight > 0, "no banner on show");
        Assert.True(faults.Count == 0, faults.Count + " faults at " + width + "x" + height + " in " + language + ":\n" + string.Join('\n', faults));
    }

    // A wide window shows every dialog's type at least as large as a 540 x 960 window does, as far as
    // its canvas is drawn as large (a 800 x 600 window draws it smaller): no dialog shrinks its type
    // below the canvas's. The same views are resized while open, so each arranges itself again.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Text_in_a_wide_window_is_as_large_as_in_a_phone_window(int width, int height)
    {
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        Ui.Canvas(ViewManager.CanvasName, 0);
        _ = new MsgDispatcher();
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        var faults = new List<string>();
        var checkedLabels = 0;
        foreach (var path in ViewPaths())
        {
            (Screen.Width, Screen.Height) = (540, 960);
            var phoneScale = Canvas.ScaleFactor;
            var view = ViewManager.OpenView(path);
            if (view == null)
            {
                continue;
            }

            host.Step(90);
            var phone = LabelSizes(view);
            (Screen.Width, Screen.Height) = (width, height);
            host.Step(5);
            var share = MathF.Min(1, Canvas.ScaleFactor / phoneScale);
            foreach (var (label, px) in LabelSizes(view))
            {
                checkedLabels++;
                if (phone.TryGetValue(label, out var before) && px < (before * share) - 0.5f)
                {
                    faults.Add(path + " " + label.GameObject.Name + ": " + px.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " px, " + before.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " px at 540x960");
                }
            }

            ViewManager.CloseView(view);
            host.Step();
        }

        Assert.True(checkedLabels > 100, "only " + checkedLabels + " labels checked");
        Assert.True(faults.Count == 0, faults.Count + " labels smaller at " + width + "x" + height + ":\n" + string.Join('\n', faults));
    }

    // A dialog made wide and then tall again, or opened in a low window and then made tall, stands as
    // one opened tall: each part the wide arrangement moved is back at its place and size, in both
    // reading directions, with a banner lifting the parts it would cover.
    [Theory]
    [InlineData(LanguageType.ENG)]
    [InlineData(LanguageType.ARA)]
    public void A_dialog_made_tall_again_stands_as_one_opened_tall(LanguageType language)
    {
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        Ui.Canvas(ViewManager.CanvasName, 0);
        _ = new MsgDispatcher();
        ConfigCtrl.SetLocalizationKeys((int)language);
        AdStage.Get().AddBanner("Desktop", AdSize.AnchoredAdaptive(900), AdPosition.Bottom).SetVisible(true);
        var faults = new List<string>();
        var arranged = 0;
        foreach (var path in ViewPaths())
        {
            // Opened tall, made wide and tall again; then opened wide and made tall.
            (Screen.Width, Screen.Height) = (540, 960);
            var view = ViewManager.OpenView(path);
            if (view == null)
            {
                continue;
            }

            host.Step(90);
            var tall = Places(view, view.GetComponentsInChildren<RectTransform>(includeInactive: true));
            for (var round = 0; round < 2; round++)
            {
                (Screen.Width, Screen.Height) = (1280, 720);
                host.Step(round == 0 ? 3 : 90);
                var wide = view.GetComponent<WideLayout>() is { IsWide: true };
                arranged += wide && round == 1 ? 1 : 0;
                (Screen.Width, Screen.Height) = (540, 960);
                host.Step(3);

                foreach (var (name, place) in Places(view, view.GetComponent<WideLayout>()?.Parts ?? []))
                {
                    if (!tall.TryGetValue(name, out var was) || Vector4.Distance(was, place) > 1)
                    {
                        faults.Add(path + (round == 0 ? " made wide and tall again " : " opened wide and made tall ") + name + ": " + place + ", opened tall " + was);
                    }
                }

                ViewManager.CloseView(view);
                host.Step();
                (Screen.Width, Screen.Height) = (1280, 720);
                view = ViewManager.OpenView(path)!;
            }

            ViewManager.CloseView(view);
            host.Step();
        }

        Assert.True(arranged >= 10, "only " + arranged + " dialogs took a wide arrangement");
        Assert.True(faults.Count == 0, faults.Count + " parts out of place:\n" + string.Join('\n', faults));
    }

    // A dialog whose language turns to Arabic while it is open in a low window, and back, stands as one
    // opened in that language: the wide places turn over with the view, and so do the built places a
    // card's edge parts are measured from.
    [Fact]
    public void A_wide_dialog_turns_over_with_its_language()
    {
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        Ui.Canvas(ViewManager.CanvasName, 0);
        _ = new MsgDispatcher();
        (Screen.Width, Screen.Height) = (1280, 720);
        var faults = new List<string>();
        foreach (var path in ViewPaths())
        {
            var opened = new Dictionary<LanguageType, Dictionary<string, Vector4>>();
            foreach (var language in new[] { LanguageType.ARA, LanguageType.ENG })
            {
                ConfigCtrl.SetLocalizationKeys((int)language);
                PlayerInfoCtrl.SetCurLevel(10);
                var fresh = ViewManager.OpenView(path);
                host.Step(90);
                opened[language] = fresh?.GetComponent<WideLayout>() is { } layout ? Places(fresh, Shown(layout)) : [];
                ViewManager.CloseView(fresh);
                host.Step();
            }

            if (opened[LanguageType.ENG].Count == 0)
            {
                continue;
            }

            PlayerInfoCtrl.SetCurLevel(10);
            var view = ViewManager.OpenView(path)!;
            host.Step(90);
            foreach (var language in new[] { LanguageType.ARA, LanguageType.ENG })
            {
                ConfigCtrl.SetLocalizationKeys((int)language);
                host.Step(3);
                foreach (var (name, place) in Places(view, Shown(view.GetComponent<WideLayout>()!)))
                {
                    if (opened[language].TryGetValue(name, out var was) && Vector4.Distance(was, place) > 1)
                    {
                        faults.Add(path + " in " + language + " " + name + ": " + place + ", opened so " + was);
                    }
                }
            }

            ViewManager.CloseView(view);
            host.Step();
        }

        Assert.True(faults.Count == 0, faults.Count + " parts out of place:\n" + string.Join('\n', faults));
    }

    // Parts a view hides keep the places it gave them, so only parts on show are compared.
    private static IEnumerable<RectTransform> Shown(WideLayout layout) => layout.Parts.Where(static p => p.GameObject.ActiveInHierarchy);

    // The places and sizes of a view's parts, by their paths.
    private static Dictionary<string, Vector4> Places(GameObject view, IEnumerable<RectTransform> parts)
    {
        var places = new Dictionary<string, Vector4>(StringComparer.Ordinal);
        foreach (var part in parts)
        {
            places[Path(part, view.Transform)] = new Vector4(part.AnchoredPosition, part.SizeDelta.X, part.SizeDelta.Y);
        }

        return places;
    }

    private static string Path(Transform part, Transform view)
    {
        var names = new List<string>();
        for (var p = part; p != null && p != view; p = p.Parent)
        {
            names.Add(p.GameObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    // Every interface template but the stand-ins other tests register.
    private static List<string> ViewPaths() =>
        Resources.TemplatePaths.Where(static p => p.StartsWith("UI/", StringComparison.Ordinal) && !p.StartsWith("UI/Test/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();

    // Each shown label's type height in window pixels.
    private static Dictionary<Label, float> LabelSizes(GameObject view)
    {
        var sizes = new Dictionary<Label, float>(ReferenceEqualityComparer.Instance);
        foreach (var label in view.GetComponentsInChildren<Label>())
        {
            if (label.GameObject.ActiveInHierarchy && label.Rect is { } rect && !string.IsNullOrEmpty(label.Text))
            {
                var m = rect.LocalToCanvas;
                sizes[label] = label.FontSize * MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)) * Canvas.ScaleFactor;
            }
        }

        return sizes;
    }

    // Buttons (and with labels, texts) inside the window, no button on another, no text on another.
    private static int Check(GameObject view, string path, List<string> faults, bool labels = false)
    {
        var half = Canvas.RootSize / 2;
        // Rows of a scrolling list leave its viewport by design; the list itself is what must fit.
        var buttons = view.GetComponentsInChildren<Button>().Where(static b => b.GameObject.ActiveInHierarchy && b.Rect != null && !Scrolls(b.Transform)).Cast<Component>().ToList();
        if (labels)
        {
            buttons.AddRange(view.GetComponentsInChildren<Label>().Where(static l => l.GameObject.ActiveInHierarchy && l.Rect != null && !string.IsNullOrWhiteSpace(l.Text) && !Scrolls(l.Transform)));
        }

        var boxes = buttons.Select(static b => Box(b.Rect!)).ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            var (min, max) = boxes[i];
            if (min.X < -half.X - 1 || min.Y < -half.Y - 1 || max.X > half.X + 1 || max.Y > half.Y + 1)
            {
                faults.Add(path + " " + Name(buttons[i]) + " leaves the window: " + min + " to " + max);
            }

            for (var j = i + 1; j < buttons.Count; j++)
            {
                if (Related(buttons[i].Transform, buttons[j].Transform) || buttons[i].GetType() != buttons[j].GetType())
                {
                    continue;
                }

                var w = MathF.Min(max.X, boxes[j].Max.X) - MathF.Max(min.X, boxes[j].Min.X);
                var h = MathF.Min(max.Y, boxes[j].Max.Y) - MathF.Max(min.Y, boxes[j].Min.Y);
                var smaller = MathF.Min(Area(boxes[i]), Area(boxes[j]));
                if (w > 0 && h > 0 && w * h > OverlapShare * smaller)
                {
                    faults.Add(path + " " + Name(buttons[i]) + " and " + Name(buttons[j]) + " overlap");
                }
            }
        }

        return buttons.Count;
    }

    private static bool Scrolls(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<RectMask>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private static float Area((Vector2 Min, Vector2 Max) b) => (b.Max.X - b.Min.X) * (b.Max.Y - b.Min.Y);

    private static bool Related(Transform a, Transform b)
    {
        for (var p = a.Parent; p != null; p = p.Parent)
        {
            if (p == b)
            {
                return true;
            }
        }

        for (var p = b.Parent; p != null; p = p.Parent)
        {
            if (p == a)
            {
                return true;
            }
        }

        return false;
    }

    private static (Vector2 Min, Vector2 Max) Box(RectTransform rt)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetCanvasCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return (min, max);
    }

    private static string Name(Component b)
    {
        var parts = new List<string>();
        for (var p = b.Transform; p != null && p.GameObject.Name != ViewManager.CanvasName; p = p.Parent)
        {
            parts.Add(p.GameObject.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }
}
