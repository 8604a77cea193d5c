using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Puts the service components on the "main" object and creates the module host.</summary>
public sealed class ServiceBoot
{
    public ServiceHost? Host { get; private set; }

    /// <summary>
    /// What the boot sequence calls on its persistent "main" object: the services root, the web downloader
    /// and the billing component. Safe to call again; nothing is added twice.
    /// </summary>
    public static void AttachTo(GameObject main)
    {
        ArgumentNullException.ThrowIfNull(main);
        main.GetOrAddComponent<MainScript>();
        main.GetOrAddComponent<DownloadJson>();
        main.GetOrAddComponent<BillingAgent>();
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
