using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Events;
using Curbside.Game.Events;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Views;
using Curbside.Game.Widgets;

namespace Curbside.Game.Tests.Events;

/// <summary>
/// A headless home scene for the live events: the view templates, a "Canvas", the dialog queue, and a
/// store that holds each purchase until the test answers it. Received items, reward lists and toasts are
/// recorded instead of shown.
/// </summary>
public class EventFixture : IDisposable
{
    // Monday 2 March 2026, 09:00 UTC.
    public static readonly DateTime Monday = HeadlessHost.DefaultStartUtc;

    private readonly IDisposable[] links;

    public EventFixture()
    {
        Host = HeadlessHost.Begin();
        links = [EventHost.Scope(), EventLinks.Scope(), HomeLinks.Scope(), DialogLinks.Scope(), ProfileHooks.Scope()];
        EventsContent.Register();
        ConfigCtrl.SetLocalizationKeys((int)LanguageType.ENG);
        Engine.Ui.Canvas(ViewManager.CanvasName, 0);
        Queue = new GameObject("dialogOpenManager").AddComponent<DialogOpenManager>();
        EventHost.Recharge = (kind, slot, success) => Purchases.Add((kind, slot, success));
        EventHost.ShowReceivedItems = items => Received.AddRange(items);
        EventHost.ShowToast = Toasts.Add;
        EventHost.OpenRewardView = counts => RewardLists.Add(new Dictionary<int, int>(counts));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public DialogOpenManager Queue { get; }

    public List<(RechargeType Kind, int Slot, Action Success)> Purchases { get; } = new();

    public List<Item> Received { get; } = new();

    public List<string> Toasts { get; } = new();

    public List<Dictionary<int, int>> RewardLists { get; } = new();

    public static void SetLevel(int index) => PlayerInfoCtrl.SetCurLevel(index);

    /// <summary>The open instance of a view by its root object name, or null.</summary>
    public static GameObject? View(string rootName) =>
        GameObject.Find(ViewManager.CanvasName)?.Transform.Children.Select(c => c.GameObject).LastOrDefault(g => g.Name == rootName && !g.IsDestroyed);

    public static GameObject Child(GameObject root, string path) =>
        root.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException("no " + path + " under " + root.Name);

    /// <summary>The text an element shows (or will show once enabled).</summary>
    public static string TextOf(GameObject root, string path)
    {
        var go = Child(root, path);
        var set = go.GetComponent<TextSet>();
        return set?.ShownText ?? go.GetComponent<Label>()?.Text ?? string.Empty;
    }

    /// <summary>The shown copies of a row or cell template under <paramref name="parentPath"/>.</summary>
    public static List<GameObject> Copies(GameObject root, string parentPath) =>
        Child(root, parentPath).Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveSelf).ToList();

    public static void Click(GameObject root, string path) => Child(root, path).GetComponent<Button>()!.Click();

    public static bool Shown(GameObject root, string path) => Child(root, path).ActiveSelf;

    /// <summary>Answers the oldest purchase still pending as successful.</summary>
    public void Pay(int index = 0) => Purchases[index].Success();

    public void Dispose()
    {
        foreach (var link in links)
        {
            link.Dispose();
        }

        GC.SuppressFinalize(this);
    }
}
