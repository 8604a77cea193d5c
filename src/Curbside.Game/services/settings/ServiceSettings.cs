#pragma warning disable CA2227, CA1002 // settings are plain data filled from JSON and adjusted by tests
namespace Curbside.Game.Services;

/// <summary>Everything of the services layer that is ours to choose: accounts, addresses and the desktop stand-ins.</summary>
public sealed class ServiceSettings
{
    public AdSettings Ads { get; set; } = new();

    public AnalyticsSettings Analytics { get; set; } = new();

    /// <summary>Base address of the error-log server; empty sends nothing.</summary>
    public string LogServer { get; set; } = string.Empty;

    /// <summary>The store's app-details page, to which "?id=" and the package name are added; empty skips the version check.</summary>
    public string StorePage { get; set; } = string.Empty;

    public string PrivacyPage { get; set; } = string.Empty;

    public string FeedbackAddress { get; set; } = string.Empty;

    public string PackageName { get; set; } = string.Empty;

    public string LeaderboardId { get; set; } = string.Empty;

    public List<string> AchievementIds { get; set; } = new();

    public float DownloadTimeoutSeconds { get; set; } = 20;

    public StandInSettings StandIns { get; set; } = new();
}

public sealed class AdSettings
{
    /// <summary>"pub-" and 16 digits.</summary>
    public string PublisherId { get; set; } = string.Empty;

    /// <summary>Nine hexadecimal characters.</summary>
    public string MediationAppKey { get; set; } = string.Empty;

    public List<string>? TopBanner { get; set; }

    public List<string>? BottomBanner { get; set; }

    public List<string>? BigBanner { get; set; }

    public List<string>? MediationBanner { get; set; }

    public List<string>? RewardedVideo { get; set; }

    public List<string>? RewardedVideo2 { get; set; }

    public List<string>? Interstitial { get; set; }

    public List<string>? RewardedInterstitial { get; set; }
}

public sealed class AnalyticsSettings
{
    public string Key { get; set; } = string.Empty;

    public string Channel { get; set; } = string.Empty;

    /// <summary>Whether the desktop analytics file is written at all.</summary>
    public bool Enabled { get; set; } = true;

    public string FileName { get; set; } = "analytics.jsonl";
}

public sealed class AdNetworkStandIn
{
    public float LoadDelaySeconds { get; set; } = 2;

    /// <summary>False makes every load fail, as a network without ads to give would.</summary>
    public bool Fill { get; set; } = true;
}

public sealed class StandInSettings
{
    public AdNetworkStandIn AdNetwork { get; set; } = new();

    public AdNetworkStandIn Mediation { get; set; } = new() { LoadDelaySeconds = 3 };

    public AdNetworkStandIn OpenAd { get; set; } = new();

    public float InterstitialCloseAfterSeconds { get; set; } = 3;

    public float RewardedVideoSeconds { get; set; } = 5;

    /// <summary>What the consent step answers.</summary>
    public string ConsentStatus { get; set; } = "NON_PERSONALIZED";

    /// <summary>Store price text per product id, as the sandbox store reports them.</summary>
    public Dictionary<string, string> StorePrices { get; set; } = new();

    public string PlayerName { get; set; } = "Player";

    public string LeaderboardFile { get; set; } = "leaderboards.json";
}
