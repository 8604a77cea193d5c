using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Board.Feel;

// The waiting seats worry as they run out: a glow under the row, amber with two seats left and red
// with one, beating like a heart (with its sound); the free pads swell with each beat.
public sealed partial class BoardFeel
{
    public const string SeatGlowName = "FeelSeatGlow";

    private static readonly Color Amber = new(1f, 0.68f, 0.1f);
    private static readonly Color Red = new(1f, 0.18f, 0.14f);

    private readonly List<ShapeRenderer> padGlows = new(16);
    private ShapeRenderer? glow;
    private float beat;

    /// <summary>How worried the seat row is now.</summary>
    public SeatAlarm Alarm { get; private set; }

    /// <summary>Heartbeats played since the level was opened, for tests.</summary>
    public int Heartbeats { get; private set; }

    private void BuildSeatGlow()
    {
        var seats = logic?.WaitPos;
        if (seats == null)
        {
            return;
        }

        glow = ModelParts.Shape(seats, SeatGlowName, ShapeKind.RoundedBox, new Vector3(1, 0.04f, 1.15f), Vector3.Zero, Amber.WithAlpha(0f), 0.3f);
        glow.Unlit = true;
        glow.CastShadow = false;
        glow.GameObject.SetActive(false);
    }

    // A light laid on each free cushion, made as the row first needs it.
    private ShapeRenderer PadGlow(int i)
    {
        while (padGlows.Count <= i)
        {
            var g = ModelParts.Shape(logic!.WaitPos!, SeatGlowName + "Pad", ShapeKind.RoundedBox, new Vector3(0.8f, 0.02f, 0.68f), Vector3.Zero, Amber, 0.06f);
            g.Unlit = true;
            g.CastShadow = false;
            g.GameObject.SetActive(false);
            padGlows.Add(g);
        }

        return padGlows[i];
    }

    private void UpdateSeatGlow(float dt)
    {
        var model = logic?.Model;
        var alarm = SeatAlarm.Calm;
        if (model != null && !model.IsWon)
        {
            var free = SeatWarning.FreeSeats(model, out var seats);
            alarm = SeatWarning.For(free, seats);
        }

        if (alarm != Alarm)
        {
            // A new level of worry beats at once; calming down just stops.
            var worse = alarm > Alarm;
            Alarm = alarm;
            beat = worse ? 0f : beat;
            if (worse)
            {
                Heartbeat();
            }
        }
        else if (alarm != SeatAlarm.Calm)
        {
            beat += dt;
            if (beat >= SeatWarning.Period(alarm))
            {
                beat -= SeatWarning.Period(alarm);
                Heartbeat();
            }
        }

        // The beat: a quick swell that dies away before the next.
        var k = alarm == SeatAlarm.Calm ? 0f : MathF.Exp(-beat * 7f);
        ShowGlow(alarm, k);
        PulsePads(alarm, GameFeel.ReducedMotion ? 0f : k);
    }

    private void Heartbeat()
    {
        Heartbeats++;
        FeelSounds.Play(FeelSounds.Heartbeat);
    }

    private void ShowGlow(SeatAlarm alarm, float k)
    {
        if (glow == null)
        {
            return;
        }

        var on = alarm != SeatAlarm.Calm;
        if (glow.GameObject.ActiveSelf != on)
        {
            glow.GameObject.SetActive(on);
        }

        if (!on || logic == null)
        {
            return;
        }

        // Calm screens keep the colour steady; the beat shows only as a pulse of light.
        var strength = GameFeel.ReducedMotion ? 0.6f : 0.45f + (0.4f * k);
        glow.Color = (alarm == SeatAlarm.Red ? Red : Amber).WithAlpha(strength);
        float min = float.MaxValue, max = float.MinValue, z = 0f;
        foreach (var seat in logic.WaitPosLine)
        {
            if (seat.node == null || seat.node.isLocked)
            {
                continue;
            }

            var p = seat.Transform.LocalPosition;
            min = Math.Min(min, p.X);
            max = Math.Max(max, p.X);
            z = p.Z;
        }

        if (min > max)
        {
            return;
        }

        glow.Transform.LocalPosition = new Vector3((min + max) * 0.5f, -0.1f, z - 0.05f);
        glow.Size = new Vector3(max - min + 1.5f, 0.04f, 1.45f);
    }

    private void PulsePads(SeatAlarm alarm, float k)
    {
        if (logic == null || logic.WaitPos == null)
        {
            return;
        }

        var colour = (alarm == SeatAlarm.Red ? Red : Amber).WithAlpha(GameFeel.ReducedMotion ? 0.65f : 0.5f + (0.45f * k));
        var swell = GameFeel.ReducedMotion ? 0f : k;
        var used = 0;
        foreach (var seat in logic.WaitPosLine)
        {
            var pad = seat.seatPad != null ? seat.seatPad.Transform : seat.Transform;
            var free = alarm != SeatAlarm.Calm && seat.node is { isLocked: false, waitingPassenger: < 0 };
            var s = free ? 1f + (0.14f * swell) : 1f;
            var scale = new Vector3(s, 1f, s);
            if (pad.LocalScale != scale)
            {
                pad.LocalScale = scale;
            }

            if (free)
            {
                var g = PadGlow(used++);
                g.GameObject.SetActive(true);
                g.Color = colour;
                g.Transform.LocalPosition = seat.Transform.LocalPosition + new Vector3(0, 0.09f, 0.02f);
                g.Transform.LocalScale = scale;
            }
        }

        for (var i = used; i < padGlows.Count; i++)
        {
            if (padGlows[i].GameObject.ActiveSelf)
            {
                padGlows[i].GameObject.SetActive(false);
            }
        }
    }
}
