using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Views;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>The level tip card: a picture when the level has one, the tip and a confirm button that breathes.</summary>
internal static class TipsTemplate
{
    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "TipsView");
        var view = root.AddComponent<TipsView>();
        var anim = Ui.Node(root.Transform, "OpenAnim", Vector2.Zero, new Vector2(880, 1100));
        PopIn(anim);

        // The picture takes its native 640 x 360 under the ribbon; the tip text sits between it and the button.
        Card(anim.Transform, new Vector2(0, 0), new Vector2(860, 1040), "tipsTitle");
        Icon(anim.Transform, "Img", new Vector2(0, 246), new Vector2(640, 360), null);
        Text(anim.Transform, "Text", new Vector2(0, -106), new Vector2(760, 270), 52, Ink).GameObject.AddComponent<Widgets.TextSet>();

        var pulse = Ui.Node(anim.Transform, "Animation", new Vector2(0, -390), new Vector2(480, 160));
        Breathe(pulse);
        var confirm = Button(pulse.Transform, "ConfirmBtn", Vector2.Zero, new Vector2(460, 150), "Green");
        confirm.AddListener(view.OnClickConfirm);
        Caption(confirm.Transform, "BtnText", "ok");
        return root;
    }

    // A slow swell of the confirm button once the tip may be dismissed.
    private static void Breathe(GameObject target)
    {
        var k = (float s) => new Vector4(s, s, 1, 0);
        var clip = new AnimationClip(
            "Animation",
            1.2f,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, k(1)), new Keyframe(0.6f, k(1.06f)), new Keyframe(1.2f, k(1))) { Ease = Ease.InOutQuad })
        { Loop = true };
        var anim = target.AddComponent<Animation>();
        anim.AddClip(clip);
        anim.PlayOnStart = clip.Name;
    }
}
