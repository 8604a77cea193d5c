using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Board;

/// <summary>The level's messages to the services layer: the banner, the level-start event and the guide steps.</summary>
internal static class LevelServices
{
    /// <summary>Banner placements shown during a level.</summary>
    public const int LevelBannerMask = 4;

    /// <summary>The level's banner, or none once ads are removed for good.</summary>
    public static void ShowBanner() => MsgSend.Send(MsgID.AdsPos, PlayerInfoCtrl.IsRemoveAllInAds() ? 0 : LevelBannerMask);

    public static void LevelEntered(int levelNumber) => MsgSend.Send(MsgID.TallyLvEnter, levelNumber);

    public static void GuideStep(int step) => MsgSend.TallyLog("Level2", "003_Guide_Index:" + step);
}
