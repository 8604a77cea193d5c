using Curbside.Engine;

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
}
