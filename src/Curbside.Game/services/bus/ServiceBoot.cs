using Curbside.Engine;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Game.Services;

/// <summary>Puts the service components on the "main" object and creates the module host.</summary>
public sealed class ServiceBoot
{
    public ServiceHost? Host { get; private set; }

    /// <summary>
    /// What the boot sequence runs on its persistent "main" object: the services root and the web
    /// downloader (the boot adds the billing component itself). Safe to call again; nothing is added twice.
    /// </summary>
    public static void AttachTo(GameObject main)
    {
        ArgumentNullException.ThrowIfNull(main);
        main.GetOrAddComponent<MainScript>();
        main.GetOrAddComponent<DownloadJson>();
    }

    /// <summary>Hooks the services into the boot and the profile; called once from the game's install step.</summary>
    public static void Install()
    {
        BootHooks.OnCreate(GameStart.MainName, AttachTo);
        ProfileHooks.OnAdsRemoved(RemoveBanners);
        ServicesCheckScene.Register();
    }

    // Ads removed for good: the facade refuses every banner, interstitial and app-open ad from now on.
    private static void RemoveBanners()
    {
        OrvoUtilsAds._RemoveAds = true;
        MsgSend.Send(MsgID.AdsPos, 0);
    }

    public void Init(GameObject main)
    {
        ArgumentNullException.ThrowIfNull(main);
        main.GetOrAddComponent<TimeMgr>();
        main.GetOrAddComponent<MainThreadQueue>();
        main.GetOrAddComponent<SDKUtils>();
        main.GetOrAddComponent<AnalyseUtils>();
        main.GetOrAddComponent<LogCollect>();
        Host = new ServiceHost();
    }
}
