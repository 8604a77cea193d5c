#pragma warning disable CA1051 // bridge state is read by tests
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The native bridge on the desktop. What the phone's host does, done here: the launch counter, pages
/// opened in the system browser, a sandbox store in the window, app-open ads and the consent step of our
/// stand-in networks. Host answers come back on the next frame, as they would from the phone's host.
/// </summary>
public sealed partial class DesktopUtils : ISDKUtils
{
    public const string OpenScreenNumKey = "OpenScreenNum";

    public int _FreeOpenNum;
    public int _FreeOpenMax = 3;

    /// <summary>What the host was last told: app-open ads allowed.</summary>
    public bool AdOpenAllowed { get; private set; }

    private static ServiceSettings Config => Settings.Current;

    public override void Init()
    {
        if (string.IsNullOrEmpty(OrvoSDKRoot._PrivacyURL))
        {
            OrvoSDKRoot._PrivacyURL = Config.PrivacyPage;
        }

        SetAbOpen(true);
    }

    public override void SetAbOpen(bool open)
    {
        _FreeOpenNum = PlayerPrefs.GetInt(OpenScreenNumKey);
        if (open)
        {
            _FreeOpenNum++;
            PlayerPrefs.SetInt(OpenScreenNumKey, _FreeOpenNum);
        }

        AdOpenAllowed = open && _FreeOpenNum > _FreeOpenMax;
    }

    // A desktop window has no notch.
    public override void Fit() => Answer(nameof(GetFitHeight), "0|0|0");

    public override void GetOSVersion() => Answer(nameof(ResultOsVersion), Environment.OSVersion.Version.Major.ToString(CultureInfo.InvariantCulture));

    /// <summary>The host's answer: a call by name on "main" at the next frame, as the phone's host makes it.</summary>
    private void Answer(string method, object argument) => MainThreadQueue.Post(() =>
    {
        if (!IsDestroyed)
        {
            GameObject.SendMessage(method, argument);
        }
    });

    public override string RequestSign()
    {
        var a = Config.Analytics;
        return a.Key.Length == 0 ? string.Empty : "desktop|" + a.Key + "|" + a.Channel;
    }

    public override string GetPkgName() => string.IsNullOrEmpty(Config.PackageName) ? Application.Identifier : Config.PackageName;

    public override void JumpAppStore()
    {
        if (string.IsNullOrWhiteSpace(Config.StorePage))
        {
            Log.Info("no store page set");
            return;
        }

        SafeUrl.OpenWebPage(Config.StorePage + "?id=" + Uri.EscapeDataString(GetPkgName()));
    }

    public override void SendEmail(string email, string title, string content, string error)
    {
        if (!MailAddress.IsPlain(email))
        {
            Log.Warning("no feedback address set");
            return;
        }

        if (Application.UrlOpener == null)
        {
            Log.Warning(error);
            return;
        }

        SafeUrl.OpenMail(email, title, content);
    }

    public override void Clipboard(string title, string context) => Log.Info("clipboard: " + title);

    public override void RequestConsentInfoUpdate(string publisherId, bool flag, string privacyUrl)
    {
        Answer(nameof(OrvoUtilsAds.OkBack), Config.StandIns.ConsentStatus);
    }
}
