using Curbside.Game.Board;
using Curbside.Game.Config;

namespace Curbside.Levels.Replay;

/// <summary>
/// Notes, in order, each dialog the level controller asks for, by class name, and then opens it as
/// it would have been opened. It wraps the level's dialog openers; wrapping again after another
/// part of the game has set its own opener wraps that one.
/// </summary>
public sealed class DialogRecorder
{
    private readonly Dictionary<string, Delegate> wrappers = new(StringComparer.Ordinal);

    public List<string> Opened { get; } = new();

    public void Attach()
    {
        LevelDialogs.OpenFailView = Wrap("FailView", LevelDialogs.OpenFailView);
        LevelDialogs.OpenBombFailView = Wrap("BombFailView", LevelDialogs.OpenBombFailView);
        LevelDialogs.OpenFailConfirmView = Wrap("FailConfirmView", LevelDialogs.OpenFailConfirmView);
        LevelDialogs.OpenFinishView = Wrap("FinishView", LevelDialogs.OpenFinishView);
        LevelDialogs.OpenNoticeView = Wrap("NoticeView", LevelDialogs.OpenNoticeView);
        LevelDialogs.OpenTipsView = Wrap("TipsView", LevelDialogs.OpenTipsView);
        LevelDialogs.OpenUnlockItemView = WrapItem("UnlockItemVIew", LevelDialogs.OpenUnlockItemView);
        LevelDialogs.OpenItemBuyView = WrapBuy("ItemBuyView", LevelDialogs.OpenItemBuyView);
    }

    private Action Wrap(string name, Action inner)
    {
        if (wrappers.TryGetValue(name, out Delegate? mine) && ReferenceEquals(mine, inner))
        {
            return inner;
        }

        Action w = () =>
        {
            Opened.Add(name);
            inner();
        };
        wrappers[name] = w;
        return w;
    }

    private Action<ItemType> WrapItem(string name, Action<ItemType> inner)
    {
        if (wrappers.TryGetValue(name, out Delegate? mine) && ReferenceEquals(mine, inner))
        {
            return inner;
        }

        Action<ItemType> w = t =>
        {
            Opened.Add(name);
            inner(t);
        };
        wrappers[name] = w;
        return w;
    }

    private Action<ItemType, Action> WrapBuy(string name, Action<ItemType, Action> inner)
    {
        if (wrappers.TryGetValue(name, out Delegate? mine) && ReferenceEquals(mine, inner))
        {
            return inner;
        }

        Action<ItemType, Action> w = (t, bought) =>
        {
            Opened.Add(name);
            inner(t, bought);
        };
        wrappers[name] = w;
        return w;
    }
}
