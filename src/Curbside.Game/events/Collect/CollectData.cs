using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Events;

/// <summary>
/// The album: crystals won in levels fill the current picture; a full picture is revealed and the next
/// one begins with the surplus. Crystals not yet shown on the home screen are kept in the store, so a
/// game closed between a win and the album's animation loses none.
/// </summary>
[ClassState]
public static class CollectData
{
    /// <summary>Crystals earned and not yet applied to the album.</summary>
    public const string PendingKey = ProfileKeys.PendingCrystals;

    /// <summary>1 once the album's last picture has been revealed.</summary>
    public const string LastNewShownKey = "CollectMainHasOpenLastestNew";

    public static int pendingCrystals;
    public static int curPicture;
    public static float progress;

    /// <summary>Pictures completed by the last apply and not yet revealed.</summary>
    public static int picturesToShow;

    public static void AddCrystals(int count)
    {
        LoadPending();
        if (IsAlbumFinished())
        {
            SetPending(0);
            return;
        }

        if (count > 0)
        {
            SetPending((int)Math.Min(int.MaxValue, (long)pendingCrystals + count));
        }
    }

    public static void Load()
    {
        curPicture = Math.Max(0, PlayerInfoCtrl.GetCollectedInfo(out var p));
        progress = Math.Max(0, p);
        LoadPending();
    }

    public static IdConfig? GetCurPicture() => ConfigCtrl.GetCollectIdConfig(curPicture);

    public static bool HasNextPicture() => ConfigCtrl.GetCollectIdConfig(curPicture + 1) != null;

    /// <summary>Share of the current picture filled, 0 to 1 (1 past the end of the album).</summary>
    public static float GetRatio()
    {
        var pic = GetCurPicture();
        if (pic == null || pic.Condition <= 0)
        {
            return 1f;
        }

        return Math.Clamp(progress / pic.Condition, 0f, 1f);
    }

    /// <summary>Crystals left over once the current picture is full; none after the album's last picture.</summary>
    public static int GetSurplus()
    {
        var pic = GetCurPicture();
        if (pic == null || !HasNextPicture())
        {
            return 0;
        }

        return Math.Max(0, (int)progress + pendingCrystals - pic.Condition);
    }

    public static bool IsAlbumFinished()
    {
        var pic = GetCurPicture();
        return pic == null || (!HasNextPicture() && progress >= pic.Condition);
    }

    /// <summary>
    /// The crystals the next <see cref="ApplyPending"/> moves into the album, as its bar shows them filling
    /// the picture: all that are pending, or what the picture still needs when they would overfill it.
    /// With no picture left to fill, all are used up.
    /// </summary>
    public static int CrystalsToApply()
    {
        var pic = GetCurPicture();
        if (pic == null)
        {
            return pendingCrystals;
        }

        var sum = (long)(int)progress + pendingCrystals;
        return sum < pic.Condition || !HasNextPicture() ? pendingCrystals : (int)Math.Min(pendingCrystals, pic.Condition - (long)(int)progress);
    }

    /// <summary>
    /// Applies the pending crystals. Below the picture's need they are stored as its progress; a picture
    /// they fill counts as one to reveal, and the move to the next picture with the surplus is stored at
    /// once (the widget's animation still shows the full picture first).
    /// </summary>
    public static void ApplyPending()
    {
        var pic = GetCurPicture();
        if (pic == null)
        {
            SetPending(0);
            return;
        }

        var sum = (int)Math.Min(int.MaxValue, (long)(int)progress + pendingCrystals);
        if (sum < pic.Condition)
        {
            SetPending(0);
            progress = sum;
            Store(curPicture, sum);
            return;
        }

        progress = pic.Condition;
        picturesToShow++;
        if (HasNextPicture())
        {
            SetPending(sum - pic.Condition);
            Store(curPicture + 1, 0);
        }
        else
        {
            SetPending(0);
            Store(curPicture, pic.Condition);
        }
    }

    public static bool IsLastNewShown() => PlayerPrefs.GetInt(LastNewShownKey, 0) == 1;

    public static void SetLastNewShown() => PlayerPrefs.SetInt(LastNewShownKey, 1);

    /// <summary>Resource path of the full picture at an album position, or null when there is none.</summary>
    public static string? PicturePath(int position)
    {
        var rec = ConfigCtrl.GetCollectIdConfig(position);
        var group = rec == null ? null : GroupName(rec.GroupId - 1);
        return group == null ? null : "CollectImage/" + group + "/" + rec!.Id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Folder of a group's grid icons.</summary>
    public static string? IconFolder(int group) => GroupName(group) is { } name ? "CollectIconImg/" + name : null;

    public static string? GroupName(int group) =>
        group >= 0 && group < (int)CollectGroupType.Max ? ((CollectGroupType)group).ToString() : null;

    internal static void Store(int picture, int value) =>
        PlayerInfoCtrl.SetCollectedInfo(picture.ToString(CultureInfo.InvariantCulture) + "-" + value.ToString(CultureInfo.InvariantCulture));

    private static void LoadPending() => pendingCrystals = PlayerInfoCtrl.GetPendingCrystals();

    // Through the profile, which stores it under PendingKey and reports the change.
    private static void SetPending(int count)
    {
        pendingCrystals = count;
        PlayerInfoCtrl.SetPendingCrystals(count);
    }

    internal static void ResetStatics()
    {
        pendingCrystals = 0;
        curPicture = 0;
        progress = 0;
        picturesToShow = 0;
    }
}
