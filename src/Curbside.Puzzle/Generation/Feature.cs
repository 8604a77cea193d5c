/*
 * Names the things a level can carry as bit flags and turns a single flag into its listing name,
 * piece kind or tip key. Plans combine the flags, and the shape and placement steps test them bit
 * by bit to decide what to add. Detect works the other way, reading the flags back from a level's
 * cells, passengers and buses. LevelGenerator.Candidate calls it once the winning line has been
 * played and drops a candidate that lacks the feature its plan introduces.
 */
using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Generation;

/// <summary>What a level may hold beyond plain passengers, in the order the catalogue introduces them.</summary>
[Flags]
public enum Feature
{
    None = 0,
    Tunnel = 1 << 0,
    Blocked = 1 << 1,
    Secret = 1 << 2,

    /// <summary>Reserved passengers, with buses whose seats are all reserved.</summary>
    Reserved = 1 << 3,

    /// <summary>Buses that keep only some seats for reserved passengers.</summary>
    ReservedBus = 1 << 4,
    Chain = 1 << 5,
    Curtain = 1 << 6,
    Bomb = 1 << 7,
    Ice = 1 << 8,
}

public static class FeatureNames
{
    /// <summary>
    /// Describe walks this array, so a flag left out of it would be missing from the listing
    /// without any error.
    /// </summary>
    public static readonly Feature[] InOrder =
        [Feature.Tunnel, Feature.Blocked, Feature.Secret, Feature.Reserved, Feature.ReservedBus, Feature.Chain, Feature.Curtain, Feature.Bomb, Feature.Ice];

    /// <summary>Short names for listings: "tunnel,chain".</summary>
    public static string Describe(Feature f)
    {
        // None has no bit for the loop to match, so without this case the result would be an empty
        // string.
        if (f == Feature.None)
        {
            return "-";
        }

        var parts = new List<string>();
        foreach (Feature one in InOrder)
        {
            if ((f & one) != 0)
            {
                parts.Add(Name(one));
            }
        }

        return string.Join(',', parts);
    }

    /// <summary>
    /// Matches single flags; a combination falls through to the enum's own text, so Tunnel | Chain
    /// gives "Tunnel, Chain".
    /// </summary>
    public static string Name(Feature f) => f switch
    {
        Feature.Tunnel => "tunnel",
        Feature.Blocked => "blocked",
        Feature.Secret => "secret",
        Feature.Reserved => "reserved",
        Feature.ReservedBus => "reservedBus",
        Feature.Chain => "chain",
        Feature.Curtain => "curtain",
        Feature.Bomb => "bomb",
        Feature.Ice => "ice",
        _ => f.ToString(),
    };

    /// <summary>Passenger kind of the pieces that lead up to a feature (0 for features that are not a passenger kind).</summary>
    public static int PieceKind(Feature f) => f switch
    {
        Feature.Tunnel => 1,
        Feature.Secret => 2,
        Feature.Reserved => 3,
        Feature.Chain => 4,
        Feature.Curtain => 5,
        Feature.Bomb => 6,
        Feature.Ice => 7,
        _ => 0,
    };

    /// <summary>Localization key of the tip that introduces a feature.</summary>
    public static string TipKey(Feature f) => f switch
    {
        Feature.Tunnel => "tipTunnel",
        Feature.Blocked => "tipBlocked",
        Feature.Secret => "tipSecret",
        Feature.Reserved => "tipReserved",
        Feature.ReservedBus => "tipReservedBus",
        Feature.Chain => "tipChain",
        Feature.Curtain => "tipCurtain",
        Feature.Bomb => "tipBomb",
        Feature.Ice => "tipIce",
        _ => "",
    };

    /// <summary>Features found in a level file.</summary>
    public static Feature Detect(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        Feature f = Feature.None;
        foreach (var row in level.cellMatrix ?? [])
        {
            foreach (var c in row?.cellArray ?? [])
            {
                if (c == null)
                {
                    continue;
                }

                // A literal 0 converts to the enum with no bit set, so a false test leaves what
                // earlier cells added untouched.
                f |= c.isTunnel ? Feature.Tunnel : 0;
                f |= c.isDisabled ? Feature.Blocked : 0;
                foreach (var p in c.passengers ?? [])
                {
                    if (p == null)
                    {
                        continue;
                    }

                    f |= p.isSecret ? Feature.Secret : 0;
                    f |= p.isReserved ? Feature.Reserved : 0;
                    f |= p.isChained ? Feature.Chain : 0;
                    // Placement writes 1 or 2 here, and both count as a curtain.
                    f |= p.curtainState != 0 ? Feature.Curtain : 0;
                    f |= p.bombTimer > 0 ? Feature.Bomb : 0;
                    f |= p.isFrozen ? Feature.Ice : 0;
                }
            }
        }

        foreach (var b in level.busConfigs ?? [])
        {
            if (b != null && b.reservedCount > 0)
            {
                // With three seats, one reserved seat gives ReservedBus and three give Reserved. A
                // reserved passenger also sets Reserved, so a level can report both.
                f |= b.reservedCount < b.passengerCapacity ? Feature.ReservedBus : Feature.Reserved;
            }
        }

        return f;
    }
}
