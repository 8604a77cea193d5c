using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>
/// The weekly pyramid climb: each won level from the unlock index on is one step up, never past the next
/// box; a given-up level drops back to the last box opened. Boxes are opened by the pyramid view.
/// Everything restarts at Monday 00:00 local.
/// </summary>
[ClassState]
public static class PyramidActData
{
    public const string ConfigPath = "Config/Activity/PyramidAct";
    public const string MissingConfig = "未找到 金字塔活动 配置";

    /// <summary>Level index from which the climb counts and the home button shows.</summary>
    public const int UnlockLevel = 36;

    private static ShopItemData[]? config;

    /// <summary>The home button must play its step animation.</summary>
    public static bool PlayMainAnim;

    /// <summary>That animation is an increase (true, a won level) or a decrease.</summary>
    public static bool AddAnim;

    /// <summary>The steps, bottom first; empty (logged once) when the table is missing.</summary>
    public static ShopItemData[] GetConfig() => config ??= EventTable.Load(ConfigPath, MissingConfig) ?? [];

    /// <summary>Replaces the table; for tests and previews.</summary>
    internal static void SetConfig(ShopItemData[] steps) => config = steps;

    public static int GetCurSeq() => PlayerPrefs.GetInt(EventKeys.PyramidCurSeq, 0);

    public static void SetCurSeq(int seq) => PlayerPrefs.SetInt(EventKeys.PyramidCurSeq, seq);

    public static int GetHasGetSeq() => PlayerPrefs.GetInt(EventKeys.PyramidHasGetSeq, 0);

    public static void SetHasGetSeq(int seq) => PlayerPrefs.SetInt(EventKeys.PyramidHasGetSeq, seq);

    public static bool HasOpenedView() => PlayerPrefs.GetInt(EventKeys.PyramidViewOpened, 0) == 1;

    public static void SetViewOpened() => PlayerPrefs.SetInt(EventKeys.PyramidViewOpened, 1);

    public static void SetFunUnlockShown() => PlayerPrefs.SetInt(EventKeys.PyramidFunUnlock, 1);

    /// <summary>Clears the climb when the stored week is not the current one.</summary>
    public static void CheckSeason()
    {
        var monday = TimeUtil.GetNextWeekdaySeconds(DayOfWeek.Monday);
        if (PlayerPrefs.GetInt(EventKeys.PyramidNextSeasonStart, 0) != monday)
        {
            PlayerPrefs.DeleteKey(EventKeys.PyramidHasGetSeq);
            PlayerPrefs.DeleteKey(EventKeys.PyramidCurSeq);
            PlayerPrefs.SetInt(EventKeys.PyramidNextSeasonStart, monday);
        }
    }

    /// <summary>The first marked step above the last opened box; 0 when there is none.</summary>
    public static int GetNextBoxSeq()
    {
        var steps = GetConfig();
        var got = GetHasGetSeq();
        for (var i = 0; i < steps.Length; i++)
        {
            if (i > got && !string.IsNullOrEmpty(steps[i].ItemDesc))
            {
                return steps[i].seq;
            }
        }

        return 0;
    }

    /// <summary>The last box is open (also with no steps at all).</summary>
    public static bool IsFinished()
    {
        var steps = GetConfig();
        return steps.Length == 0 || GetHasGetSeq() >= steps[^1].seq;
    }

    public static bool IsBoxReady() => !IsFinished() && GetCurSeq() >= GetNextBoxSeq();

    /// <summary>The steps a lost level would take away.</summary>
    public static int GetRiskSteps() => PlayerInfoCtrl.GetCurLevel() < UnlockLevel ? 0 : Math.Max(0, GetCurSeq() - GetHasGetSeq());

    /// <summary>The sprite of the tier reached: the mark of the step of the last opened box.</summary>
    public static string GetTierIcon()
    {
        var steps = GetConfig();
        var got = GetHasGetSeq();
        return got >= 0 && got < steps.Length ? steps[got].ItemDesc : string.Empty;
    }

    /// <summary>A won (true) or given-up level moves the climb and asks the home button to animate.</summary>
    public static void OnLevelResult(bool win)
    {
        if (PlayerInfoCtrl.GetCurLevel() < UnlockLevel)
        {
            return;
        }

        if (win)
        {
            var cur = GetCurSeq();
            if (cur < GetNextBoxSeq())
            {
                SetCurSeq(cur + 1);
                PlayMainAnim = true;
            }
            else
            {
                PlayMainAnim = false;
            }
        }
        else
        {
            SetCurSeq(GetHasGetSeq());
            PlayMainAnim = true;
        }

        AddAnim = win;
    }

    /// <summary>Grants the box of the step at <paramref name="position"/> and shows it.</summary>
    public static void GrantBox(int position)
    {
        var steps = GetConfig();
        if (position < 0 || position >= steps.Length)
        {
            return;
        }

        EventHost.GrantAndShow(steps[position].ItemsList);
    }

    /// <summary>
    /// Opens the box that is ready, once: the opened step is stored before the next call can see it, so
    /// a second claim of the same box (the view opened twice) grants nothing.
    /// </summary>
    public static bool ClaimBox(int seq)
    {
        if (seq <= GetHasGetSeq() || seq > GetCurSeq())
        {
            return false;
        }

        SetHasGetSeq(seq);
        GrantBox(seq);
        return true;
    }

    /// <summary>At exactly the unlock level, the first time: opens the event.</summary>
    public static void CheckFunUnlock()
    {
        if (PlayerInfoCtrl.GetCurLevel() == UnlockLevel && PlayerPrefs.GetInt(EventKeys.PyramidFunUnlock, 0) == 0)
        {
            Home.MainActivityManager.OnClickPyramidAct();
        }
    }

    internal static void ResetStatics()
    {
        config = null;
        PlayMainAnim = false;
        AddAnim = false;
    }
}
