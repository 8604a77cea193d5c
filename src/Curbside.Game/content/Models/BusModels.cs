using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Content.Models;

/// <summary>
/// The nine bus skins as 3D models, in world units (about 6–7.7 long on x, 2.5 wide on z, 2.6–3.2 tall),
/// standing on the road at the root, front towards +x, boarding side towards −z. Children of the root:
/// "offset" holding everything else:
/// "offset/Body" (bodywork; painted parts follow <see cref="SetColors"/>),
/// "offset/RoleSeat1" … "offset/RoleSeat3" (seats 0 … 2, left to right; each with "Cushion", "Role" — the
/// seated figure, off — "Reserved" — its reserved badge, off — and "star", off),
/// "offset/1" (door holder at the skin's boarding point, only for skins with door sprites) with "Door1" and
/// "Door2" as the skin has doors,
/// "offset/CupFlag" (off), "offset/ReservedSign" (off) with "Count" (digit slot) and "Flag" (green flag, off).
/// </summary>
public static class BusModels
{
    public const int SkinCount = 9;

    /// <summary>What each skin looks like, for logs and previews.</summary>
    public static readonly string[] SkinNames =
        ["city bus", "coach", "minibus", "tram", "double-decker", "fire engine", "school bus", "food truck", "pod"];

    private static readonly Action<Transform, Transform>[] Bodies =
        [BusSkins.City, BusSkins.Coach, BusSkins.Minibus, BusSkins.Tram, BusSkins.DoubleDecker, BusSkins.FireEngine, BusSkins.School, BusSkins.FoodTruck, BusSkins.Pod];

    /// <summary>
    /// Builds skin <paramref name="skin"/> (0–8; others fall back to 0) in a neutral blue. Without
    /// <paramref name="seatParts"/> the seats hold only their cushions and the cup flag and reserved sign
    /// are empty holders, and whoever first shows one of them adds it (<see cref="BusKit.SeatParts"/>,
    /// <see cref="BusKit.FillCupFlag"/>, <see cref="BusKit.FillReservedSign"/>).
    /// </summary>
    public static GameObject Build(Transform? parent, int skin, string name = "Bus", bool seatParts = true)
    {
        if (skin is < 0 or >= SkinCount)
        {
            skin = 0;
        }

        var root = new GameObject(name, parent);
        var offset = ModelParts.Node(root.Transform, "offset");
        var body = ModelParts.Node(offset.Transform, "Body");
        Bodies[skin](offset.Transform, body.Transform);
        if (seatParts)
        {
            for (var i = 0; i < 3; i++)
            {
                if (Seat(root, i) is { } seat)
                {
                    BusKit.SeatParts(seat);
                }
            }

            if (offset.Transform.Find("CupFlag") is { } flag)
            {
                BusKit.FillCupFlag(flag);
            }

            if (offset.Transform.Find("ReservedSign") is { } sign)
            {
                BusKit.FillReservedSign(sign);
            }
        }

        SetColors(root, new Color(0.19f, 0.56f, 1f), new Color(0.1f, 0.35f, 0.65f));
        return root;
    }

    /// <summary>Paints the bodywork and the seated figures: body colour, and outline colour for the figures.</summary>
    public static void SetColors(GameObject bus, Color body, Color outline)
    {
        ModelParts.ApplyTints(bus, body, body, outline);
    }

    /// <summary>The seat holder of seat index 0–2.</summary>
    public static Transform? Seat(GameObject bus, int index)
    {
        ArgumentNullException.ThrowIfNull(bus);
        return bus.Transform.Find("offset/RoleSeat" + (index + 1));
    }
}
