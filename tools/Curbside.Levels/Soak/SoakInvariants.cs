using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Puzzle.Rules;

namespace Curbside.Levels.Soak;

/// <summary>
/// What must hold after every step of random play: the profile's counts in range, every passenger
/// of the level in exactly one place, no bus over its capacity, the win exactly when the board is
/// cleared. Each check returns the first thing it found wrong, or null.
/// </summary>
public static class SoakInvariants
{
    public const int MaxHearts = 5;

    // The stored counts are read raw: the profile's getters clamp them and would hide a negative.
    private const string ItemCountKey = "ItemCount";

    private static readonly ItemType[] Counted = [ItemType.Return, ItemType.ExtraWait, ItemType.DirBoard, ItemType.Coin];

    /// <summary>Hearts 0..5 (unless unlimited hearts run); coins, boosters and crystals never below 0.</summary>
    public static string? Profile()
    {
        int hearts = Stored(ItemType.Heart);
        if (!PlayerInfoCtrl.InfinityLifeIsCounting && hearts is < 0 or > MaxHearts)
        {
            return "hearts " + Number(hearts) + " outside 0.." + MaxHearts;
        }

        foreach (ItemType type in Counted)
        {
            int count = Stored(type);
            if (count < 0)
            {
                return type + " count " + Number(count) + " below 0";
            }
        }

        int crystals = PlayerPrefs.GetInt(CollectData.PendingKey, 0);
        return crystals < 0 ? "pending crystals " + Number(crystals) + " below 0" : null;
    }

    /// <summary>
    /// Every passenger counted once: on the board (standing, walking or seated), waiting in a tunnel or
    /// behind its exit, or boarded (on a bus or gone with it); together they make the level's total.
    /// </summary>
    public static string? Passengers(BoardModel m, int total)
    {
        ArgumentNullException.ThrowIfNull(m);
        if (m.Passengers.Length != total)
        {
            return "the level holds " + Number(m.Passengers.Length) + " passengers, its file " + Number(total);
        }

        var places = new int[total];
        foreach (int id in m.passengerExList)
        {
            places[id]++;
        }

        // A seated passenger stays listed on the board until it boards.
        foreach (int id in m.waitingPassengers)
        {
            PassengerState ps = m.Passengers[id];
            if (!ps.boarded && !ps.onBoard)
            {
                return "passenger " + Number(id) + " on a seat and neither on the board nor boarded";
            }
        }

        // A cell lists who stands on it and, behind, who has come out of a tunnel and waits to be
        // placed; a tunnel lists its queue. Those waiting count there; one standing counts on the board.
        var listed = new int[total];
        for (int n = 0; n < m.NodeCount; n++)
        {
            List<int> queue = m.NodeAt(n).passengers;
            for (int i = 0; i < queue.Count; i++)
            {
                listed[queue[i]]++;
            }
        }

        for (int id = 0; id < total; id++)
        {
            PassengerState ps = m.Passengers[id];
            if (listed[id] > 1)
            {
                return "passenger " + Number(id) + " listed on " + Number(listed[id]) + " cells";
            }

            int count = places[id] + (ps.boarded ? 1 : 0) + (!ps.onBoard && !ps.boarded ? listed[id] : 0);
            if (count != 1)
            {
                return "passenger " + Number(id) + " counted in " + Number(count) + " places (board " + ps.onBoard + ", boarded " + ps.boarded + ", on a cell " + listed[id] + ")";
            }
        }

        return null;
    }

    /// <summary>No bus promises or fills more seats than it has.</summary>
    public static string? Buses(BoardModel m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var riding = new int[m.Buses.Length];
        foreach (PassengerState ps in m.Passengers)
        {
            if (ps.targetBus >= 0 && ps.targetBus < riding.Length && (ps.boarded || ps.motion == PassengerMotion.ToBus))
            {
                riding[ps.targetBus]++;
            }
        }

        foreach (BusState b in m.Buses)
        {
            if (b.freeSeats < 0 || b.freeSeats > b.capacity || b.seatsToFill < 0 || b.seatsToFill > b.capacity || b.capacity > BusState.ModelSeats)
            {
                return "bus " + Number(b.Id) + " seats out of range: capacity " + Number(b.capacity) + ", free " + Number(b.freeSeats) + ", to fill " + Number(b.seatsToFill);
            }

            if (riding[b.Id] > b.capacity)
            {
                return "bus " + Number(b.Id) + " carries " + Number(riding[b.Id]) + " passengers, capacity " + Number(b.capacity);
            }
        }

        return null;
    }

    /// <summary>
    /// Won exactly when every passenger has left; asked only once nothing moves. A level with more
    /// passengers than seats (only the editor makes one) is won, by the game's rule, when its last bus
    /// has left, whoever is still on the board: there a win needs an empty queue and nothing more.
    /// </summary>
    public static string? Win(BoardModel m)
    {
        ArgumentNullException.ThrowIfNull(m);
        bool spare = m.Buses.Sum(b => b.capacity) < m.Passengers.Length;
        bool allBoarded = m.Passengers.All(p => p.boarded);
        bool busesGone = m.BusExList.Count == 0;
        if (m.IsWon && !busesGone)
        {
            return "won with " + Number(m.BusExList.Count) + " buses still in the queue";
        }

        if (m.IsWon && !spare && !allBoarded)
        {
            return "won with " + Number(m.Passengers.Count(p => !p.boarded)) + " passengers not boarded";
        }

        return busesGone && (allBoarded || spare) && !m.IsWon ? "every passenger left and the level is not won" : null;
    }

    /// <summary>An open view has a button to close or answer it (a view that closes itself has had its time).</summary>
    public static string? View(GameObject? top, int buttons) =>
        top != null && buttons == 0 ? "view " + top.Name + " open with no button" : null;

    private static int Stored(ItemType type) => PlayerPrefs.GetInt(ItemCountKey + ((int)type).ToString(CultureInfo.InvariantCulture), 0);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
