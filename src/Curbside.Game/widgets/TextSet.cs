using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Widgets;

/// <summary>
/// Owns what a text element shows: a localized text by key (plain, with a suffix, or as a format) or a
/// literal text. It remembers the last request, so the element shows the right text in the current
/// language when it is enabled again, when its label turns up later, and after a language change.
/// </summary>
public class TextSet : Behaviour
{
    public string StrKey = string.Empty;

    public bool UseKey;

    public string suffix = string.Empty;

    public bool formatted;

    public string[] formatArgs = [];

    /// <summary>A width fit was asked for before the label was known.</summary>
    public bool fitPending;

    private Action? refreshCallback;
    private RectTransform? rectTransform;

    /// <summary>The label of the same element; found on enable when not set.</summary>
    public Label? label { get; set; }

    /// <summary>The text on show, or null when no label is known yet.</summary>
    public string? ShownText => TextTarget;

    public void SetText(string key, bool useKey)
    {
        UseKey = useKey;
        formatted = false;
        suffix = string.Empty;
        StrKey = key ?? string.Empty;
        if (HasLabel)
        {
            if (!useKey)
            {
                TextTarget = StrKey;
            }
            else
            {
                TextTarget = ConfigCtrl.GetStringByKey(StrKey);
                Register();
            }
        }
    }

    public void SetTextFormat(string key, string[] args)
    {
        formatted = true;
        UseKey = true;
        StrKey = key ?? string.Empty;
        formatArgs = args ?? [];
        suffix = string.Empty;
        if (HasLabel)
        {
            TextTarget = Format(StrKey, formatArgs);
            Register();
        }
    }

    public void SetTextSuffix(string key, string suffixText)
    {
        StrKey = key ?? string.Empty;
        suffix = suffixText ?? string.Empty;
        formatted = false;
        UseKey = true;
        if (HasLabel)
        {
            TextTarget = ConfigCtrl.GetStringByKey(StrKey) + suffix;
            Register();
        }
    }

    /// <summary>Sets the element's width to the text's preferred width, keeping its height.</summary>
    public void FitWidth()
    {
        if (!HasLabel)
        {
            fitPending = true;
            return;
        }

        rectTransform ??= Rect;
        if (rectTransform != null)
        {
            rectTransform.SizeDelta = rectTransform.SizeDelta with { X = PreferredWidth };
        }

        fitPending = false;
    }

    protected virtual bool HasLabel => label != null;

    /// <summary>The text of the element's renderer.</summary>
    protected virtual string? TextTarget
    {
        get => label?.Text;
        set
        {
            if (label != null)
            {
                label.Text = value ?? string.Empty;
            }
        }
    }

    protected virtual float PreferredWidth => label?.PreferredWidth ?? 0;

    protected virtual void FindLabel() => label ??= GetComponent<Label>();

    protected override void OnEnable()
    {
        FindLabel();
        if (formatted)
        {
            SetTextFormat(StrKey, formatArgs);
        }
        else if (suffix.Length > 0)
        {
            SetTextSuffix(StrKey, suffix);
        }
        else if (StrKey.Length > 0)
        {
            // A literal text set before the label existed shows now.
            SetText(StrKey, UseKey);
        }

        if (fitPending)
        {
            FitWidth();
        }

        Register();
    }

    protected override void OnDestroy()
    {
        if (refreshCallback != null)
        {
            ConfigCtrl.SetLocalizationCallBacks(refreshCallback, false);
        }
    }

    private void Refresh()
    {
        if (formatted)
        {
            SetTextFormat(StrKey, formatArgs);
        }
        else if (suffix.Length > 0)
        {
            SetTextSuffix(StrKey, suffix);
        }
        else if (UseKey)
        {
            SetText(StrKey, true);
        }
    }

    private void Register()
    {
        if (!UseKey)
        {
            return;
        }

        refreshCallback ??= Refresh;
        ConfigCtrl.SetLocalizationCallBacks(refreshCallback, true);
    }

    private static string Format(string key, string[] args)
    {
        var objects = new object[args.Length];
        Array.Copy(args, objects, args.Length);
        return ConfigCtrl.FormatByKey(key, objects);
    }
}
