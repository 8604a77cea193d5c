/*
 * Builds the bar that stays over the home pages and wires its three buttons to the StartView it is
 * given. Build hangs a strip from the top of the screen, then BuildHearts and BuildCoins each
 * start from PillButton and add their icon and labels, while the settings button is made in place.
 * Counts and countdown are left without values here. The heart counter also carries two clips from
 * PopClip, which find their label by its path under the counter, so the object names are part of
 * the contract.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Home;
using static Curbside.Game.Content.Views.Home.HomeKit;

namespace Curbside.Game.Content.Views.Home;

/// <summary>The top bar: hearts with their countdown on the left, coins in the middle, settings on the right.</summary>
internal static class TopBarTemplate
{
    private static readonly Color Pill = new(0.16f, 0.22f, 0.42f, 0.62f);

    // The widgets' places are measured from the top edge of the bar.
    private static readonly Vector2 TopEdge = new(0.5f, 1);

    public static void Build(Transform root, StartView view)
    {
        var common = new GameObject("Common", root, ui: true);
        common.Rect!.Stretch();
        var top = Node(common.Transform, "TopInfo", Vector2.Zero, new Vector2(1080, 300), new Vector2(0.5f, 1));
        // With anchor and pivot both at the top centre and no offset, the strip reaches 300 down
        // from the screen's upper edge whatever the screen height.
        top.Rect!.Pivot = new Vector2(0.5f, 1);
        BuildHearts(top.Transform, view);
        BuildCoins(top.Transform, view);
        var gear = Panel(top.Transform, "SettingBtn", new Vector2(440, -105), new Vector2(116, 116), "buttonBlue", Color.FromHex("#3D9BFF"), TopEdge);
        Picture(gear.Transform, "Icon", new Vector2(0, 4), new Vector2(78, 78), UiFolder + "gear");
        gear.GameObject.AddComponent<Button>().AddListener(view.OnClickSetting);
    }

    private static void BuildHearts(Transform top, StartView view)
    {
        var heart = PillButton(top, "HeartInfo", StartView.HomeHeartPosition, view.OnClickHeartIcon);
        Picture(heart.Transform, "Icon", new Vector2(-130, 4), new Vector2(136, 136), UiFolder + "heart");
        Text(heart.Transform, "HeartLeft", new Vector2(-130, 6), new Vector2(90, 80), 56, Color.White, Outline);
        // The infinity sign shares the spot of the heart count and starts hidden, so whoever shows
        // it has to hide the number as well.
        Picture(heart.Transform, "InfinityImg", new Vector2(-130, 2), new Vector2(84, 84), UiFolder + "infinity").GameObject.SetActive(false);
        Text(heart.Transform, "CountDown", new Vector2(40, 2), new Vector2(210, 76), 44, Color.White, Outline);
        var anim = Node(heart.Transform, "Anim", new Vector2(-130, 40), new Vector2(120, 80));
        var pop = Text(anim.Transform, "Text", Vector2.Zero, new Vector2(120, 80), 60, Color.White, Outline);
        // Hidden at rest; the clips' Active track switches it on at the start and off again at the
        // end.
        pop.GameObject.SetActive(false);
        // The Animation sits on the counter itself because the clips address "Anim/Text" from
        // here; renaming either child would leave them without a target. They set colour and
        // movement but no text, so the "+1" or "-1" must be written separately.
        var clips = heart.GameObject.AddComponent<Animation>();
        clips.AddClip(PopClip(StartView.HeartAddAnim, Color.FromHex("#6CFF7A")));
        clips.AddClip(PopClip(StartView.HeartMinusAnim, Color.FromHex("#FF6B7E")));
    }

    private static void BuildCoins(Transform top, StartView view)
    {
        var coin = PillButton(top, "CoinInfo", StartView.HomeCoinPosition, view.OnClickCoin);
        Picture(coin.Transform, "Icon", new Vector2(-130, 2), new Vector2(120, 120), UiFolder + "coin");
        Text(coin.Transform, "CoinCount", new Vector2(10, 2), new Vector2(170, 76), 48, Color.White, Outline);
        var plus = Blob(coin.Transform, "Plus", new Vector2(130, 0), new Vector2(64, 64), Color.FromHex("#45D15B"));
        plus.BorderWidth = 4;
        plus.BorderColor = Color.FromHex("#1F7A35");
        Picture(plus.Transform, "Icon", Vector2.Zero, new Vector2(44, 44), UiFolder + "plus");
    }

    // A translucent rounded counter that is also a button.
    private static Image PillButton(Transform top, string name, Vector2 position, Action onClick)
    {
        // A corner radius of 50 is half the height of 100, which makes the ends full half circles.
        var pill = Blob(top, name, position, new Vector2(320, 100), Pill, 50);
        // Re-anchored after creation, so the given position counts from the strip's top edge.
        pill.Rect!.AnchorMin = pill.Rect.AnchorMax = TopEdge;
        pill.RaycastTarget = true;
        pill.BorderWidth = 4;
        pill.BorderColor = new Color(1, 1, 1, 0.35f);
        pill.GameObject.AddComponent<Button>().AddListener(onClick);
        return pill;
    }

    // A "+1" or "-1" that rises over the heart and fades.
    private static AnimationClip PopClip(string name, Color colour)
    {
        // Packs a key's values into a vector: Active uses x alone (1 on, 0 off), position x and y,
        // colour all four.
        static Keyframe K(float t, float x, float y = 0, float z = 0, float w = 0) => new(t, new Vector4(x, y, z, w));
        // The label starts at 0.6 size and y -10, swells to 1.2 at 0.2 s and settles at 1 by 0.35
        // s. It stays opaque until 0.7 s, then reaches zero alpha at 1.1 s, at y 70.
        return new AnimationClip(
            name,
            1.1f,
            new AnimTrack("Anim/Text", AnimProperty.Active, K(0, 1), K(1.1f, 0)),
            new AnimTrack("Anim/Text", AnimProperty.Color, K(0, colour.R, colour.G, colour.B, 1), K(0.7f, colour.R, colour.G, colour.B, 1), K(1.1f, colour.R, colour.G, colour.B, 0)),
            new AnimTrack("Anim/Text", AnimProperty.AnchoredPosition, K(0, 0, -10), K(1.1f, 0, 70)) { Ease = Ease.OutQuad },
            new AnimTrack("Anim/Text", AnimProperty.Scale, K(0, 0.6f, 0.6f, 1), K(0.2f, 1.2f, 1.2f, 1), K(0.35f, 1, 1, 1)));
    }
}
