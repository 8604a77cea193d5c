/*
 * Names the preference entries in which the events keep progress, claims, season ends and
 * first-opening flags between sessions. The string values identify saved data, so changing one
 * makes existing progress read as its default.
 */
namespace Curbside.Game.Events;

/// <summary>Preference keys the live events keep their own state under.</summary>
public static class EventKeys
{
    /// <summary>
    /// Rises by one per won level up to the next box and falls back to the PyramidHasGetSeq value
    /// on a given-up level.
    /// </summary>
    public const string PyramidCurSeq = "PyramidActCurSeq";
    public const string PyramidHasGetSeq = "PyramidActHasGetSeq";
    public const string PyramidNextSeasonStart = "PyramidActNextSeasonStart";
    public const string PyramidViewOpened = "PyramidActViewHasOpend";
    public const string PyramidFunUnlock = "PyramidActFunUnlockHasOpenView";

    public const string TicketCurLevel = "TicketCurLevel";
    public const string TicketCurLevelCount = "TicketCurLevelCount";
    public const string TicketClaimedFree = "TicketClaimedFreeSeq";
    public const string TicketClaimedVip = "TicketClaimedVipSeq";
    public const string TicketVipClaim = "TicketVipClaim";
    public const string TicketNextFlush = "NextFlushTicketActTime";
    public const string TicketViewOpened = "TicketActViewHasOpend";
    public const string TicketFunUnlock = "TicketActFunUnlockHasOpenView";

    public const string SpecialOfferHasGetSeq = "SpecialOfferHasGetSeq";
    public const string SpecialOfferNextSeasonStart = "SpecialOfferNextSeasonStart";
    public const string SpecialOfferFunUnlock = "SpecialOfferFunUnlockHasOpenView";

    /// <summary>
    /// A prefix, not a whole key: DirectGiftData appends the pack number, so pack 2 is stored under
    /// "DirectGiftHasBuyed2".
    /// </summary>
    public const string DirectGiftBought = "DirectGiftHasBuyed";
    /// <summary>
    /// Holds the coming Monday in seconds; when it differs from the computed one, CheckSeason
    /// clears the bought flags.
    /// </summary>
    public const string DirectGiftNextSeasonStart = "DirectGiftNextSeasonStart";
    public const string DirectGiftFunUnlock = "DirectGiftFunUnlockHasOpenView";
}
