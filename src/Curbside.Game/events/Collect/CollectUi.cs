using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Events;

/// <summary>How the event's and the album's screens show a reward icon and a countdown.</summary>
public static class CollectUi
{
    public const string InfinityPath = "Infinity";
    public const string InfinityTextPath = "InfinityTxt";

    /// <summary>Sprite name of a reward icon; every unlimited-heart kind shares "ItemType5".</summary>
    public static string ItemSpriteName(int itemType) =>
        "ItemType" + Math.Min(itemType, (int)ItemType.HeartInfinity15m).ToString(CultureInfo.InvariantCulture);

    public static bool IsInfinity(int itemType) => itemType > (int)ItemType.Coin;

    /// <summary>
    /// Shows a reward on an icon with the children "Infinity" and "InfinityTxt": an unlimited-heart kind
    /// shows the mark and its localized duration; any other shows no mark and <paramref name="plainText"/>.
    /// </summary>
    public static void ShowReward(Transform icon, int itemType, string plainText)
    {
        ArgumentNullException.ThrowIfNull(icon);
        icon.GameObject.SetActive(true);
        SetSprite(icon.GameObject, ItemSpriteName(itemType));
        var infinity = IsInfinity(itemType);
        DialogParts.SetActive(icon, InfinityPath, infinity);
        if (infinity)
        {
            DialogParts.SetKey(icon, InfinityTextPath, LangKeys.HeartInfinityTime((ItemType)itemType));
        }
        else
        {
            DialogParts.SetLiteral(icon, InfinityTextPath, plainText);
        }
    }

    /// <summary>Gives an image a sprite by name (atlas first, then resource path); none hides the image.</summary>
    public static void SetSprite(GameObject go, string? name)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.GetOrAddComponent<UIImageSpriteSet>().SetSprite(DialogSprites.Get(name));
    }

    public static string CountText(int count) => "x" + count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes a time left with the shared countdown formats and returns when to write it again: days and
    /// hours (hourly), hours and minutes (each minute), or minutes and seconds (each second).
    /// </summary>
    public static float ShowLeftTime(Transform root, string path, long leftSeconds)
    {
        var left = Math.Max(0, leftSeconds);
        var days = left / 86400;
        var hours = left % 86400 / 3600;
        var minutes = left % 3600 / 60;
        var seconds = left % 60;
        var (format, a, b, wait) = days > 0 ? (TimeFormat.DayHour, days, hours, 3600f)
            : left / 3600 > 0 ? (TimeFormat.HourMinute, hours, minutes, 60f)
            : (TimeFormat.MinuteSecond, minutes, seconds, 1f);
        DialogParts.Text(root, path)?.SetTextFormat(LangKeys.TimeFormatKey(format), [Num(a), Num(b)]);
        return wait;
    }

    /// <summary>Keeps an event-week countdown up to date: the next frame first, then at the pace of its units.</summary>
    public static System.Collections.IEnumerator WeekCountdown(Transform root, string path)
    {
        yield return null;
        while (true)
        {
            yield return new WaitForSeconds(ShowLeftTime(root, path, CollectWeek.LeftSeconds()));
        }
    }

    private static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);
}
