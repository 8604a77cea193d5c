using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Content.Models;
using static Curbside.Game.Content.Templates.BoardTemplates;

namespace Curbside.Game.Content.Templates;

/// <summary>
/// The nine buses "Prefab/Skin/0" … "Prefab/Skin/8": the skin's model with its door and seat animations and
/// the component. A seat's figure, badge and stars are added by the bus the first time it shows them.
/// </summary>
public static class BusTemplates
{
    public static void Register()
    {
        for (var s = 0; s < BusModels.SkinCount; s++)
        {
            var skin = s;
            Resources.RegisterTemplate(GameLogic.SkinFolder + skin, parent => Build(parent, skin));
        }
    }

    public static GameObject Build(Transform? parent, int skin)
    {
        var bus = BusModels.Build(parent, skin, "Bus", seatParts: false);
        AddDoorClip(bus.Transform.Find("offset/1"));
        for (var i = 0; i < 3; i++)
        {
            var seat = BusModels.Seat(bus, i);
            if (seat == null)
            {
                continue;
            }

            var pop = seat.GameObject.AddComponent<Animation>();
            pop.AddClip(new AnimationClip(
                BusEx.PopClip,
                0.3f,
                new AnimTrack(string.Empty, AnimProperty.Scale, Key(0, 0.6f, 0.6f, 0.6f), Key(0.15f, 1.3f, 1.3f, 1.3f), Key(0.3f, 1, 1, 1)) { Ease = Ease.OutQuad }));
        }

        bus.AddComponent<BusEx>();
        Board.Feel.BusMotion.Attach(bus);
        return bus;
    }

    // The door leaves slide apart, stay open a moment and close again.
    private static void AddDoorClip(Transform? holder)
    {
        if (holder == null)
        {
            return;
        }

        var tracks = new List<AnimTrack>();
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var leaf = holder.GetChild(i);
            var at = leaf.LocalPosition;
            var side = holder.ChildCount == 1 ? 1f : (i == 0 ? -1f : 1f);
            var open = at + new Vector3(side * 0.42f, 0, 0.06f);
            tracks.Add(new AnimTrack(leaf.GameObject.Name, AnimProperty.LocalPosition, Key(0, at.X, at.Y, at.Z), Key(0.15f, open.X, open.Y, open.Z), Key(0.55f, open.X, open.Y, open.Z), Key(0.7f, at.X, at.Y, at.Z)) { Ease = Ease.InOutQuad });
        }

        var anim = holder.GameObject.AddComponent<Animation>();
        anim.AddClip(new AnimationClip(BusEx.DoorClip, 0.7f, tracks.ToArray()));
    }
}
