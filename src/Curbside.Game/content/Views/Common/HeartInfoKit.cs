using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Views.Common;

/// <summary>
/// The heart box of the confirm dialogs: a pressable pill with the heart and its count ("HeartLeft"),
/// the infinity mark over it ("InfinityImg"), the time to the next heart ("CountDown") and the floating
/// "+1" / "-1" ("Anim/Text") played by the clips "HeartAdd" and "HeartMinus".
/// </summary>
public static class HeartInfoKit
{
    public const string HeartMinus = "HeartMinus";
    public const string HeartAdd = "HeartAdd";

    public static GameObject Build(Transform parent, Vector2 position)
    {
        var box = ViewKit.Button(parent, "HeartInfo", position, new Vector2(640, 170), "Grey");
        var bg = box.GameObject.GetComponent<Image>()!;
        var pill = ViewKit.UiSprite("panelWhite");
        if (pill != null)
        {
            bg.Sprite = pill;
        }
        else
        {
            bg.Color = Color.White;
        }

        box.PressedScale = 0.97f;
        var heart = Ui.Node(box.Transform, "Heart", new Vector2(-205, 6), new Vector2(170, 170));
        ViewKit.Icon(heart.Transform, "HeartImg", Vector2.Zero, new Vector2(170, 170), "heart");
        ViewKit.Text(box.Transform, "HeartLeft", new Vector2(-205, 10), new Vector2(120, 90), 70, Color.White, ViewKit.ButtonRim);
        ViewKit.Icon(box.Transform, "InfinityImg", new Vector2(-205, 4), new Vector2(120, 120), "infinity").GameObject.SetActive(false);
        ViewKit.Keyed(box.Transform, "NextLife", "nextLifeIn", new Vector2(70, 36), new Vector2(380, 60), 34, ViewKit.SoftInk);
        ViewKit.Text(box.Transform, "CountDown", new Vector2(70, -28), new Vector2(380, 80), 60, ViewKit.Ink);
        var plus = ViewKit.Icon(box.Transform, "Plus", new Vector2(270, 56), new Vector2(70, 70), "plus");
        plus.RaycastTarget = false;

        var anim = Ui.Node(box.Transform, "Anim", new Vector2(-205, 90), new Vector2(200, 100));
        anim.AddComponent<CanvasGroup>().Alpha = 0;
        ViewKit.Text(anim.Transform, "Text", Vector2.Zero, new Vector2(200, 100), 72, Color.FromHex("#FF4D6A"), Color.White);

        var clips = box.GameObject.AddComponent<Animation>();
        clips.AddClip(Float(HeartMinus, 1.25f, 0.8f));
        clips.AddClip(Float(HeartAdd, 0.8f, 1.25f));
        return box.GameObject;
    }

    // The number rises and fades over the heart while the heart shrinks (minus) or swells (plus) and settles.
    private static AnimationClip Float(string name, float squeeze, float release) => new(
        name,
        0.9f,
        new AnimTrack("Anim", AnimProperty.AnchoredPosition, new Keyframe(0, new Vector4(-205, 70, 0, 0)), new Keyframe(0.9f, new Vector4(-205, 150, 0, 0))) { Ease = Ease.OutQuad },
        new AnimTrack("Anim", AnimProperty.Alpha, new Keyframe(0, Vector4.Zero), new Keyframe(0.12f, Vector4.One), new Keyframe(0.65f, Vector4.One), new Keyframe(0.9f, Vector4.Zero)),
        new AnimTrack("Heart", AnimProperty.Scale, new Keyframe(0, Vector4.One), new Keyframe(0.15f, new Vector4(squeeze, squeeze, 1, 0)), new Keyframe(0.35f, new Vector4(release, release, 1, 0)), new Keyframe(0.55f, Vector4.One)));
}
