/*
 * Turns logged errors and exceptions into reports and uploads them with a web request. Start reads
 * the running version and the published one remembered from before, starts a store check that may
 * update the latter, and subscribes HandleMessage to the log. HandleMessage filters, formats and
 * counts; Upload then sends if a server is set. The filter state is static and used without locks,
 * so once Initialize has noted its thread, messages from other threads are turned away.
 */
#pragma warning disable CA1051, CA2211 // reporting state is class-level by design and read by tests
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// Sends error messages and exceptions to the log server, only from the newest published version, at
/// most 51 a run and never the same message twice in a row. Nothing is sent while no server is set.
/// </summary>
[ClassState]
public sealed class LogCollect : Behaviour
{
    public const string LogPath = "/index.php/index/Logs";
    public const int MaxReports = 50;

    public static bool mIsCollcetLog;
    public static bool mIsShowStackTrace;
    public static string lastLogString = string.Empty;
    public static string lastLogStackTrace = string.Empty;
    public static LogType lastLogType;
    public static string tempLog = string.Empty;
    public static float _LastVersion;
    public static float _CurrentVersion;
    public static int _ReportNum;

    /// <summary>
    /// StoreVersionCheck.Run writes under this key and Start reads it, so both must use the same
    /// one for the version to be found at the next launch.
    /// </summary>
    public string _Key = "_LastVersion";

    private static int mainThread = -1;
    private static bool subscribed;

    internal static void ResetStatics()
    {
        mIsCollcetLog = mIsShowStackTrace = false;
        lastLogString = lastLogStackTrace = tempLog = string.Empty;
        lastLogType = LogType.Error;
        _LastVersion = _CurrentVersion = 0;
        _ReportNum = 0;
        mainThread = -1;
        subscribed = false;
    }

    protected override void Start()
    {
        // Both versions are set before Initialize subscribes, so the first message is already
        // judged against them. The stored value serves until the store check finds a newer answer.
        _CurrentVersion = ParseVersion(Application.Version);
        _LastVersion = PlayerPrefs.GetFloat(_Key);
        StoreVersionCheck.Run(_Key);
        Initialize(true);
    }

    /// <summary>A version text as a number; "1.4.2" reads as 1.4, text without a number as 0.</summary>
    public static float ParseVersion(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return 0;
        }

        // Text with two points, such as "1.4.2", fails here and goes on to LeadingNumber.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
        {
            return v;
        }

        var m = StoreVersionCheck.LeadingNumber(text);
        return m != null && float.TryParse(m, NumberStyles.Float, CultureInfo.InvariantCulture, out v) ? v : 0;
    }

    public static void Initialize(bool showStackTrace)
    {
        mIsCollcetLog = true;
        mIsShowStackTrace = showStackTrace;
        mainThread = Environment.CurrentManagedThreadId;
        // A second call may change the flags, but a second subscription would handle each message
        // twice.
        if (!subscribed)
        {
            subscribed = true;
            Log.MessageReceived += HandleMessage;
        }
    }

    public static void SetIsOpenCollcetLog(bool on) => mIsCollcetLog = on;

    public static void HandleMessage(string message, string stackTrace, LogType kind)
    {
        // Only the main thread's messages: the rest of this class is not thread-safe.
        if (mainThread != -1 && Environment.CurrentManagedThreadId != mainThread)
        {
            return;
        }

        message ??= string.Empty;
        stackTrace ??= string.Empty;
        // The count is tested before it is raised, so 50 still passes and 51 stops. A published
        // 1.5 silences a running 1.4; equal versions report.
        if (_ReportNum > MaxReports || _LastVersion > _CurrentVersion || !mIsCollcetLog)
        {
            return;
        }

        if (message.Length == 0 && stackTrace.Length == 0)
        {
            return;
        }

        if (message == lastLogString && stackTrace == lastLogStackTrace && kind == lastLogType)
        {
            return;
        }

        // Remembered before the kind is checked, so a warning counts too: error A, a warning, then
        // error A again makes two reports of A.
        lastLogString = message;
        lastLogStackTrace = stackTrace;
        lastLogType = kind;

        string format;
        if (kind == LogType.Exception)
        {
            format = "device: {0}\nException: {1}\nstack trace: {2}";
        }
        else if (kind == LogType.Error)
        {
            // These EGL errors are remembered for the repeat test but neither counted nor sent.
            if (message.Contains("EGL_BAD_ALLOC", StringComparison.Ordinal)
                || message.Contains("EGL_BAD_NATIVE_WINDOW", StringComparison.Ordinal)
                || message.Contains("EGL_BAD_MATCH", StringComparison.Ordinal))
            {
                return;
            }

            format = "{0}\n Error:{1}\nstack trace: {2}";
        }
        else
        {
            return;
        }

        // The message goes in as an argument, so braces in it are not read as placeholders.
        tempLog = string.Format(CultureInfo.InvariantCulture, format, DeviceDescription(), message, mIsShowStackTrace ? stackTrace : string.Empty);
        // Counted even if Upload then finds no server.
        _ReportNum++;
        Upload(tempLog);
    }

    public static string DeviceDescription() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "deviceName: {0}\ndeviceModel: {1}\noperatingSystem:{2}\ngraphicsDeviceName: {3}\n",
            SystemInfo.DeviceName,
            SystemInfo.DeviceModel,
            SystemInfo.OperatingSystem,
            SystemInfo.GraphicsDeviceName);

    /// <summary>The upload address: the query values are escaped, so a report can never add keys of its own.</summary>
    public static string UploadUrl(string server, string report) =>
        server.TrimEnd('/') + LogPath
        + "?log=" + Uri.EscapeDataString(Trim(report))
        + "&apkName=" + Uri.EscapeDataString("Kivo_1/" + Application.Version);

    // Keeps the address well below the length a web address may have.
    private static string Trim(string report) => report.Length > 6000 ? report[..6000] : report;

    private static void Upload(string report)
    {
        var server = Settings.Current.LogServer;
        if (string.IsNullOrWhiteSpace(server))
        {
            return;
        }

        DownloadJson.GetText(UploadUrl(server, report), null);
    }
}
