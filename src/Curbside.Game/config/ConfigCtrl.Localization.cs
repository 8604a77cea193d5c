using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Profile;

namespace Curbside.Game.Config;

// Language tables. Each is the resource "Config/Localizations/" + LanguageType name (ENG, CHN, ...),
// one JSON object whose members are all strings, key -> text:
//   { "heartMax": "Full", "timeFormat1": "{0}h {1}m", ... }
// Texts that take numbers use .NET composite placeholders {0}, {1}. A table that is not of this
// form is rejected whole and the previous one stays.
public static partial class ConfigCtrl
{
    private const string LocalizationFolder = "Config/Localizations/";

    private static readonly List<Action> localizationCallBacks = new();

    // A language has been asked for: an empty or unreadable table stays as it is rather than being
    // read again by every text that asks for a key (which, from a redraw, would never end).
    private static bool localizationRequested;

    /// <summary>The current table; empty until a language is loaded.</summary>
    public static IReadOnlyDictionary<string, string> LocalizationKeys { get; private set; } = new Dictionary<string, string>();

    /// <summary>Redraw requests of the text widgets, in registration order.</summary>
    public static IReadOnlyList<Action> LocalizationCallBacks => localizationCallBacks;

    /// <summary>Language of the current table (the requested one, even when its file was missing).</summary>
    public static int curLocalizationType { get; private set; }

    /// <summary>Loads a language table and asks every registered widget to redraw.</summary>
    public static void SetLocalizationKeys(int localizationType)
    {
        if (!Enum.IsDefined(typeof(LanguageType), localizationType))
        {
            Log.Warning("unknown language " + localizationType.ToString(CultureInfo.InvariantCulture) + ", using ENG");
            localizationType = (int)LanguageType.ENG;
        }

        curLocalizationType = localizationType;
        localizationRequested = true;

        // Keyboard focus reads the buttons of a row in the language's direction.
        UiFocus.RightToLeft = (LanguageType)localizationType == LanguageType.ARA;
        var path = LocalizationFolder + (LanguageType)localizationType;
        var text = Resources.LoadText(path);
        if (text == null)
        {
            Log.Error("未找到 语言表 配置：" + path);
            return;
        }

        var table = ParseResource<Dictionary<string, string?>>(path, text);
        if (table == null)
        {
            return;
        }

        var texts = new Dictionary<string, string>(table.Count, StringComparer.Ordinal);
        foreach (var (key, value) in table)
        {
            if (value == null)
            {
                Log.Warning(path + ": key " + key + " has no text; it shows as its key");
                continue;
            }

            texts[key] = value;
        }

        LocalizationKeys = texts;
        Widgets.RightToLeft.SetLanguage(localizationType);
        foreach (var redraw in localizationCallBacks.ToArray())
        {
            Guarded.Run(redraw);
        }
    }

    /// <summary>The text of a key in the current language; a missing key is logged and shown as itself.</summary>
    public static string GetStringByKey(string keyStr)
    {
        keyStr ??= string.Empty;
        if (!localizationRequested)
        {
            SetLocalizationKeys((int)PlayerInfoCtrl.GetClientLanguageType());
        }

        if (LocalizationKeys.TryGetValue(keyStr, out var text))
        {
            return text;
        }

        Log.Error("当前语言表 " + (LanguageType)curLocalizationType + " 中缺少 key = " + keyStr + "的值，请检查语言表配置");
        return keyStr;
    }

    /// <summary>The text of a key with its placeholders filled; a text whose placeholders do not fit is logged and shown unfilled.</summary>
    public static string FormatByKey(string keyStr, params object[] args)
    {
        var format = GetStringByKey(keyStr);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            Log.Error("语言表 " + (LanguageType)curLocalizationType + " 中 key = " + keyStr + " 的格式不正确：" + format);
            return format;
        }
    }

    /// <summary>Registers (once) or removes a widget's redraw request.</summary>
    public static void SetLocalizationCallBacks(Action action, bool add)
    {
        if (action == null)
        {
            return;
        }

        if (add)
        {
            if (!localizationCallBacks.Contains(action))
            {
                localizationCallBacks.Add(action);
            }
        }
        else
        {
            localizationCallBacks.Remove(action);
        }
    }

    private static void ResetLocalization()
    {
        localizationCallBacks.Clear();
        LocalizationKeys = new Dictionary<string, string>();
        curLocalizationType = 0;
        localizationRequested = false;
    }
}
