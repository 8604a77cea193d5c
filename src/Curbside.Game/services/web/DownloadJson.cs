using System.Collections;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// HTTP GET requests run as routines on "main": the request goes out on a worker, the callback runs on
/// the main thread once it has finished. Errors never raise; they become "" or null in the callback.
/// </summary>
[ClassState]
public sealed partial class DownloadJson : Behaviour
{
    public const string SavedAnswer = "11";

    /// <summary>Largest body accepted; a bigger answer counts as failed.</summary>
    public const long MaxBodyBytes = 16L * 1024 * 1024;

    private static HttpClient? client;
    private static HttpMessageHandler? handler;

    public static DownloadJson? inst { get; private set; }

    /// <summary>Replaces the transport (tests use a stub; nothing goes to the network).</summary>
    public static HttpMessageHandler? Handler
    {
        get => handler;
        set
        {
            handler = value;
            client?.Dispose();
            client = null;
        }
    }

    internal static HttpClient Client => client ??= MakeClient();

    internal static void ResetStatics()
    {
        inst = null;
        client?.Dispose();
        client = null;
        handler = null;
    }

    private static HttpClient MakeClient()
    {
        var c = handler != null ? new HttpClient(handler, disposeHandler: false) : new HttpClient();
        var seconds = Settings.Current.DownloadTimeoutSeconds;
        c.Timeout = TimeSpan.FromSeconds(seconds > 0 ? seconds : 20);
        c.MaxResponseContentBufferSize = MaxBodyBytes;
        return c;
    }

    protected override void Awake() => inst = this;

    protected override void OnDestroy()
    {
        if (inst == this)
        {
            inst = null;
        }
    }

    /// <summary>The body as text, or with a file name the body saved in the data folder and "11".</summary>
    public static void GetText(string url, Action<string>? callback, string? fileName = null)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Run(TextRoutine(url, callback));
            return;
        }

        var path = SavePath(fileName);
        if (path == null)
        {
            Log.Error("refused to save a download as " + fileName);
            callback?.Invoke(string.Empty);
            return;
        }

        Run(FileRoutine(url, path, callback));
    }

    /// <summary>The file in the persistent data folder a download may be saved to; null for a name that would leave it.</summary>
    public static string? SavePath(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName)
            || Path.IsPathRooted(fileName)
            || fileName.Contains("..", StringComparison.Ordinal)
            || fileName.IndexOfAny(['/', '\\', ':']) >= 0
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            return null;
        }

        var root = Path.GetFullPath(Application.PersistentDataPath);
        var full = Path.GetFullPath(Path.Combine(root, fileName));
        return Path.GetDirectoryName(full) == root.TrimEnd(Path.DirectorySeparatorChar) ? full : null;
    }

    private static void Run(IEnumerator routine)
    {
        var owner = inst;
        if (owner == null)
        {
            Log.Warning("no downloader on main");
            return;
        }

        owner.StartCoroutine(routine);
    }

    /// <summary>The absolute, escaped form of a web address; null for anything but http and https.</summary>
    public static Uri? Normalise(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return null;
        }

        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? new Uri(uri.AbsoluteUri) : null;
    }

    private static IEnumerator TextRoutine(string url, Action<string>? callback) =>
        FetchRoutine(url, body => callback?.Invoke(body == null ? string.Empty : System.Text.Encoding.UTF8.GetString(body)));

    private static IEnumerator FileRoutine(string url, string path, Action<string>? callback) =>
        FetchRoutine(url, body => callback?.Invoke(body != null && Save(path, body) ? SavedAnswer : string.Empty));

    /// <summary>Fetches on a worker and hands the body (null on any failure) to <paramref name="done"/> on the main thread.</summary>
    private static IEnumerator FetchRoutine(string url, Action<byte[]?> done)
    {
        var uri = Normalise(url);
        if (uri == null)
        {
            // A warning, not an error: a failed upload of the error log must not report itself.
            Log.Warning("not a web address: " + url);
            done(null);
            yield break;
        }

        var task = Fetch(uri);
        yield return new WaitUntil(() => task.IsCompleted);
        done(task.IsCompletedSuccessfully ? task.Result : null);
    }

    /// <summary>Writes beside the target and then replaces it, so a failed write never leaves half a file.</summary>
    private static bool Save(string path, byte[] body)
    {
        var temp = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, body);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("could not save download: " + e.Message);
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The body of a successful answer, or null for a network error or an error status.</summary>
    internal static async Task<byte[]?> Fetch(Uri uri)
    {
        try
        {
            using var response = await Client.GetAsync(uri).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return null;
            }

            return await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
