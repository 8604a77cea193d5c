using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>The ad SDKs the ad layer talks to; the desktop stand-ins unless a host or a test sets others.</summary>
[ClassState]
public static class AdSdks
{
    private static IAdNetwork? network;
    private static IMediationSdk? mediation;

    public static IAdNetwork Network
    {
        get => network ??= new DesktopAdNetwork();
        set => network = value;
    }

    public static IMediationSdk Mediation
    {
        get => mediation ??= new DesktopMediation();
        set => mediation = value;
    }

    /// <summary>Whether the device can reach the ad networks.</summary>
    public static Func<bool> IsOnline { get; set; } = static () => true;

    internal static void ResetStatics()
    {
        network = null;
        mediation = null;
        IsOnline = static () => true;
    }
}
