/*
 * Fills one language row and, when its switch is turned on, saves that language and reloads the
 * localized texts.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>One row of the language list: the language's own name and a switch in the list's group.</summary>
public sealed class LanguageViewItem : Behaviour
{
    public LanguageType languageType;

    private Toggle? toggle;

    public Toggle? Toggle => toggle;

    public void Fill(LanguageType language, bool on)
    {
        languageType = language;
        DialogParts.SetLiteral(Transform, "Text", LangKeys.LanguageNames[(int)language]);
        toggle = GetComponent<Toggle>();
        if (toggle != null)
        {
            // Set silently and before subscribing, so building the list neither plays the click
            // sound nor saves the language again.
            toggle.SetIsOnWithoutNotify(on);
            toggle.ValueChanged += OnClickToggle;
        }
    }

    public void OnClickToggle(bool isOn)
    {
        // Choosing one row also turns the previous one off, which raises this event there; only
        // the row turned on may set the language.
        if (!isOn)
        {
            return;
        }

        AudioManager.PlaySound(AudioType.CommonClick);
        PlayerInfoCtrl.SetClientLanguageType(languageType);
        ConfigCtrl.SetLocalizationKeys((int)languageType);
    }

    protected override void OnDestroy()
    {
        if (toggle != null)
        {
            toggle.ValueChanged -= OnClickToggle;
        }
    }
}
