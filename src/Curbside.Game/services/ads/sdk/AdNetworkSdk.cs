namespace Curbside.Game.Services;

/// <summary>A banner or ad size in device-independent pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);

    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>A full-width strip whose height follows the width, as anchored adaptive banners do.</summary>
    public static AdSize AnchoredAdaptive(int width) => new(width, Math.Clamp(width * 15 / 100, 50, 90));
}

/// <summary>The (empty) targeting of a load.</summary>
public sealed class AdRequest
{
}

/// <summary>Banner placement: 0 top, 1 bottom.</summary>
public static class AdPosition
{
    public const int Top = 0;
    public const int Bottom = 1;
}

/// <summary>The ad network SDK: banners, interstitials, rewarded and rewarded interstitial ads.</summary>
public interface IAdNetwork
{
    /// <summary>Whether the game is held while a full-screen ad is in front.</summary>
    void SetAppPauseOnBackground(bool pause);

    void Initialize(Action onComplete);

    IBannerView CreateBanner(string unitId, AdSize size, int position);

    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, string?> done);

    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, string?> done);

    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, string?> done);

    AdSize GetAnchoredAdaptiveBannerSize(int width);
}

public interface IBannerView
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    event Action? Opened;

    event Action? Closed;

    void Load(AdRequest request);

    void Show();

    void Hide();

    void SetPosition(int position);

    void Destroy();
}

/// <summary>Events every full-screen ad raises.</summary>
public interface IFullScreenAd
{
    event Action? Opened;

    event Action? Impression;

    event Action? Clicked;

    event Action? Closed;

    event Action<string>? FailedToShow;

    void Destroy();
}

public interface IInterstitialAd : IFullScreenAd
{
    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>Shows the ad; <paramref name="onReward"/> runs when the reward is earned.</summary>
    void Show(Action onReward);
}
