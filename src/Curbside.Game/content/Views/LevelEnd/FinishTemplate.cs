using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Content.Views.LevelEnd;

/// <summary>
/// The level-complete dialog: a card under a ribbon and three stars, the piece progress, the coin and
/// crystal rewards, the multiplier bar with its arrow, the reward and plain continue buttons, the coin
/// counter at the top and the six coins that fly into it.
/// </summary>
internal static class FinishTemplate
{
    public const string OpenClip = "FinishViewOpen";

    private static readonly string[] PopParts = ["Bg", "Stars", "TitleBg", "PiecesBg", "Mid", "RateBg", "ContinueAnim", "ContinueBtn"];

    public static GameObject Build(Transform? parent)
    {
        var root = ViewKit.Root(parent, "FinishView");
        var t = root.Transform;
        ViewKit.Panel(t, "Bg", new Vector2(0, -200), new Vector2(940, 1010));
        Stars(t);
        ViewKit.Ribbon(t, "TitleBg", "TitleText", "levelComplete", new Vector2(0, 300), 760);
        Pieces(t);
        Rewards(t);
        MultiplierBar.Build(t);
        ContinueOffer(t);

        var plain = ViewKit.Button(t, "ContinueBtn", new Vector2(0, -600), new Vector2(460, 140), "Blue");
        ViewKit.Caption(plain.Transform, "Text", "continue", 54);

        ViewKit.CoinInfo(t, new Vector2(0, 830));
        Ui.Node(t, "CoinFlyTarget", new Vector2(-140, 834), new Vector2(10, 10));
        for (var i = 0; i < FinishView.CoinCount; i++)
        {
            var coin = ViewKit.Icon(t, "FlyCoin" + i.ToString(CultureInfo.InvariantCulture), new Vector2(60, -420), new Vector2(110, 110), "coin");
            coin.GameObject.SetActive(false);
        }

        // A level without pieces toward a passenger kind leaves no empty band under the title.
        root.AddComponent<CloseUpBand>().Setup("PiecesBg", 150, "Bg", "Stars", "TitleBg");
        Wide(root);
        Open(root);
        root.AddComponent<FinishView>();
        return root;
    }

    // Beside a low window: a wider, lower card with the pieces over the rewards on the left, the
    // multiplier and the two ways on on the right (each column closing up round a part it lacks), the
    // coin counter beside the stars.
    private static void Wide(GameObject root)
    {
        var wide = root.AddComponent<WideLayout>();
        wide.Width = 1600;
        wide.Place("Stars", 0, 420).Place("TitleBg", 0, 260)
            .Place("Bg", 0, -65).Size("Bg", 1560, 660)
            .Column(-390, -100, 40, "PiecesBg", "Mid")
            .Column(390, -100, 30, "RateBg", "ContinueAnim", "ContinueBtn")
            .Place("CoinInfo", -600, 420).Place("CoinFlyTarget", -740, 424);
        for (var i = 0; i < FinishView.CoinCount; i++)
        {
            wide.Place("FlyCoin" + i.ToString(CultureInfo.InvariantCulture), 450, -110);
        }
    }

    private static void Stars(Transform t)
    {
        var stars = Ui.Node(t, "Stars", new Vector2(0, 460), new Vector2(600, 200));
        ViewKit.Icon(stars.Transform, "Star1", new Vector2(-190, -30), new Vector2(150, 150), "star");
        ViewKit.Icon(stars.Transform, "Star2", new Vector2(0, 10), new Vector2(200, 200), "star");
        ViewKit.Icon(stars.Transform, "Star3", new Vector2(190, -30), new Vector2(150, 150), "star");
        Board.Feel.StarLanding.Attach(stars);
    }

    private static void Pieces(Transform t)
    {
        var bg = ViewKit.Panel(t, "PiecesBg", new Vector2(0, 131), new Vector2(640, 134), "panelInset");
        var p = bg.Transform;
        ViewKit.Icon(p, "pieceImg", new Vector2(-240, 2), new Vector2(116, 116), null);
        ViewKit.Keyed(p, "Caption", "newPassengerProgress", new Vector2(47, 36), new Vector2(400, 50), 36, ViewKit.SoftInk);
        var track = ViewKit.Panel(p, "Track", new Vector2(47, -24), new Vector2(334, 52), "progressBg");
        track.RaycastTarget = false;
        var fill = ViewKit.Panel(p, "Progress", new Vector2(-110, -24), new Vector2(0, 40), "progressFill");
        fill.RaycastTarget = false;
        fill.Rect!.Pivot = new Vector2(0, 0.5f);
        if (fill.Sprite == null)
        {
            fill.Color = Color.FromHex("#45D15B");
            fill.CornerRadius = 20;
        }

        ViewKit.Text(p, "progText", new Vector2(47, -22), new Vector2(300, 48), 36, Color.White, ViewKit.ButtonRim);
    }

    private static void Rewards(Transform t)
    {
        var mid = Ui.Node(t, "Mid", new Vector2(0, -41), new Vector2(620, 220));
        Reward(mid.Transform, "RewardLeft", -160, "coin");
        Reward(mid.Transform, "RewardRight", 160, "crystal");
    }

    private static void Reward(Transform mid, string name, float x, string icon)
    {
        var box = ViewKit.Panel(mid, name, new Vector2(x, 0), new Vector2(260, 190), "panelWhite");
        box.RaycastTarget = false;
        ViewKit.Icon(box.Transform, "Icon", new Vector2(0, 26), new Vector2(112, 112), icon);
        ViewKit.Text(box.Transform, "Count", new Vector2(0, -54), new Vector2(220, 64), 54, ViewKit.Ink);
    }

    private static void ContinueOffer(Transform t)
    {
        var holder = Ui.Node(t, "ContinueAnim", new Vector2(0, -420), new Vector2(620, 170));
        var button = ViewKit.Button(holder.Transform, "Continue", Vector2.Zero, new Vector2(620, 170), "Green");
        var b = button.Transform;
        ViewKit.Icon(b, "VideoIcon", new Vector2(-246, 8), new Vector2(96, 96), "video");
        ViewKit.Caption(b, "Text", "claim", 48, -90, 220);
        ViewKit.Icon(b, "CoinIcon", new Vector2(68, 8), new Vector2(88, 88), "coin");

        // The amount starts a little right of the coin, never touching it.
        var amount = ViewKit.Text(b, "CoinText", new Vector2(220, 6), new Vector2(176, 100), 62, Color.White, ViewKit.ButtonRim);
        amount.Alignment = TextAnchor.MiddleLeft;

        // A gentle beat draws the eye to the better offer.
        var pulse = new AnimationClip(
            "ContinueAnim",
            1.1f,
            new AnimTrack("Continue", AnimProperty.Scale, new Keyframe(0, Vector4.One), new Keyframe(0.55f, new Vector4(1.06f, 1.06f, 1, 0)), new Keyframe(1.1f, Vector4.One)) { Ease = Ease.InOutQuad })
        { Loop = true };
        var anim = holder.AddComponent<Animation>();
        anim.AddClip(pulse);
        anim.PlayOnStart = pulse.Name;
    }

    // Every part pops in from small while the whole view fades in.
    private static void Open(GameObject root)
    {
        var tracks = new List<AnimTrack>
        {
            new(string.Empty, AnimProperty.Alpha, new Keyframe(0, Vector4.Zero), new Keyframe(0.15f, Vector4.One)),
        };
        foreach (var part in PopParts)
        {
            root.Transform.Find(part)!.LocalScale = new Vector3(0.6f, 0.6f, 1);
            tracks.Add(new AnimTrack(part, AnimProperty.Scale, new Keyframe(0, S(0.6f)), new Keyframe(0.22f, S(1.06f)), new Keyframe(0.36f, S(1f))) { Ease = Ease.OutQuad });
        }

        root.AddComponent<CanvasGroup>().Alpha = 0;
        var anim = root.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(OpenClip, 0.36f, tracks.ToArray()));
        anim.PlayOnStart = OpenClip;
    }

    private static Vector4 S(float f) => new(f, f, 1, 0);
}
