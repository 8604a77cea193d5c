/*
 * Names the requests and events that MsgSend stamps on a message and that modules use as
 * dictionary keys to find a handler.
 */
namespace Curbside.Game.Services;

/// <summary>Keys of the services bus; every handler is registered under one of these.</summary>
public enum MsgID : ushort
{
    /// <summary>
    /// Also the value MsgBase.Reset writes, so a cleared message carries this id.
    /// </summary>
    OpenChallengeWnd = 0,
    CompleteTask = 1,
    TallyLog = 2,
    TallyLvEnter = 3,
    TallyLvSuccess = 4,
    TallyLvFail = 5,
    SendEmail = 6,
    AdsPos = 7,
    InitMgrCtrl = 8,
    OpenSourcePhb = 9,
    ReportScore = 10,
    ReportScore_MeService = 11,
    BeginRealTimePhb = 12,
    CompareScore = 13,
    GetRank = 14,
    GetMyRank = 15,
    GetPreScore = 16,
    RefashPhb = 17,
    GetPreRank = 18,
    GetRankForServer = 19,
    GetTop100 = 20,
    ShowScoreTip = 21,
    ShowVideo = 22,
    HasVideo = 23,
    HasInterstitialVideo = 24,
    ShowIntersVideo = 25,
    ShowInterstitial = 26,
    ShowTimeContinue = 27,
}
