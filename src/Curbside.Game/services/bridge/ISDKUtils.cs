#pragma warning disable CA1051 // bridge state is read by callers and tests
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The native bridge as the game sees it: calls into the host, and the host's answers, which arrive by
/// name on "main" on the main thread.
/// </summary>
public abstract class ISDKUtils : Behaviour
{
    public bool isInitScreen;
    public int _VersionNum = -1;

    public virtual void JumpAppStore()
    {
    }

    /// <summary>The store's price text of product <paramref name="index"/>, or "" when it is not known.</summary>
    public virtual string GetPrice(int index) => string.Empty;

    public virtual void Clipboard(string title, string context)
    {
    }

    public virtual void Fit()
    {
    }

    public virtual void Init()
    {
    }

    public virtual void InitBilling(string skus)
    {
    }

    public virtual void InitPrices(string text)
    {
    }

    public virtual void Pay(string sku, Action<bool>? callback)
    {
    }

    public virtual void InitBillingBack(bool success) => Log.Error("Init Billing =" + success);

    public virtual void PayResult(string productId)
    {
    }

    public virtual string RequestSign() => string.Empty;

    public virtual void GetOSVersion()
    {
    }

    public virtual void ResultOsVersion(string version) =>
        _VersionNum = int.TryParse(version, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public virtual void SetVibrator(long ms, int amplitude)
    {
    }

    public virtual void SetApplicationBrightnessTo(float value)
    {
    }

    public virtual void SetBadger(int count)
    {
    }

    public virtual void SetAbOpen(bool open)
    {
    }

    public virtual void OpenAdsPaid(string text)
    {
    }

    public virtual void ShowStatusBar()
    {
    }

    public virtual string GetPkgName() => Application.Identifier;

    public virtual void ShowOpenAd()
    {
    }

    public virtual void ReLoadOpenAds()
    {
    }

    public virtual bool IsOpenAdAvailable() => false;

    public virtual void SendEmail(string email, string title, string content, string error)
    {
    }

    /// <summary>Starts the host's consent flow; the host answers through <see cref="OrvoUtilsAds.OkBack"/>.</summary>
    public virtual void RequestConsentInfoUpdate(string publisherId, bool flag, string privacyUrl)
    {
    }

    /// <summary>The notch helper's answer: field 2 of the text is the notch height.</summary>
    public void GetFitHeight(string text)
    {
        var fields = (text ?? string.Empty).Split('|');
        var height = fields.Length > 2 && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) ? h : 0;
        Log.Info("高度适配:" + text);
        InitScreen(height);
    }

    /// <summary>Tells the services root, once, that the screen is ready.</summary>
    public void InitScreen(int fit)
    {
        if (isInitScreen)
        {
            return;
        }

        isInitScreen = true;
        GameObject.SendMessage("GameMain", new[] { Screen.Width, Screen.Height, fit });
    }
}
