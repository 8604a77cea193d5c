#pragma warning disable CA2211 // the privacy address is a class-level setting
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Holds the privacy page address, a setting passed to the consent flow and opened by the settings screen.</summary>
[ClassState]
public sealed class OrvoSDKRoot : Behaviour
{
    public static string _PrivacyURL = string.Empty;

    internal static void ResetStatics() => _PrivacyURL = string.Empty;

    /// <summary>Opens the privacy page in the system browser; only a web address is ever opened.</summary>
    public static bool OpenPrivacyPage() => SafeUrl.OpenWebPage(_PrivacyURL);
}
