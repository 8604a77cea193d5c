#pragma warning disable CA2211 // the bridge is class-level by design
using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Puts the platform's bridge on "main" and starts the screen hand-shake.</summary>
[ClassState]
public sealed class SDKUtils : Behaviour
{
    public const float InitScreenDelay = 0.1f;

    public static ISDKUtils? inst;

    /// <summary>Makes the bridge for this platform; the desktop one unless a host says otherwise.</summary>
    public static Func<GameObject, ISDKUtils> Factory { get; set; } = static go => go.AddComponent<DesktopUtils>();

    internal static void ResetStatics()
    {
        inst = null;
        Factory = static go => go.AddComponent<DesktopUtils>();
    }

    protected override void Awake()
    {
        var bridge = Factory(GameObject);
        inst = bridge;
        bridge.Init();
        bridge.Fit();
        StartCoroutine(InitScreenLater());
    }

    private static IEnumerator InitScreenLater()
    {
        yield return new WaitForSecondsRealtime(InitScreenDelay);
        InitScreen();
    }

    protected override void Start() => inst?.GetOSVersion();

    public static void InitScreen() => inst?.InitScreen(0);
}
