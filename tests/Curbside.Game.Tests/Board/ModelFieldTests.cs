using System.Reflection;

namespace Curbside.Game.Tests.Board;

/// <summary>
/// Walks every field of the model's state classes, so that a field added later cannot be left out
/// of <see cref="BoardModel.CopyFrom"/> or <see cref="BoardModel.StateHash"/> unnoticed: each is
/// changed on its own and must come through a copy and change the hash, unless it is listed below
/// with the reason it does not.
/// </summary>
public class ModelFieldTests
{
    private static readonly string[] Rows =
    [
        "1 2 . 1",
        "2b3 T^1,2,2 # 3c",
        "1k . 2f 3",
    ];

    private static readonly string[] Buses = ["1:3", "2:3", "3:3:1", "2:3"];

    // Not copied: per-search scratch, or records shared by every copy of the same level.
    private static readonly HashSet<string> NotCopied =
    [
        "BoardModel.Events", // a copy starts with no events
        "BoardModel.spareSeats", "BoardModel.seatsToRemove", // storage reused across copies
        "BoardModel.reachValid", "BoardModel.inRefreshPass", // caches rebuilt on demand
        "BoardModel.openList", "BoardModel.searchStamp", "BoardModel.reachStampClock", "BoardModel.reachQueue", // path search scratch
        "BoardModel.LevelIndex", "BoardModel.Level", // fixed at build; a copy needs the same level
        "PathNode.parent", "PathNode.gCost", "PathNode.hCost", // path search scratch
        "PathNode.openStamp", "PathNode.closedStamp", "PathNode.reachStamp",
    ];

    // Copied but not hashed: they do not decide how play goes on from a position.
    private static readonly HashSet<string> NotHashed =
    [
        .. NotCopied,
        "BoardModel.gridX", "BoardModel.gridY", "BoardModel.failCount",
        "BoardModel.stampClock", "BoardModel.nextSeatId", "BoardModel.BuildPaths", "BoardModel.RecordEvents",
        "BoardModel.pending", // steps are settled before a position is hashed
        "BoardModel.curBusDataFullTime", "BoardModel.waitPosDataFullTime", // only their order is hashed
        "PassengerState.Id", "PassengerState.passenger", "PassengerState.cellNode", "PassengerState.neighbourCount",
        "PassengerState.chainLeft", // follows from the vacated counts, which are hashed
        "PassengerState.iceShown", "PassengerState.inWaitingList", "PassengerState.bombExploding", "PassengerState.colliderOn",
        "PassengerState.neighbourNodes", // fixed at build
        "PassengerState.fromSeat", "PassengerState.targetBus", "PassengerState.targetSeat", // only mid-motion
        "BoardModel.passengerExList", // follows from the cells' passenger lists
        "BusState.showCup", "BusState.color", "BusState.capacity", "BusState.reservedCount", "BusState.hasReserved", // the bus's config
        "PathNode.x", "PathNode.y", "PathNode.isBlocked", "PathNode.isTunnel", "PathNode.isLocked", "PathNode.isLongLock",
        "PathNode.cell", "PathNode.index", "PathNode.tunnelExit", "PathNode.tunnelSource", "PathNode.selfIsTunnelOutNodex",
        "PathNode.seatId",
    ];

    private static readonly LevelCfg Level = TestLevels.Make(Rows, Buses);

    private static BoardModel Start()
    {
        BoardModel m = BoardModel.Build(Level, 0);
        m.Settle();
        m.TapSettle(0, 0);
        m.TapSettle(1, 0);
        return m;
    }

    /// <summary>Every field of the state classes, with how to find its owner in a model.</summary>
    private static IEnumerable<(string Name, FieldInfo Field, Func<BoardModel, object[]> Owner)> StateFields()
    {
        // A chained passenger still on the board; a board cell and a seat (both nodes).
        var owners = new (Type Type, Func<BoardModel, object[]> Owner)[]
        {
            (typeof(BoardModel), m => [m]),
            (typeof(PassengerState), m => [m.Passengers.First(p => p.onBoard && p.neighbourCount > 0)]),
            (typeof(BusState), m => [m.Buses[0]]),
            (typeof(PathNode), m => [m.NodeAt(0), m.WaitPosLine[0]]),
        };
        foreach ((Type type, Func<BoardModel, object[]> owner) in owners)
        {
            foreach (FieldInfo f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                string name = f.Name.StartsWith('<') ? f.Name[1..f.Name.IndexOf('>', StringComparison.Ordinal)] : f.Name;
                yield return (type.Name + "." + name, f, owner);
            }
        }
    }

    /// <summary>Changes the field's value; false for a field this test cannot change (a reference to other state).</summary>
    private static bool Change(FieldInfo f, object owner)
    {
        object? v = f.GetValue(owner);
        object? changed = v switch
        {
            bool b => !b,
            int i => i + 1,
            long l => l + 7,
            float x => x + 1,
            double d => d + 1,
            Enum e => Enum.ToObject(f.FieldType, Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture) + 1),
            List<int> list => AddTo(list),
            int[] arr => Bump(arr),
            _ => null,
        };
        if (changed == null)
        {
            return false;
        }

        if (!ReferenceEquals(changed, v))
        {
            f.SetValue(owner, changed);
        }

        return true;
    }

    private static List<int> AddTo(List<int> list)
    {
        list.Add(3);
        return list;
    }

    private static int[] Bump(int[] arr)
    {
        if (arr.Length > 0)
        {
            arr[0]++;
        }

        return arr;
    }

    private static string Show(object? v) => v switch
    {
        List<int> l => string.Join(",", l),
        int[] a => string.Join(",", a),
        _ => v?.ToString() ?? "null",
    };

    [Fact]
    public void Every_field_comes_through_a_copy_and_moves_the_hash_unless_listed()
    {
        var notCopied = new List<string>();
        var notHashed = new List<string>();
        var unchecked_ = new List<string>();
        foreach ((string name, FieldInfo f, Func<BoardModel, object[]> owner) in StateFields())
        {
            BoardModel src = Start();
            ulong before = src.StateHash();
            if (!owner(src).All(o => Change(f, o)))
            {
                // A reference to more state (the node, passenger and bus arrays, the bus queue,
                // the seats): their elements are walked as fields of their own classes. Level
                // records are shared by every copy.
                if (!f.FieldType.IsArray && !f.FieldType.IsGenericType && !NotCopied.Contains(name) && f.FieldType.Namespace != typeof(LevelCfg).Namespace)
                {
                    unchecked_.Add(name + " (" + f.FieldType.Name + ")");
                }

                continue;
            }

            BoardModel dst = Start();
            dst.CopyFrom(src);
            if (!NotCopied.Contains(name) && owner(dst).Zip(owner(src)).Any(p => Show(f.GetValue(p.First)) != Show(f.GetValue(p.Second))))
            {
                notCopied.Add(name);
            }

            if (!NotHashed.Contains(name) && src.StateHash() == before)
            {
                notHashed.Add(name);
            }
        }

        Assert.True(notCopied.Count == 0, "left out of CopyFrom: " + string.Join(", ", notCopied));
        Assert.True(notHashed.Count == 0, "left out of StateHash (hash it, or list it in NotHashed with why): " + string.Join(", ", notHashed));
        Assert.True(unchecked_.Count == 0, "fields this test cannot change: " + string.Join(", ", unchecked_));
    }
}
