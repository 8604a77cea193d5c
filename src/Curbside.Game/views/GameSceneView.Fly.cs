using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Widgets;

namespace Curbside.Game.Views;

// The flight of a newly unlocked booster's icon from the introduction dialog to its button.
public sealed partial class GameSceneView
{
    /// <summary>Height (in the bottom bar's space) where the icon turns towards its button.</summary>
    public const float FlyApexY = 284f;

    /// <summary>Each leg takes about a quarter of a second.</summary>
    public const float FlyLegsPerSecond = 4f;

    public RectTransform? flyIcon;
    public Vector2 flySpeed;
    public Vector2 flyTarget;
    public Vector2 flyApex;
    public bool isFlying;
    public bool flyRising;
    public bool flyLanding;

    /// <summary>
    /// Puts the flying icon at a point of the canvas (the dialog's icon, in canvas-root space) with the
    /// booster's sprite, aimed straight up and then at the booster's button.
    /// </summary>
    public void SetFlyItem(Vector3 canvasPoint, ItemType t)
    {
        flyIcon ??= Transform.Find(BottomBg + "FlyIcon") as RectTransform;
        var button = ButtonOf(t)?.Transform as RectTransform;
        if (flyIcon == null || button == null || flyIcon.Parent is not RectTransform bar)
        {
            return;
        }

        if (Matrix3x2.Invert(bar.LocalToCanvas, out var toBar))
        {
            var local = Vector2.Transform(new Vector2(canvasPoint.X, canvasPoint.Y), toBar);
            flyIcon.LocalPosition = new Vector3(local, 0);
        }

        flyIcon.GameObject.GetComponent<UIImageSpriteSet>()?.SetSpriteName("ItemType" + (int)t);
        var from = UiPosition(flyIcon);
        flyTarget = UiPosition(button);
        flyApex = new Vector2(from.X, FlyApexY);
        flySpeed = flyApex - from;
    }

    /// <summary>Shows the icon and starts its flight.</summary>
    public void StartFlyItem()
    {
        flyIcon ??= Transform.Find(BottomBg + "FlyIcon") as RectTransform;
        if (flyIcon == null)
        {
            return;
        }

        flyIcon.GameObject.SetActive(true);
        isFlying = true;
        flyRising = true;
        flyLanding = false;
    }

    protected override void Update()
    {
        if (!isFlying || flyIcon == null)
        {
            return;
        }

        var p = UiPosition(flyIcon) + (flySpeed * (GameTime.DeltaTime * FlyLegsPerSecond));
        flyIcon.LocalPosition = new Vector3(p, 0);
        if (flyRising)
        {
            if (p.Y > FlyApexY)
            {
                flyRising = false;
                flyLanding = true;
                flySpeed = flyTarget - flyApex;
            }

            return;
        }

        if (p.Y < flyTarget.Y)
        {
            flyIcon.GameObject.SetActive(false);
            isFlying = false;
            flyRising = false;
            flyLanding = false;
            RefreshItemButtons();
        }
    }

    private static Vector2 UiPosition(RectTransform rt) => new(rt.LocalPosition.X, rt.LocalPosition.Y);
}
