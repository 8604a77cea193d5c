using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Board;

/// <summary>The way into a bus on the side facing the board, in world units.</summary>
/// <param name="X">The middle of the opening along the road.</param>
/// <param name="HalfWidth">Half the opening's width.</param>
/// <param name="Bottom">The sill's height.</param>
/// <param name="Top">The top of the opening.</param>
/// <param name="Plane">The z of the bus side the door is in; the body lies beyond it.</param>
public readonly record struct DoorFrame(float X, float HalfWidth, float Bottom, float Top, float Plane);

/// <summary>
/// The last steps of a boarding, from where the walk ends in front of the kerb: up onto the kerb, across
/// it and up to the door's sill, and in through the door, shrinking only as far as the door's frame
/// needs; once the figure is wholly past the door it is hidden. The figure's bounds never dip below the
/// kerb or the sill it stands over, and nothing of it meets the bus body outside the door's opening.
/// </summary>
public static class BoardingSteps
{
    /// <summary>The near kerb of the road: where it starts and ends along z, and its top.</summary>
    public const float KerbNear = 1.25f;
    public const float KerbFar = 1.85f;
    public const float KerbTop = 0.07f;

    /// <summary>A figure's bounds around its feet, in cell units (arms and floor shadow included).</summary>
    public const float FigureHalfWidth = 0.33f;
    public const float FigureHalfDepth = 0.28f;
    public static readonly float FigureHeight = PassengerFigure.Height;

    // Bus bodies stand this far either side of the road's middle line; a skin without painted doors
    // is boarded through an opening of this size at its boarding point.
    private const float BodyHalfDepth = 1.25f;
    private const float PlainDoorHalfWidth = 0.45f;
    private const float PlainDoorBottom = 0.36f;
    private const float PlainDoorTop = 1.3f;

    // How far forward the walking lean carries the figure's lowest front, in cell units.
    private const float LeanReach = 0.06f;

    // Air kept between the figure and the kerb, the sill and the door's frame.
    private const float Gap = 0.03f;

    // The stages' ends, as parts of the boarding time: on the kerb, at the door, through it.
    private const float OnKerb = 0.3f;
    private const float AtDoor = 0.6f;
    private const float Through = 0.88f;

    /// <summary>Where the walk towards the door ends: on its line, short of the kerb by the figure's forward lean too.</summary>
    public static Vector3 WalkEnd(Vector3 boardingPoint, float boardScale) =>
        boardingPoint with { Y = 0, Z = MathF.Min(boardingPoint.Z, KerbNear - ((FigureHalfDepth + LeanReach) * boardScale) - Gap) };

    /// <summary>The door of a bus model: its painted door leaves when it has them, else an opening at the boarding point.</summary>
    public static DoorFrame DoorOf(GameObject bus, float boardingX)
    {
        ArgumentNullException.ThrowIfNull(bus);
        var root = bus.Transform.Position;
        var plane = root.Z - BodyHalfDepth;
        var holder = bus.Transform.Find("offset/1");
        if (holder == null || holder.ChildCount == 0)
        {
            return new DoorFrame(root.X + boardingX, PlainDoorHalfWidth, PlainDoorBottom, PlainDoorTop, plane);
        }

        // Measured on the model at rest: the leaves slide aside while the door is open and the body
        // dips and rocks as figures come in, and the way in stays the same meanwhile. Side by side, the
        // leaves fill the opening.
        var at = holder.LocalPosition;
        float width = 0, bottom = float.MaxValue, top = float.MinValue;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var door = holder.GetChild(i);
            if (door.Find("Leaf")?.GameObject.GetComponent<ShapeRenderer>() is not { } leaf)
            {
                continue;
            }

            var y = at.Y + door.LocalPosition.Y;
            width += leaf.Size.X;
            bottom = MathF.Min(bottom, y - (leaf.Size.Y / 2));
            top = MathF.Max(top, y + (leaf.Size.Y / 2));
        }

        return width <= 0
            ? new DoorFrame(root.X + boardingX, PlainDoorHalfWidth, PlainDoorBottom, PlainDoorTop, plane)
            : new DoorFrame(root.X + at.X, width / 2, bottom, top, MathF.Min(plane, root.Z + at.Z));
    }

    /// <summary>The figure's size, as a part of its board size, that passes the door with air around it.</summary>
    public static float DoorScale(DoorFrame door, float boardScale)
    {
        var byHeight = (door.Top - door.Bottom - (3 * Gap)) / (FigureHeight * boardScale);
        var byWidth = ((2 * door.HalfWidth) - (2 * Gap)) / (2 * FigureHalfWidth * boardScale);
        return Math.Clamp(MathF.Min(byHeight, byWidth), 0.05f, 1f);
    }

    /// <summary>
    /// Where the figure's feet are and its size (a part of its board size) at part <paramref name="t"/>
    /// (0 ... 1) of the boarding from <paramref name="start"/>; false once it is wholly inside.
    /// </summary>
    public static bool At(float t, Vector3 start, DoorFrame door, float boardScale, out Vector3 feet, out float scale)
    {
        var k = DoorScale(door, boardScale);
        var sill = door.Bottom + Gap;
        var onKerb = new Vector3(door.X, KerbTop + Gap, start.Z);
        var atDoor = new Vector3(door.X, sill, door.Plane - (FigureHalfDepth * boardScale * k) - Gap);
        var inside = new Vector3(door.X, sill, door.Plane + (FigureHalfDepth * boardScale * k) + Gap);
        t = Math.Clamp(t, 0f, 1f);
        if (t < OnKerb)
        {
            // A small hop up to the kerb's height before it is over the kerb.
            var u = t / OnKerb;
            feet = Vector3.Lerp(start, onKerb, u) + new Vector3(0, 0.12f * MathF.Sin(u * MathF.PI), 0);
            scale = 1f;
            return true;
        }

        if (t < AtDoor)
        {
            // Across the kerb and up to the sill, growing no wider or taller than the door allows by the time it is there.
            var u = (t - OnKerb) / (AtDoor - OnKerb);
            feet = Vector3.Lerp(onKerb, atDoor, u);
            scale = 1f + ((k - 1f) * u);
            return true;
        }

        if (t < Through)
        {
            var u = (t - AtDoor) / (Through - AtDoor);
            feet = Vector3.Lerp(atDoor, inside, u);
            scale = k;
            return true;
        }

        feet = inside;
        scale = 0f;
        return false;
    }
}
