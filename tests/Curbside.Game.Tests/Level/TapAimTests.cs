using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

/// <summary>
/// A tap lands on the passenger the player sees. On dense boards the tilted camera sees the lower body of a
/// back-row passenger over the head of the one in front, so a hit box deeper than the figure would steal the tap.
/// </summary>
public sealed class TapAimTests
{
    [Theory]
    [InlineData(99)]
    [InlineData(142)]
    [InlineData(199)]
    public void A_tap_anywhere_on_a_figure_selects_that_passenger(int levelIndex)
    {
        var host = HeadlessHost.Begin();
        GameEntry.Install();
        PlayerInfoCtrl.SetCurLevel(levelIndex);
        PlayerInfoCtrl.SetHeart(5);
        SceneManager.LoadSceneNow("Game");
        host.Step(40);
        var cam = Camera.Main!;
        var passengers = World.FindAll<PassengerEx>().Where(p => p.hitCollider is { IsActiveAndEnabled: true }).ToList();
        Assert.True(passengers.Count > 20);

        var missed = new List<string>();
        foreach (var p in passengers)
        {
            foreach (var height in new[] { 0.2f, 0.45f, 0.7f, 0.9f })
            {
                var screen = cam.WorldToScreenPoint(p.Transform.TransformPoint(new Vector3(0, height, 0)));
                var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
                if (!Physics.Raycast(ray, out var hit) || hit.Collider.GetComponent<PassengerEx>() != p)
                {
                    missed.Add(p.Name + " at " + height);
                }
            }
        }

        Assert.Empty(missed);
    }
}
