using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>
/// The weekly collection event: cups from won levels fill a chain of stages, each paying one reward.
/// Progress is stored per week; cups not yet shown on the home screen's bar wait in <see cref="pendingCount"/>.
/// </summary>
[ClassState]
public static class CollectionActData
{
    /// <summary>Cups earned and not yet applied to the bar.</summary>
    public const string CollectedCountKey = "CollectActCollectedCount";

    /// <summary>The event runs from this level index on.</summary>
    public const int UnlockLevel = 20;

    /// <summary>
    /// Week starts are seven days apart; a stored start within a day of the current one is the same week
    /// seen from another time zone or across a daylight-saving change.
    /// </summary>
    private const long SameWeekMargin = 86400;

    public static int pendingCount;
    public static int curStage;
    public static float stageProgress;
    public static int lastCondition;
    public static int stagesToAnimate;

    /// <summary>Rewards of stages completed on this home-screen visit, by item type, not yet handed to the reward view.</summary>
    public static readonly Dictionary<int, int> rewardMap = new();

    /// <summary>
    /// Starts the chain again when the stored week is not this one (a later week, or the clock set back
    /// past a week start); pending cups survive.
    /// </summary>
    public static void CheckWeekReset()
    {
        var stored = PlayerInfoCtrl.GetCollectActStartTime();
        var week = TimeUtil.GetWeekStartSeconds();
        if (Math.Abs(stored - week) >= SameWeekMargin)
        {
            PlayerInfoCtrl.SaveCollectActInfo(0, 0);
            PlayerInfoCtrl.SetCollectActStartTime(week);
        }

        pendingCount = Math.Max(0, PlayerPrefs.GetInt(CollectedCountKey, 0));
    }

    /// <summary>The current stage and its progress from the store; below the unlock level the stage table is not needed yet.</summary>
    public static void LoadStage()
    {
        curStage = Math.Max(0, PlayerInfoCtrl.LoadCollectActInfo(out var progress));
        stageProgress = Math.Max(0, progress);
        if (PlayerInfoCtrl.GetCurLevel() >= UnlockLevel && IsAllStageDone())
        {
            // A stored stage past the end (a shorter table) reads as the last one done.
            var last = ConfigCtrl.GetCollectionActLevelData(Math.Min(curStage, StageCount) - 1);
            lastCondition = last?.conditionNum ?? 0;
        }
    }

    /// <summary>Stores a stage and its progress; -1 keeps the current value of either.</summary>
    public static void SaveStage(int stage = -1, int progress = -1)
    {
        var s = stage == -1 ? curStage : stage;
        var p = progress == -1 ? (int)stageProgress : progress;
        PlayerInfoCtrl.SaveCollectActInfo(s, p);
    }

    public static CollectionActivityConfig.LevelData? GetCurStageData() => ConfigCtrl.GetCollectionActLevelData(curStage);

    public static bool IsAllStageDone() => GetCurStageData() == null;

    public static int StageCount => ConfigCtrl.CollectionActStageCount;

    /// <summary>Share of the current stage done, 0 to 1; 1 once every stage is done.</summary>
    public static float GetStageRatio()
    {
        var stage = GetCurStageData();
        if (stage == null || stage.conditionNum <= 0)
        {
            return 1f;
        }

        return Math.Clamp(stageProgress / stage.conditionNum, 0f, 1f);
    }

    /// <summary>Cups of a won level; discarded below the unlock level and after the last stage.</summary>
    public static void AddCollected(int count)
    {
        if (count <= 0 || PlayerInfoCtrl.GetCurLevel() < UnlockLevel || IsAllStageDone())
        {
            return;
        }

        pendingCount = (int)Math.Min(int.MaxValue, (long)pendingCount + count);
        PlayerPrefs.SetInt(CollectedCountKey, pendingCount);
    }

    /// <summary>
    /// Applies the pending cups to the current stage. A stage they complete fills up, pays its reward into
    /// <see cref="rewardMap"/> and keeps the rest pending; the bar advances the stage when its full-bar
    /// animation ends (<see cref="AdvanceStage"/>).
    /// </summary>
    public static void ApplyPending()
    {
        var stage = GetCurStageData();
        int total;
        if (stage != null)
        {
            total = (int)Math.Min(int.MaxValue, (long)(int)stageProgress + pendingCount);
            if (total >= stage.conditionNum)
            {
                rewardMap[stage.itemType] = rewardMap.GetValueOrDefault(stage.itemType) + stage.itemCount;
                stageProgress = lastCondition = stage.conditionNum;
                pendingCount = total - stage.conditionNum;
                PlayerPrefs.SetInt(CollectedCountKey, pendingCount);
                stagesToAnimate++;
                return;
            }
        }
        else
        {
            total = lastCondition;
        }

        stageProgress = total;
        pendingCount = 0;
        PlayerPrefs.SetInt(CollectedCountKey, 0);
        SaveStage(curStage, (int)stageProgress);
    }

    /// <summary>Moves on to the next stage once a completed stage's full bar has been shown.</summary>
    public static void AdvanceStage()
    {
        SaveStage(curStage + 1, 0);
        LoadStage();
        stagesToAnimate = Math.Max(0, stagesToAnimate - 1);
    }

    /// <summary>
    /// The home screen went away while completed stages were still animating: store their advance and
    /// grant their rewards now, so that neither the stage nor its reward comes round a second time.
    /// </summary>
    public static void SettleUnshown()
    {
        while (stagesToAnimate > 0)
        {
            AdvanceStage();
        }

        GrantRewardMap();
    }

    /// <summary>Grants and forgets the rewards gathered so far.</summary>
    public static void GrantRewardMap()
    {
        if (rewardMap.Count == 0)
        {
            return;
        }

        ItemCtrl.GrantItems(TakeRewards().Select(kv => new Item(kv.Key, kv.Value)));
    }

    /// <summary>The gathered rewards, handed over once: the map is empty afterwards.</summary>
    public static Dictionary<int, int> TakeRewards()
    {
        var copy = new Dictionary<int, int>(rewardMap);
        rewardMap.Clear();
        return copy;
    }

    public static void ClearRewardMap() => rewardMap.Clear();

    /// <summary>Stage text as the bar and the view show it: progress, "/", cups needed.</summary>
    public static string ProgressText()
    {
        var stage = GetCurStageData();
        var goal = stage?.conditionNum ?? (int)stageProgress;
        return ((int)stageProgress).ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
    }

    internal static void ResetStatics()
    {
        pendingCount = 0;
        curStage = 0;
        stageProgress = 0;
        lastCondition = 0;
        stagesToAnimate = 0;
        rewardMap.Clear();
    }
}
