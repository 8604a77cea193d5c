/*
 * Opens a level in a portrait, a nearly square and a wide window and checks that the booster bar
 * sits above the bottom banner and below the top edge. Banner picks the banner out of the ad
 * stage's layer, and ScreenRect turns canvas corners into screen coordinates, so both rectangles
 * are compared in one space whose y grows upwards.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Tests.Flows;

/// <summary>The level's HUD in windows of other shapes than the phone's.</summary>
public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1280, 600)]
    public void The_booster_bar_stays_above_the_bottom_banner(int width, int height)
    {
        using var game = new FlowGame();
        Screen.Width = width;
        Screen.Height = height;
        game.Launch(4);
        game.StartFromHome();
        Assert.True(game.Host.StepUntil(() => Banner() != null, 5), "no bottom banner in the level");
        game.Host.Step(2);

        var bar = ScreenRect(FlowGame.Find("Canvas/GameSceneView/Bottom/BottomBg")!);
        var banner = ScreenRect(Banner()!);
        // The half-unit allowance keeps rounding in the canvas conversion from failing a bar that
        // just touches the banner.
        Assert.True(bar.Min.Y >= banner.Max.Y - 0.5f, $"bar bottom {bar.Min.Y} under banner top {banner.Max.Y}");
        Assert.True(bar.Max.Y < height, "the bar went off the top");
    }

    private static GameObject? Banner()
    {
        var stage = FlowGame.Find("AdStage/" + Game.Services.AdStage.BannerLayerName);
        if (stage == null)
        {
            return null;
        }

        for (var i = 0; i < stage.Transform.ChildCount; i++)
        {
            var child = stage.Transform.GetChild(i).GameObject;
            // The anchor test skips an active child of the same name that is not anchored to the
            // bottom edge.
            if (child.Name == "Banner" && child.ActiveSelf && child.Rect!.AnchorMin.Y == 0)
            {
                return child;
            }
        }

        return null;
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(GameObject go)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ((RectTransform)go.Transform).GetCanvasCorners(corners);
        // Corners 0 and 2 serve as a diagonal; Min and Max then order them on each axis.
        var a = Canvas.CanvasToScreen(corners[0]);
        var b = Canvas.CanvasToScreen(corners[2]);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
