using System.Numerics;
using System.Runtime.InteropServices;
using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Board;

/// <summary>
/// Frames the level in the window it is shown in: the road with the bus at the stop and the one behind
/// it, the seats and the whole board fill the screen between the HUD's top bar and its booster bar (and
/// the level's tip over the bar, while it shows), in a window of any shape. The level's preset gives
/// the camera's angle and field of view; the position is worked out here whenever the window, the bars
/// or the level change, and the camera's transform is what taps are picked through.
/// </summary>
public sealed class WindowLens : Behaviour
{
    // A little air between the content and the bars, in canvas units, and at the window's sides in pixels.
    private const float BarGap = 14;
    private const float SideGap = 6;

    private readonly List<Vector3> points = new(48);
    private float baseFov;
    private Quaternion baseRotation = Quaternion.Identity;
    private Key shown;
    private Transform? hudRoot;
    private RectTransform? topBar;
    private RectTransform? boosterBar;
    private GameObject? tip;

    /// <summary>Takes the level's field of view and the angle the camera was just given, and frames again.</summary>
    public void SetBase(float fov, float tilt)
    {
        baseFov = fov;
        var e = Transform.LocalEulerAngles;
        baseRotation = Transform.QuaternionFromEuler(e with { X = tilt });
        shown = default;
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>
    /// The free part of the screen between the HUD's bars, in normalised device coordinates; the last
    /// one found while the HUD is away, the portrait reference's band before there was one.
    /// </summary>
    public ScreenArea FreeArea()
    {
        FindHud();
        if (topBar == null || boosterBar == null || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return shown.Width == Screen.Width && shown.Height == Screen.Height && shown.Area.Height > 0 ? shown.Area : CameraFraming.PortraitArea;
        }

        var top = BottomEdge(topBar) - BarGap;
        var bottom = TopEdge(boosterBar);
        if (tip is { ActiveInHierarchy: true } && tip.Rect is { } tipRect)
        {
            bottom = MathF.Max(bottom, TopEdge(tipRect));
        }

        bottom += BarGap;
        var side = 1 - (2 * SideGap / Screen.Width);
        return new ScreenArea(-side, side, ToNdcY(bottom), ToNdcY(top));
    }

    private void Apply()
    {
        if (baseFov <= 0 || GameObject.GetComponent<Camera>() is not { } camera || GameLogic.Instance is not { Model: { } model } logic)
        {
            return;
        }

        var area = FreeArea();
        var key = new Key(Screen.Width, Screen.Height, area, model.gridX, model.gridY, logic.BusSpacing);
        if (key == shown)
        {
            return;
        }

        shown = key;
        points.Clear();
        CameraFraming.ContentPoints(model.gridX, model.gridY, logic.BusSpacing, points);
        Transform.Rotation = baseRotation;
        Transform.Position = CameraFraming.Fit(CollectionsMarshal.AsSpan(points), baseRotation, baseFov, camera.Aspect, area);
        camera.FieldOfView = baseFov;
    }

    // The HUD's parts, looked up once per HUD.
    private void FindHud()
    {
        var root = GameSceneView.instance is { IsDestroyed: false } view ? view.Transform : null;
        if (root == hudRoot && (root == null || topBar is { GameObject.IsDestroyed: false }))
        {
            return;
        }

        hudRoot = root;
        topBar = root?.Find("Top")?.GameObject.Rect;
        boosterBar = root?.Find("Bottom/BottomBg")?.GameObject.Rect;
        tip = root?.Find("Bottom/SceneTip")?.GameObject;
    }

    private static float ToNdcY(float canvasY) => (2 * Canvas.CanvasToScreen(new Vector2(0, canvasY)).Y / Screen.Height) - 1;

    private static float TopEdge(RectTransform rect) => Edge(rect, true);

    private static float BottomEdge(RectTransform rect) => Edge(rect, false);

    // The highest or lowest canvas y of a rectangle.
    private static float Edge(RectTransform rect, bool top)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var y = corners[0].Y;
        for (var i = 1; i < 4; i++)
        {
            y = top ? MathF.Max(y, corners[i].Y) : MathF.Min(y, corners[i].Y);
        }

        return y;
    }

    private readonly record struct Key(int Width, int Height, ScreenArea Area, int GridX, int GridY, float Spacing);
}
