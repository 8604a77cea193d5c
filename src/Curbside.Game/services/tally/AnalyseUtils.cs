/*
 * Sends game reports to one shared analytics service, which is created on first use unless one has
 * been set. On Start it asks the SDK bridge for a sign string and starts the service with two keys
 * cut out of it; without a usable string the service is not started here. The static report
 * methods do not wait for that start: they turn their arguments into event fields and pass them to
 * Sdk at once.
 */
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Starts the analytics service with the keys the native side supplies, and offers a few reports of its own.</summary>
[ClassState]
public sealed class AnalyseUtils : Behaviour
{
    private static IAnalyticsSdk? sdk;

    /// <summary>The analytics service; a JSON-lines file on the desktop unless a host or a test sets another.</summary>
    public static IAnalyticsSdk Sdk
    {
        get => sdk ??= new JsonLinesAnalytics();
        set => sdk = value;
    }

    internal static void ResetStatics() => sdk = null;

    protected override void Start()
    {
        var sign = SDKUtils.inst?.RequestSign() ?? string.Empty;
        // A missing bridge and an empty sign both end quietly; only a sign with too few fields is
        // logged.
        if (sign.Length == 0)
        {
            return;
        }

        var fields = sign.Split('|');
        if (fields.Length < 3)
        {
            Log.Warning("analytics keys incomplete");
            return;
        }

        // The keys are the second and third fields: "a|b|c" starts the service with "b" and "c".
        // The first field and any after the third are ignored.
        Sdk.Start(fields[1], fields[2]);
    }

    public static void StartGame(string model)
    {
        if (string.IsNullOrEmpty(model))
        {
            return;
        }

        Sdk.Event("StartGame", new Dictionary<string, string> { ["Model"] = model });
    }

    public static void LevelStart(int level) => Sdk.StartLevel(level.ToString(CultureInfo.InvariantCulture));

    public static void EventTimeScore(string eventId, float time, int score) =>
        Sdk.Event(eventId, new Dictionary<string, string>
        {
            ["Time"] = time.ToString(CultureInfo.InvariantCulture),
            ["Score"] = score.ToString(CultureInfo.InvariantCulture),
        });

    public static void EventScore(string eventId, int score, int bestScore, int coin, string model) =>
        Sdk.Event(eventId, new Dictionary<string, string>
        {
            ["Score"] = score.ToString(CultureInfo.InvariantCulture),
            ["BestScore"] = bestScore.ToString(CultureInfo.InvariantCulture),
            ["coin"] = coin.ToString(CultureInfo.InvariantCulture),
            ["model"] = model ?? string.Empty,
        });

    public static void Pay(double cash, int source, double coin) => Sdk.Pay(cash, source, coin);

    public static void Use(string item, int amount, double price) => Sdk.Use(item, amount, price);
}
