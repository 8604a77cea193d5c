using Curbside.Engine;

namespace Curbside.Game.Home;

/// <summary>
/// Fades the level stops out as they scroll towards the screen's sides, where the event buttons stand,
/// so a button never sits over a stop's number.
/// </summary>
public sealed class StopFade : Behaviour
{
    /// <summary>Canvas units kept clear at each side for the event button columns.</summary>
    public const float SideRoom = 250f;

    /// <summary>Width of the fade.</summary>
    public const float FadeWidth = 90f;

    protected override void LateUpdate()
    {
        var clear = (Canvas.RootSize.X / 2) - SideRoom;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var stop = Transform.GetChild(i);
            if (stop.GameObject.GetComponent<CanvasGroup>() is not { } group || stop is not RectTransform rt)
            {
                continue;
            }

            var beyond = MathF.Abs(rt.CanvasCenter.X) - clear;
            group.Alpha = Math.Clamp(1 - (beyond / FadeWidth), 0, 1);
        }
    }
}
