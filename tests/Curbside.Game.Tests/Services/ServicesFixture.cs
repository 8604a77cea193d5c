/*
 * Prepares headless runs for the service tests and supplies doubles that record what the services
 * send out. A test calls Begin first, then replaces the SDKs it wants to watch, and only then
 * builds the main object, because attaching the services can already post events. The SDK slots
 * and the settings are static, so whatever a test puts there stays until something replaces it.
 */
using System.Net;
using Curbside.Engine;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

/// <summary>
/// Tests in this collection share static state such as Settings and AnalyseUtils.Sdk, so they must
/// not run alongside others.
/// </summary>
[CollectionDefinition("Services", DisableParallelization = true)]
public sealed class ServicesCollection
{
}

/// <summary>Starts a headless run with the shipped settings (never the user's own) and a fresh data folder.</summary>
internal static class Svc
{
    /// <summary>
    /// The tweak edits the loaded settings before Settings.Use makes them current. The GUID in the
    /// folder name keeps the files of different runs apart.
    /// </summary>
    public static HeadlessHost Begin(Action<ServiceSettings>? tweak = null)
    {
        var host = HeadlessHost.Begin();
        Settings.UserFile = string.Empty;
        var s = Settings.Load();
        tweak?.Invoke(s);
        Settings.Use(s);
        Application.PersistentDataPath = Path.Combine(Path.GetTempPath(), "curbside-svc-" + Guid.NewGuid().ToString("N"));
        return host;
    }

    /// <summary>The boot's persistent "main" object with the services attached.</summary>
    public static GameObject MainObject()
    {
        var main = new GameObject("main");
        ServiceBoot.AttachTo(main);
        main.AddComponent<BillingData>().SKUS = BillingData.CreateSkus();
        return main;
    }

    /// <summary>
    /// Call this before MainObject, or events posted while attaching go to the previous SDK. A
    /// second call starts over with an empty list.
    /// </summary>
    public static RecordingAnalytics Record()
    {
        var r = new RecordingAnalytics();
        AnalyseUtils.Sdk = r;
        return r;
    }

    public static DesktopAdNetwork Network()
    {
        var n = new DesktopAdNetwork();
        AdSdks.Network = n;
        return n;
    }

    public static DesktopMediation Mediation()
    {
        var m = new DesktopMediation();
        AdSdks.Mediation = m;
        return m;
    }
}

/// <summary>
/// Flattens each SDK call to a (Kind, A, B) triple in call order, leaving unused slots empty, so
/// tests can compare whole sequences.
/// </summary>
internal sealed class RecordingAnalytics : IAnalyticsSdk
{
    public List<(string Kind, string A, string B)> Calls { get; } = new();

    public bool IsStarted { get; private set; }

    /// <summary>
    /// Filters Calls anew on each enumeration, so later events show up too. Events with attributes
    /// are stored as "attrs" and are left out.
    /// </summary>
    public IEnumerable<(string Id, string Value)> Events => Calls.Where(c => c.Kind == "event").Select(c => (c.A, c.B));

    public void Start(string appKey, string channel)
    {
        IsStarted = true;
        Calls.Add(("start", appKey, channel));
    }

    public void Event(string eventId, string value) => Calls.Add(("event", eventId, value));

    /// <summary>
    /// Attributes become one string of bracketed pairs, for example "[a, 1];[b, 2]".
    /// </summary>
    public void Event(string eventId, IReadOnlyDictionary<string, string> attributes) => Calls.Add(("attrs", eventId, string.Join(';', attributes)));

    public void StartLevel(string level) => Calls.Add(("start_level", level, string.Empty));

    public void FinishLevel(string level) => Calls.Add(("finish_level", level, string.Empty));

    public void FailLevel(string level) => Calls.Add(("fail_level", level, string.Empty));

    /// <summary>
    /// Records only that a payment was reported; the amounts are dropped.
    /// </summary>
    public void Pay(double cash, int source, double coin) => Calls.Add(("pay", string.Empty, string.Empty));

    public void Use(string item, int amount, double price) => Calls.Add(("use", item, string.Empty));
}

/// <summary>Answers web requests from a table; nothing leaves the machine.</summary>
internal sealed class StubHandler : HttpMessageHandler
{
    private readonly Func<Uri, (HttpStatusCode Status, string Body)> answer;

    public StubHandler(Func<Uri, (HttpStatusCode, string)> answer)
    {
        this.answer = answer;
    }

    public List<Uri> Requests { get; } = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var uri = request.RequestUri!;
        // Requests may come from several threads, so CountPath takes the same lock. The address is
        // added before the answer is worked out, so a request whose answer throws is still
        // counted.
        lock (Requests)
        {
            Requests.Add(uri);
        }

        var (status, body) = answer(uri);
        return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
    }

    /// <summary>
    /// Matches the exact path without the query: "/a?x=1" counts for "/a", but "/a/b" does not.
    /// </summary>
    public int CountPath(string path)
    {
        lock (Requests)
        {
            return Requests.Count(r => r.AbsolutePath == path);
        }
    }
}

/// <summary>Records the screen start-up message on its object.</summary>
internal sealed class ScreenReceiver : Behaviour
{
    public List<int[]> Received { get; } = new();

    /// <summary>
    /// Keeps the array itself, not a copy, so a later change by the sender would show here.
    /// </summary>
    public void GameMain(int[] screen) => Received.Add(screen);
}
