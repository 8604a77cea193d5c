using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Tests.Views;

/// <summary>
/// What the view test scenes share: the interface art painted once, the headless host, and opening,
/// tapping and reading views under the "Canvas".
/// </summary>
internal abstract class CanvasScene
{
    // The interface art is painted once per test run; registrations outlive the per-test resets.
    private static readonly Lazy<bool> InterfaceArt = new(static () =>
    {
        Content.Art.ArtRegistry.RegisterAll();
        return true;
    });

    public HeadlessHost Host { get; protected init; } = null!;

    /// <summary>Opens a view and lets its open animation finish.</summary>
    public GameObject Open(Func<GameObject?> open)
    {
        var view = open();
        Assert.NotNull(view);
        Host.Step(30);
        return view;
    }

    public void Tap(string path) => Assert.True(Host.Tap("Canvas/" + path), "no element Canvas/" + path);

    public static GameObject? Find(string path) => HeadlessHost.FindPath("Canvas/" + path);

    public static string TextOf(string path) => Find(path)?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException("no label at " + path);

    public static bool IsOpen(string viewName) => Find(viewName) is { IsDestroyed: false };

    public static bool Shown(string path) => Find(path) is { ActiveInHierarchy: true };

    public static string Lang(string key) => ConfigCtrl.GetStringByKey(key);

    protected static void PaintArt() => _ = InterfaceArt.Value;
}
