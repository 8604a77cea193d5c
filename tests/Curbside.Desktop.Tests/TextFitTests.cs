using System.Globalization;
using System.Numerics;
using Curbside.Desktop.Text;
using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Config;
using Curbside.Game.Services;
using Curbside.Game.Widgets;

namespace Curbside.Desktop.Tests;

/// <summary>
/// Every keyed text of every interface template, in every language, laid out with the shipped fonts as
/// the window draws it. A text is at fault when it spills out of its box, when best fit has to shrink it
/// below a readable size, or when a picture drawn after it covers it.
/// </summary>
[Collection("Headless")]
public sealed class TextFitTests : IDisposable
{
    // Best fit may shrink a text to this share of its design size; below it the text reads as a slip.
    private const float ShrinkShare = 0.8f;

    // A picture drawn over this share of a text's lines hides it.
    private const float CoveredShare = 0.15f;

    // Texts that a view fills at run time from a family of keys, checked with every key of the family.
    private static readonly (string Label, string KeyPrefix)[] FedAtRunTime =
    [
        ("Bottom/SceneTip/TipText", "guideTip"),
    ];

    private readonly FontSet fonts = new(Path.Combine(AppContext.BaseDirectory, "resources", "Fonts"));
    private readonly TextLayouter layouter;
    private readonly TextLayout scratch = new();
    private readonly SortedSet<string> faults = new(StringComparer.Ordinal);
    private int checkedTexts;

    public TextFitTests() => layouter = new TextLayouter(new WordShaper(fonts));

    public void Dispose() => fonts.Dispose();

    // A phone-shaped window, and a low one where the tall dialogs take their wide arrangements.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_keyed_text_fits_its_box_in_every_language(int width, int height)
    {
        var host = HeadlessHost.Begin();
        (Screen.Width, Screen.Height) = (width, height);
        TextMetrics.Measurer = layouter.Measure;
        TextMetrics.WrappedMeasurer = layouter.Measure;
        GameEntry.Install();
        var canvas = Engine.Ui.Canvas("Canvas", 0);
        _ = new MsgDispatcher();
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        foreach (var path in Resources.TemplatePaths.Where(static p => p.StartsWith("UI/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList())
        {
            var view = Resources.Instantiate(path, canvas.Transform);
            if (view == null)
            {
                continue;
            }

            host.Step(90);
            foreach (var lang in Enum.GetValues<LanguageType>())
            {
                ConfigCtrl.SetLocalizationKeys((int)lang);
                host.Step();
                Check(view, path, lang);
            }

            World.Destroy(view);
            host.Step();
        }

        Assert.True(checkedTexts > 1000, "only " + checkedTexts + " texts checked");
        Assert.True(faults.Count == 0, faults.Count + " texts do not fit at " + width + "x" + height + ":\n" + string.Join('\n', faults));
    }

    // The names in the language list are the languages' own, not keyed texts: each one fits its row at
    // the list's one size, whichever language the list is shown in.
    [Fact]
    public void Every_language_name_fits_its_row_at_the_same_size()
    {
        var host = HeadlessHost.Begin();
        TextMetrics.Measurer = layouter.Measure;
        TextMetrics.WrappedMeasurer = layouter.Measure;
        GameEntry.Install();
        var canvas = Engine.Ui.Canvas("Canvas", 0);
        foreach (var lang in new[] { LanguageType.ENG, LanguageType.ARA })
        {
            ConfigCtrl.SetLocalizationKeys((int)lang);
            var view = Resources.Instantiate(Game.Views.LanguageView.Path, canvas.Transform)!;
            host.Step(30);
            var names = view.Transform.Find(Game.Views.LanguageView.ContentPath)!.Children
                .Where(static c => c.GameObject.ActiveSelf)
                .Select(static c => c.FindComponent<Label>("Text")!)
                .ToList();
            Assert.Equal(Enum.GetValues<LanguageType>().Length, names.Count);
            Assert.Contains(names, static n => n.Text == "Bahasa Indonesia");
            foreach (var name in names)
            {
                Assert.False(layouter.Overflows(name, name.Rect!.LocalRect, scratch), name.Text + " spills");
                Assert.Equal((name.Text, 42f), (name.Text, scratch.Size));
            }

            World.Destroy(view);
            host.Step();
        }
    }

    private void Check(GameObject view, string path, LanguageType lang)
    {
        var drawn = new List<Graphic>();
        DrawOrder(view.Transform, drawn);
        foreach (var label in view.GetComponentsInChildren<Label>(includeInactive: true))
        {
            var fed = FedAtRunTime.FirstOrDefault(f => PathOf(label.Transform).EndsWith(f.Label, StringComparison.Ordinal));
            if (fed.Label != null)
            {
                foreach (var key in ConfigCtrl.LocalizationKeys.Keys.Where(k => k.StartsWith(fed.KeyPrefix, StringComparison.Ordinal)))
                {
                    CheckText(label, ConfigCtrl.GetStringByKey(key), path, lang, drawn);
                }
            }
            else if (label.GetComponent<TextSet>() is { UseKey: true } && label.Text.Length > 0)
            {
                CheckText(label, label.Text, path, lang, drawn);
            }
        }
    }

    private void CheckText(Label label, string text, string path, LanguageType lang, List<Graphic> drawn)
    {
        if (label.Rect is not { } rt)
        {
            return;
        }

        checkedTexts++;
        var shown = label.Text;
        label.Text = text;
        label.GetComponent<GrowToText>()?.Fit();
        var rect = rt.LocalRect;
        var where = path + " " + PathOf(label.Transform) + " [" + lang + "] \"" + text.Replace('\n', ' ') + "\" in "
            + rect.Width.ToString("0", CultureInfo.InvariantCulture) + "x" + rect.Height.ToString("0", CultureInfo.InvariantCulture);
        if (layouter.Overflows(label, rect, scratch))
        {
            faults.Add(where + " spills");
        }
        else if (scratch.Size < label.FontSize * ShrinkShare - 0.01f)
        {
            faults.Add(where + " shrinks to " + scratch.Size.ToString("0", CultureInfo.InvariantCulture) + " of " + label.FontSize.ToString("0", CultureInfo.InvariantCulture));
        }
        else if (label.GameObject.ActiveInHierarchy && CoveredBy(label, rt, drawn) is { } cover)
        {
            faults.Add(where + " is covered by " + PathOf(cover.Transform) + " " + CanvasBox(cover.Rect!, cover.Rect!.LocalRect) + " over " + CanvasBox(rt, scratch.Bounds));
        }

        label.Text = shown;
        label.GetComponent<GrowToText>()?.Fit();
    }

    /// <summary>The first opaque picture drawn after the label, outside its own parents, that hides part of its lines.</summary>
    private Graphic? CoveredBy(Label label, RectTransform rt, List<Graphic> drawn)
    {
        var lines = CanvasBox(rt, scratch.Bounds);
        var area = lines.Width * lines.Height;
        var index = drawn.IndexOf(label);
        if (index < 0 || area <= 0)
        {
            return null;
        }

        for (var i = index + 1; i < drawn.Count; i++)
        {
            if (drawn[i] is not Image image || image.EffectiveAlpha < 0.5f || image.Rect is not { } ir || IsAbove(image.Transform, label.Transform))
            {
                continue;
            }

            var box = CanvasBox(ir, ir.LocalRect);
            var w = MathF.Min(lines.XMax, box.XMax) - MathF.Max(lines.X, box.X);
            var h = MathF.Min(lines.YMax, box.YMax) - MathF.Max(lines.Y, box.Y);
            if (w > 0 && h > 0 && w * h > CoveredShare * area)
            {
                return image;
            }
        }

        return null;
    }

    private static bool IsAbove(Engine.Transform t, Engine.Transform of)
    {
        for (var p = of.Parent; p != null; p = p.Parent)
        {
            if (p == t)
            {
                return true;
            }
        }

        return false;
    }

    private static RectF CanvasBox(RectTransform rt, RectF local)
    {
        Span<Vector2> c = [new(local.X, local.Y), new(local.XMax, local.Y), new(local.X, local.YMax), new(local.XMax, local.YMax)];
        var m = rt.LocalToCanvas;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c)
        {
            var q = Vector2.Transform(p, m);
            x0 = MathF.Min(x0, q.X);
            y0 = MathF.Min(y0, q.Y);
            x1 = MathF.Max(x1, q.X);
            y1 = MathF.Max(y1, q.Y);
        }

        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    // The order the window draws a view's graphics in: depth first, inactive subtrees left out.
    private static void DrawOrder(Engine.Transform t, List<Graphic> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in t.GameObject.Components)
        {
            if (c is Graphic g && g.IsActiveAndEnabled)
            {
                into.Add(g);
            }
        }

        foreach (var child in t.Children)
        {
            DrawOrder(child, into);
        }
    }

    private static string PathOf(Engine.Transform t)
    {
        var parts = new List<string>();
        for (var p = t; p != null && p.GameObject.Name != "Canvas"; p = p.Parent)
        {
            parts.Add(p.GameObject.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }
}
