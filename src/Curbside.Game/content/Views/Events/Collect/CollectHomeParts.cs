/*
 * Builds the three home screen pieces of the collection event: the progress bar, the crystal badge
 * with its flight marker, and the album widget. Each method lays out nodes under a parent given by
 * the caller, using names and sizes from CollectActBar or CollectMain so that those components can
 * find what they drive. Parts that show up only at certain moments are created inactive or with
 * alpha 0. The bar and the widget get their driving component after their children, while the
 * badge gets only a clip and no component of its own here.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Widgets;
using static Curbside.Game.Content.Views.CollectParts;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>
/// The collection event's bar and the album widget as the home screen's template places them: the bar
/// as "ProgBg" under "Main/TopInfo", the crystal badge and the flight's start marker beside the bus
/// under "Main/Map/ScaleRate/Offset", and the album widget "CollectMain" on the map.
/// </summary>
public static class CollectHomeParts
{
    /// <summary>The bar is laid out at its 522 x 28 and drawn this much larger.</summary>
    public const float BarScale = 1.45f;

    /// <summary>The album widget is laid out around its 600-wide picture and drawn at this scale.</summary>
    public const float AlbumScale = 0.62f;

    /// <summary>"ProgBg" with the event bar; the bar opens the event's view when tapped.</summary>
    public static GameObject AddCollectActBar(Transform topInfo, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(topInfo);
        // The size comes from the component's own constants, so the drawn track and the width it
        // computes with cannot drift apart.
        var size = new Vector2(CollectActBar.collectProgWidth, CollectActBar.collectProgHeight);
        var root = Bar(topInfo, "ProgBg", position, size, CollectActBar.ProgPath);
        // Scaling the root enlarges the children too, so the offsets below are in unscaled bar
        // units: a width of 522 is drawn as about 757.
        root.Transform.LocalScale = new Vector3(BarScale, BarScale, 1);
        root.AddComponent<Button>().AddListener(static () => CollectionActView.OpenCollectionActView());
        // Bar turns raycasts off for its track, so without this line a tap on the track would not
        // reach the button.
        root.GetComponent<Image>()!.RaycastTarget = true;

        var plate = Panel(root.Transform, "TitlePlate", new Vector2(-150, 40), new Vector2(240, 44), "labelDark");
        plate.RaycastTarget = false;
        Keyed(plate.Transform, "Title", "collectActTitle", new Vector2(0, 1), new Vector2(224, 36), 24, Color.White, ButtonOutline);

        Icon(root.Transform, "Cup", new Vector2(-282, 4), new Vector2(72, 72), UiFolder + "cup");
        Value(root.Transform, CollectActBar.ProgTextPath, new Vector2(0, 1), new Vector2(300, 30), 22);
        RewardIcon(root.Transform, CollectActBar.ItemIconPath, new Vector2(290, 6), 66, 18);

        var time = Panel(root.Transform, "TimeBg", new Vector2(150, 40), new Vector2(220, 44), "labelDark");
        time.RaycastTarget = false;
        Icon(time.Transform, "Clock", new Vector2(-92, 1), new Vector2(44, 44), UiFolder + "clock");
        // The label is a child of the root and not of "TimeBg", so its position repeats the
        // panel's (150, 40), moved 16 to the right to leave room for the clock.
        Value(root.Transform, CollectActBar.ActTimePath, new Vector2(166, 41), new Vector2(180, 36), 22);

        var fly = Panel(root.Transform, CollectActBar.IconFlyPath, new Vector2(-282, 70), new Vector2(110, 56), "labelLight");
        fly.RaycastTarget = false;
        Value(fly.Transform, "FlyText", new Vector2(0, 1), new Vector2(100, 48), 34);
        Bob(fly.GameObject);
        fly.GameObject.SetActive(false);

        // Added last, so the children named by its path constants already exist when the component
        // starts.
        root.AddComponent<CollectActBar>();
        return root;
    }

    /// <summary>The crystal badge "CountBg" (with "CrystalCount") and the flight's start "CrystalStart" beside the bus.</summary>
    public static void AddCrystalBadge(Transform offset, Vector2 position, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(offset);
        var badge = Panel(offset, "CountBg", position, new Vector2(170, 72), "labelDark");
        badge.RaycastTarget = false;
        // The badge is active but invisible. The done clip also ends at alpha 0, so the alpha has
        // to be raised again each time the badge is to be seen.
        badge.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        Icon(badge.Transform, "Crystal", new Vector2(-62, 4), new Vector2(80, 80), UiFolder + "crystal");
        Value(badge.Transform, CollectMain.BadgeTextName, new Vector2(22, 2), new Vector2(110, 60), 40);
        badge.Transform.LocalScale = new Vector3(scale, scale, 1);
        // Scale keys replace the node's scale instead of multiplying it, so the badge's own scale
        // is worked into them. With scale = 0.8 the clip peaks at 1.25 × 0.8 = 1 and ends at 0.6 ×
        // 0.8 = 0.48; plain keys would make the badge jump in size.
        var s = (float f) => new Vector4(f * scale, f * scale, 1, 0);
        var done = new AnimationClip(
            CollectMain.BadgeDoneClip,
            0.4f,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, s(1f)), new Keyframe(0.15f, s(1.25f)), new Keyframe(0.4f, s(0.6f))),
            new AnimTrack(string.Empty, AnimProperty.Alpha, new Keyframe(0, Vector4.One), new Keyframe(0.15f, Vector4.One), new Keyframe(0.4f, Vector4.Zero)));
        badge.GameObject.AddComponent<Animation>().AddClip(done);

        // An empty marker 40 below the badge's centre. As a sibling of the badge it is untouched
        // by the badge's scaling and fading.
        Ui.Node(offset, "CrystalStart", position + new Vector2(0, -40), new Vector2(10, 10));
    }

    /// <summary>The album widget: the picture being filled with its mask, marker and percentage.</summary>
    public static GameObject AddAlbumWidget(Transform parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = Ui.Node(parent, "CollectMain", position, new Vector2(660, 700));
        root.Transform.LocalScale = new Vector3(AlbumScale, AlbumScale, 1);
        var button = root.AddComponent<Button>();
        button.PressedScale = 0.97f;

        // The frame is the widget's tap area. PictureFrame leaves raycasts off, so they are
        // switched on here, while the picture, mask and marker above it keep theirs off to let
        // touches through.
        PictureFrame(root.Transform, "Frame", new Vector2(0, -10), new Vector2(648, 664)).RaycastTarget = true;

        var image = Ui.Node(root.Transform, CollectMain.ImagePath, new Vector2(0, -10), new Vector2(600, 600));
        image.AddComponent<Image>().RaycastTarget = false;
        var mask = Ui.Stretched(image.Transform, "Mask");
        var shade = mask.AddComponent<Image>();
        shade.Color = new Color(0.12f, 0.14f, 0.26f, 0.7f);
        // The shade hides the part not yet filled. Fill origin 1 holds it to the right edge, so a
        // smaller fill amount uncovers the picture from the left: at 0.25 the left three quarters
        // are clear.
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Horizontal;
        shade.FillOrigin = 1;
        shade.RaycastTarget = false;

        // Positions count from the picture's bottom centre, so x = -300 puts the marker at the
        // left edge of the 600-wide picture, where progress begins.
        var car = Ui.Node(image.Transform, "car", new Vector2(-300, CollectMain.MarkerY), new Vector2(150, 70), new Vector2(0.5f, 0f));
        var pill = car.AddComponent<Image>();
        pill.Color = Gold;
        pill.GradientTop = Color.FromHex("#FFE98A");
        pill.CornerRadius = 35;
        pill.ShadowOffset = new Vector2(0, -6);
        pill.BorderColor = Color.FromHex("#C98A1A");
        pill.BorderWidth = 4;
        pill.RaycastTarget = false;
        Value(car.Transform, "Text", new Vector2(0, 2), new Vector2(136, 60), 42, Ink);

        // A second picture node with the same place and size, which the next clip carries away
        // while the masked picture stays where it is.
        var anim = Ui.Node(root.Transform, CollectMain.ImageAnimPath, new Vector2(0, -10), new Vector2(600, 600));
        anim.AddComponent<Image>().RaycastTarget = false;
        anim.SetActive(false);

        Ribbon(root.Transform, "TitleBg", new Vector2(0, 330), new Vector2(420, 110));
        Keyed(root.Transform, "TitleText", "albumTitle", new Vector2(0, 338), new Vector2(340, 80), 52, Color.White, TitleOutline);

        var s = (float f) => new Vector4(f, f, 1, 0);
        // The picture swells to 1.08 by 0.15 s, then shrinks to 0.15 on its way to (420, 380),
        // fading only in the last 0.2 s. The first position key equals the node's resting (0,
        // -10), so the flight starts without a jump.
        var next = new AnimationClip(
            CollectMain.NextClip,
            0.7f,
            new AnimTrack(CollectMain.ImageAnimPath, AnimProperty.Scale, new Keyframe(0, s(1f)), new Keyframe(0.15f, s(1.08f)), new Keyframe(0.7f, s(0.15f))) { Ease = Ease.InQuad },
            new AnimTrack(CollectMain.ImageAnimPath, AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(0, -10, 0, 0)), new Keyframe(0.15f, new Vector4(0, 10, 0, 0)), new Keyframe(0.7f, new Vector4(420, 380, 0, 0))) { Ease = Ease.InQuad },
            new AnimTrack(CollectMain.ImageAnimPath, AnimProperty.Alpha, new Keyframe(0, Vector4.One), new Keyframe(0.5f, Vector4.One), new Keyframe(0.7f, Vector4.Zero)));
        root.AddComponent<Animation>().AddClip(next);
        var main = root.AddComponent<CollectMain>();
        // The handler is an instance method of CollectMain, so it can be attached only once that
        // component exists.
        button.AddListener(main.OnClickCollectBtn);
        return root;
    }

    // The gain badge bobs while it shows.
    private static void Bob(GameObject target)
    {
        // The keys are full positions, not offsets, so they repeat the x = -282 at which the badge
        // was placed; move both together. Equal first and last keys make the loop seamless.
        var clip = new AnimationClip(
            "Bob",
            0.8f,
            new AnimTrack(string.Empty, AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(-282, 66, 0, 0)), new Keyframe(0.4f, new Vector4(-282, 80, 0, 0)), new Keyframe(0.8f, new Vector4(-282, 66, 0, 0))) { Ease = Ease.InOutQuad })
        { Loop = true };
        var anim = target.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
    }
}
