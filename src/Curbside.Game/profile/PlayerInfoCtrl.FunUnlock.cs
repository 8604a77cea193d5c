using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Profile;

// First-unlock views of the live events, opened once at each event's unlock level.
public sealed partial class PlayerInfoCtrl
{
    // In the order they are checked; the levels differ, so at most one opens per call.
    private static readonly (int LevelIndex, string FlagKey, FunUnlockEvent Event)[] FunUnlocks =
    [
        (34, ProfileKeys.SpecialOfferFunUnlock, FunUnlockEvent.SpecialOffer),
        (69, ProfileKeys.TicketActFunUnlock, FunUnlockEvent.TicketAct),
        (36, ProfileKeys.PyramidActFunUnlock, FunUnlockEvent.PyramidAct),
        (32, ProfileKeys.DirectGiftFunUnlock, FunUnlockEvent.DirectGift),
    ];

    /// <summary>Opens the first-unlock view of the event that unlocks at the current level, unless it was shown.</summary>
    public static void CheckFunUnlockViews()
    {
        var level = GetCurLevel();
        foreach (var (levelIndex, flagKey, ev) in FunUnlocks)
        {
            if (level == levelIndex && PlayerPrefs.GetInt(flagKey, 0) == 0)
            {
                // Setting the flag is the opened view's business.
                ProfileHooks.OpenFunUnlock(ev);
            }
        }
    }

    /// <summary>
    /// Makes the profile what a player who has reached <paramref name="levelIndex"/> would have: every
    /// introduction of an earlier level counts as done (the boosters it unlocked are unlocked, the events'
    /// first-unlock views and the album's finger hint as seen). Nothing is granted: no boosters, coins or
    /// hearts. Flags already set stay set.
    /// </summary>
    public static void MarkReached(int levelIndex)
    {
        for (var t = 0; t < GameConst.BoosterUnlockLevels.Length; t++)
        {
            // The booster is introduced when the level numbered its unlock level (index one less) is built.
            if (GameConst.BoosterUnlockLevels[t] - 1 < levelIndex)
            {
                SetHasGetItem((ItemType)t);
            }
        }

        foreach (var (unlockIndex, flagKey, _) in FunUnlocks)
        {
            if (unlockIndex < levelIndex)
            {
                PlayerPrefs.SetInt(flagKey, 1);
            }
        }

        if (FingerHintLevel < levelIndex)
        {
            SetUIFingerShowed();
        }
    }

    // The album shows its pointing finger at its first reveal, at this level index.
    private const int FingerHintLevel = 3;
}
