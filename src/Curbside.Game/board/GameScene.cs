/*
 * Assembles the fixed part of the level scene in code. Build makes the camera and light, calls one
 * helper each for road, cup and canvas, and leaves the board parents empty for the level to fill.
 * The objects are tied to GameLogic by name and tag: its Awake looks them up through the same
 * constants, so they must exist before that component is added. The cup and win banner start
 * hidden, each with a "show" clip, and GameLogic holds references to both.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;
using Curbside.Game.Widgets;

namespace Curbside.Game.Board;

/// <summary>
/// Builds the level scene "Game": the tilted camera over a sky-blue backdrop, the light, the road with
/// its stop, the parents of the board, seats and passengers, the cup effect, the UI root with the win
/// banner, and last the level controller.
/// </summary>
public static class GameScene
{
    public const string SceneName = "Game";

    public static readonly Color Sky = new(0.62f, 0.84f, 0.98f);
    public static readonly Color Asphalt = new(0.36f, 0.39f, 0.47f);
    public static readonly Color Curb = new(0.87f, 0.9f, 0.96f);
    public static readonly Color Platform = new(0.78f, 0.84f, 0.95f);

    /// <summary>A camera framing the road, the seats and a board of up to 6 × 7 cells in a 9:16 window.</summary>
    public static readonly Vector3 DefaultCameraPosition = new(0f, 23.75f, -21.5f);
    /// <summary>
    /// With a 55 degree pitch from height 23.75, the middle of the view meets the ground about 16.6
    /// units ahead, near z = -4.9. Position and pitch therefore have to change together to keep the
    /// board framed.
    /// </summary>
    public static readonly Vector3 DefaultCameraRotation = new(55f, 0f, 0f);
    public const float DefaultFov = 40f;

    public static void Build()
    {
        // GameLogic picks its camera by this tag, not by the object's name; without a match it
        // logs an error and ignores board touches.
        var camGo = new GameObject("Main Camera") { Tag = GameLogic.CameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.BackgroundColor = Sky;
        cam.FieldOfView = DefaultFov;
        camGo.Transform.LocalPosition = DefaultCameraPosition;
        camGo.Transform.LocalEulerAngles = DefaultCameraRotation;

        var light = new GameObject("Directional Light");
        light.Transform.LocalEulerAngles = new Vector3(55f, -25f, 0f);
        var l = light.AddComponent<Light>();
        l.Ambient = new Color(0.62f, 0.66f, 0.74f);

        BuildRoad();
        new GameObject(GameLogic.MapParentName);
        new GameObject(GameLogic.WaitPosName);
        new GameObject(GameLogic.RoleParentName);
        BuildCup();
        BuildCanvas();

        new GameObject("GameLogic").AddComponent<GameLogic>();
        Feel.BoardFeel.AddTo(new GameObject(Feel.BoardFeel.ObjectName));
    }

    // The road along the top of the board with the stop, and the platform the seats stand on.
    private static void BuildRoad()
    {
        var road = new GameObject("Road").Transform;
        // The slab's top lies at y = -0.2 + 0.15 = -0.05, and the curbs, topping out at 0.07,
        // stand 0.12 above it.
        ModelParts.Shape(road, "Asphalt", ShapeKind.Box, new Vector3(80f, 0.3f, 3.6f), new Vector3(0, -0.2f, 3.6f), Asphalt);
        ModelParts.Shape(road, "FarCurb", ShapeKind.RoundedBox, new Vector3(80f, 0.42f, 0.7f), new Vector3(0, -0.14f, 5.75f), Curb, 0.12f);
        ModelParts.Shape(road, "NearCurb", ShapeKind.RoundedBox, new Vector3(80f, 0.42f, 0.6f), new Vector3(0, -0.14f, 1.55f), Curb, 0.12f);
        // Lays 21 lane dashes from x = -32 to 32; each is 1.4 long on a 3.2 pitch, leaving gaps of
        // 1.8. Their undersides sit at y = -0.05, level with the asphalt's top.
        for (var i = -10; i <= 10; i++)
        {
            ModelParts.Shape(road, "Dash" + (i + 10), ShapeKind.Box, new Vector3(1.4f, 0.02f, 0.14f), new Vector3(i * 3.2f, -0.04f, 3.6f), new Color(0.95f, 0.95f, 0.98f)).Flat();
        }

        StreetScenery.BuildStop(road);
        StreetScenery.BuildVerge(road);

        // The waiting seats stand on a light platform between the road and the board.
        ModelParts.Shape(road, "Platform", ShapeKind.RoundedBox, new Vector3(11f, 0.3f, 3.2f), new Vector3(0, -0.3f, -0.25f), Platform, 0.3f);
    }

    private static void BuildCup()
    {
        var parent = new GameObject(GameLogic.CupAnimParentName);
        // The offset belongs on the parent because the clip animates the cup's own local position,
        // from zero up to 1.2.
        parent.Transform.LocalPosition = new Vector3(0, 3.2f, 3.2f);
        var cup = new GameObject("CupAnim", parent.Transform);
        var sprite = cup.AddComponent<SpriteRenderer>();
        sprite.Sprite = Resources.LoadSprite("Sprite/UI/cup");
        sprite.Size = new Vector2(2.2f, 2.2f);
        sprite.SortingOrder = 20;
        var anim = cup.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(
            "show",
            0.5f,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, new Vector4(0.2f, 0.2f, 0.2f, 0)), new Keyframe(0.2f, new Vector4(1.2f, 1.2f, 1.2f, 0)), new Keyframe(0.5f, new Vector4(1, 1, 1, 0))) { Ease = Ease.OutQuad },
            new AnimTrack(string.Empty, AnimProperty.LocalPosition, new Keyframe(0, Vector4.Zero), new Keyframe(0.5f, new Vector4(0, 1.2f, 0, 0)))));
        cup.SetActive(false);
    }

    private static void BuildCanvas()
    {
        var canvas = Ui.Canvas(GameLogic.CanvasName, 0);
        var win = Ui.Node(canvas.Transform, "win", new Vector2(0, 180), new Vector2(900, 260));
        var banner = Ui.Image(win.Transform, "Banner", Vector2.Zero, new Vector2(900, 240), Color.White, 0, Resources.LoadSprite("Sprite/UI/header"));
        banner.Type = ImageType.Sliced;
        banner.RaycastTarget = false;
        var text = Ui.Label(banner.Transform, "Text", "Level Complete!", new Vector2(0, 10), new Vector2(820, 170), 96, Color.White);
        text.OutlineColor = new Color(0.55f, 0.25f, 0.05f);
        text.OutlineWidth = 6;
        text.GameObject.AddComponent<TextSet>().SetText("levelComplete", true);
        var anim = win.AddComponent<Animation>();
        // The pop-in takes 0.4 of the 1.5 seconds GameLogic keeps the banner up, so it rests at
        // full size for about 1.1. StartWinSequence plays the clip by the name "show".
        anim.AddClip(new AnimationClip(
            "show",
            0.4f,
            new AnimTrack(string.Empty, AnimProperty.Scale, new Keyframe(0, new Vector4(0.3f, 0.3f, 1, 0)), new Keyframe(0.25f, new Vector4(1.12f, 1.12f, 1, 0)), new Keyframe(0.4f, new Vector4(1, 1, 1, 0))) { Ease = Ease.OutQuad }));
        // Stays inactive until StartWinSequence activates it; TickTimers hides it again just
        // before the end dialog opens.
        win.SetActive(false);
    }
}
