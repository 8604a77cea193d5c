/*
 * Checks the small UI widgets: localized texts, sprite images and digits, the aspect scaler,
 * toggles that switch objects, and the components that lift nested canvases and effects.
 * TempResources supplies two tiny language tables; the constructor begins the host from them and
 * selects English, and Dispose releases them after each test. Some objects are built inactive, so
 * that their components are complete before the first enable. Results that depend on frame updates
 * are read after a host step.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Tests.Config;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Views;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Both tables hold the same keys, so a language switch changes the text but never misses a
    /// key.
    /// </summary>
    private readonly TempResources res = new TempResources()
        .With("Config/Localizations/ENG", """{ "hello": "Hello", "level": "Level {0} of {1}", "lives": "Lives" }""")
        .With("Config/Localizations/FRA", """{ "hello": "Bonjour", "level": "Niveau {0} sur {1}", "lives": "Vies" }""");

    private readonly HeadlessHost host;

    public WidgetTests()
    {
        host = res.Begin();
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
    }

    public void Dispose() => res.Dispose();

    [Fact]
    public void A_literal_set_before_the_first_enable_shows_then_and_follows_no_language()
    {
        var go = new GameObject("t", ui: true);
        // Kept inactive so that the text arrives before the widget is first enabled.
        go.SetActive(false);
        go.AddComponent<Label>();
        var set = go.AddComponent<TextSet>();
        // The false marks a literal. "hello" is also a key, so a lookup by mistake would show
        // "Hello" and fail.
        set.SetText("hello", false);

        go.SetActive(true);
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.FRA);

        Assert.Equal("hello", go.GetComponent<Label>()!.Text);
        Assert.Empty(ConfigCtrl.LocalizationCallBacks);
    }

    [Fact]
    public void Keyed_texts_follow_a_language_change_with_their_arguments_and_suffix()
    {
        var format = Text("f");
        format.SetTextFormat("level", ["3", "9"]);
        var suffixed = Text("s");
        suffixed.SetTextSuffix("lives", " 5");
        var emptySuffix = Text("e");
        emptySuffix.SetTextSuffix("hello", string.Empty);
        // The arguments fill {0} and {1} in order, and an empty suffix adds nothing, not even a
        // space.
        Assert.Equal(("Level 3 of 9", "Lives 5", "Hello"), (format.ShownText, suffixed.ShownText, emptySuffix.ShownText));

        ConfigCtrl.SetLocalizationKeys((int)LanguageType.FRA);

        Assert.Equal(("Niveau 3 sur 9", "Vies 5", "Bonjour"), (format.ShownText, suffixed.ShownText, emptySuffix.ShownText));

        Component.Destroy(format.GameObject);
        host.Step();
        // Three keyed texts registered for language changes and one was destroyed, so two
        // callbacks must remain.
        Assert.Equal(2, ConfigCtrl.LocalizationCallBacks.Count);
    }

    [Fact]
    public void Fit_width_waits_for_the_label()
    {
        var go = new GameObject("t", ui: true);
        go.SetActive(false);
        var set = go.AddComponent<TextSet>();
        set.SetText("hello", true);
        // With no label there is nothing to measure, so the request is only remembered and carried
        // out once the object is enabled with a label.
        set.FitWidth();
        Assert.True(set.fitPending);

        go.AddComponent<Label>();
        go.SetActive(true);

        Assert.False(set.fitPending);
        Assert.Equal(go.GetComponent<Label>()!.PreferredWidth, go.Rect!.SizeDelta.X, 3);
    }

    [Fact]
    public void An_empty_sprite_name_hides_the_image()
    {
        var atlas = new SpriteAtlas();
        // Two by three pixels at four bytes each make the 24 bytes.
        var star = Sprite.FromPixels("star", 2, 3, new byte[24]);
        atlas.Add(star);
        var go = new GameObject("i", ui: true);
        go.AddComponent<Image>();
        var set = go.AddComponent<UIImageSpriteSet>();
        set.atlas = atlas;
        // With this set, the rect takes the sprite's own size, here 2 by 3.
        set.autoNative = true;

        set.SetSpriteName("star");
        Assert.Equal(("star", new Vector2(2, 3)), (set.GetSpriteName(), go.Rect!.SizeDelta));

        set.SetSpriteName(string.Empty);
        Assert.False(go.GetComponent<Image>()!.Enabled);
        Assert.Equal(string.Empty, set.GetSpriteName());

        // An unknown name differs from an empty one: the image is switched back on but has no
        // sprite.
        set.SetSpriteName("missing");
        Assert.True(go.GetComponent<Image>()!.Enabled);
        Assert.Null(go.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Sprite_text_reuses_its_images_and_leaves_unknown_characters_blank()
    {
        var atlas = new SpriteAtlas();
        foreach (var c in "0123")
        {
            atlas.Add(Sprite.FromPixels("d" + c, 1, 1, new byte[4]));
        }

        var font = new SpriteFont { atlas = atlas };
        foreach (var c in "0123")
        {
            // The font maps a character to a sprite name, which is then looked up in the atlas, so
            // "3" leads to "d3".
            font.symbols[c.ToString()] = "d" + c;
        }

        var root = new GameObject("num", ui: true);
        var clone = Ui.Image(root.Transform, "clone", Vector2.Zero, new Vector2(10, 10), Color.White);
        clone.GameObject.SetActive(false);
        var text = root.AddComponent<SpriteText>();
        text.m_Font = font;
        text.cloneImg = clone;

        text.text = "0123";
        host.Step();
        // The four images are kept and the last two hidden. "x" has no symbol, so its image stays
        // active without a sprite and still takes up its place.
        text.text = "3x";
        host.Step();

        Assert.Equal(4, text.images.Count);
        Assert.Equal([true, true, false, false], text.images.Select(i => i.GameObject.ActiveSelf));
        Assert.Equal("d3", text.images[0].Sprite!.Name);
        Assert.Null(text.images[1].Sprite);
    }

    /// <summary>
    /// The scale is the factor between the parent's width over height and the child's ratio, taken
    /// so that it is at least 1: 1080/1920 is 0.5625, which against ratio 1 gives 1/0.5625 =
    /// 1.7778, and against 0.5625 gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1f, 1.7777778f)]
    [InlineData(1080f, 1920f, 0.5625f, 1f)]
    [InlineData(1000f, 500f, 1f, 2f)]
    public void Aspect_scaler_covers_the_parent(float w, float h, float ratio, float expected)
    {
        var parent = new GameObject("p", ui: true);
        parent.Rect!.SizeDelta = new Vector2(w, h);
        var child = new GameObject("c", parent.Transform, ui: true);
        var scaler = child.AddComponent<AspectRatioScaler>();
        scaler.m_AspectRatio = ratio;

        host.Step();

        Assert.Equal(expected, child.Transform.LocalScale.X, 4);
        Assert.Equal(expected, child.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void Aspect_scaler_leaves_the_scale_of_a_zero_sized_parent()
    {
        var parent = new GameObject("p", ui: true);
        parent.Rect!.SizeDelta = Vector2.Zero;
        var child = new GameObject("c", parent.Transform, ui: true);
        // A zero-sized parent has no ratio to divide by, so the scale set here must come through
        // unchanged.
        child.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        child.AddComponent<AspectRatioScaler>();

        host.Step();

        Assert.Equal(new Vector3(0.5f, 0.5f, 1), child.Transform.LocalScale);
    }

    [Fact]
    public void Toggles_of_one_group_never_switch_off_an_object_they_share()
    {
        var shared = new GameObject("shared");
        var onlyFirst = new GameObject("first");
        var group = new GameObject("group").AddComponent<ToggleGroup>();
        var (t1, a1) = ToggleWith(group, shared, onlyFirst);
        var (t2, _) = ToggleWith(group, shared);
        t1.IsOn = true;
        Assert.True(shared.ActiveSelf && onlyFirst.ActiveSelf);

        var flips = 0;
        // Counts disables, so an off-and-on during the switch is caught, which a look at
        // ActiveSelf afterwards would miss.
        var watcher = shared.AddComponent<ActiveWatcher>();
        watcher.Changed = () => flips++;
        // The group turns the first toggle off. The object listed by both must stay on, while the
        // one only the first lists goes off.
        t2.IsOn = true;

        Assert.False(t1.IsOn);
        Assert.True(shared.ActiveSelf);
        Assert.False(onlyFirst.ActiveSelf);
        Assert.Equal(0, flips);
        Assert.NotNull(a1);
    }

    [Fact]
    public void A_nested_canvas_and_its_effects_draw_above_the_dialog()
    {
        var dialog = Ui.Canvas("dialog", 10);
        dialog.GetComponent<Canvas>()!.OverrideSorting = true;
        var nested = Ui.Canvas("nested", 0, dialog.Transform);
        nested.AddComponent<CanvasOrderOverrider>();
        var effect = new GameObject("effect", dialog.Transform);
        var sprite = new GameObject("spark", effect.Transform).AddComponent<SpriteRenderer>();
        effect.AddComponent<UIEffectLayerSortOverride>();

        host.Step();

        // With the dialog at 10, the nested canvas must land 6 above it and the effect's sprite 5
        // above, whatever order they began with.
        Assert.Equal(16, nested.GetComponent<Canvas>()!.SortingOrder);
        Assert.Equal(15, sprite.SortingOrder);
    }

    private static (Toggle, UIToggleActivator) ToggleWith(ToggleGroup group, params GameObject[] actives)
    {
        var go = new GameObject("toggle", ui: true);
        // The toggle stays inactive until its group and its list of objects are filled in, so
        // neither component is enabled half set up.
        go.SetActive(false);
        var toggle = go.AddComponent<Toggle>();
        toggle.Group = group;
        var activator = go.AddComponent<UIToggleActivator>();
        activator.actives.AddRange(actives);
        go.SetActive(true);
        return (toggle, activator);
    }

    private TextSet Text(string name)
    {
        var go = new GameObject(name, ui: true);
        go.AddComponent<Label>();
        return go.AddComponent<TextSet>();
    }

    private sealed class ActiveWatcher : Behaviour
    {
        public Action? Changed { get; set; }

        /// <summary>
        /// Runs when the watched object is switched off, which is the event the shared-object test
        /// counts.
        /// </summary>
        protected override void OnDisable() => Changed?.Invoke();
    }
}
