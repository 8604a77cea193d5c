using System.Collections;
using System.IO.Compression;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>The bundle and image forms of the downloader.</summary>
public sealed partial class DownloadJson
{
    private static readonly string[] TextEntryExtensions = [".txt", ".json", ".bytes", ".csv", ".xml"];

    /// <summary>The text of the first text file inside a downloaded bundle (a zip archive on the desktop).</summary>
    public static void GetBundleText(string url, Action<string>? callback) => Run(BundleRoutine(url, callback));

    /// <summary>A downloaded PNG or JPEG image, or null.</summary>
    public static void GetTexture(string url, Action<Sprite?>? callback) => Run(TextureRoutine(url, callback));

    private static IEnumerator BundleRoutine(string url, Action<string>? callback) =>
        FetchRoutine(url, body => callback?.Invoke(body == null ? string.Empty : FirstText(body)));

    internal static string FirstText(byte[] bundle)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bundle), ZipArchiveMode.Read);
            foreach (var entry in zip.Entries)
            {
                var ext = Path.GetExtension(entry.Name).ToLowerInvariant();
                if (!TextEntryExtensions.Contains(ext) || entry.Length > MaxBodyBytes)
                {
                    continue;
                }

                using var reader = new StreamReader(entry.Open());
                return reader.ReadToEnd();
            }
        }
        catch (InvalidDataException e)
        {
            Log.Warning("not a bundle: " + e.Message);
        }

        return string.Empty;
    }

    private static IEnumerator TextureRoutine(string url, Action<Sprite?>? callback) =>
        FetchRoutine(url, body => callback?.Invoke(body == null ? null : ImageFrom(body)));

    /// <summary>Keeps a downloaded image in the cache folder so the renderer can load it like any image file.</summary>
    private static Sprite? ImageFrom(byte[] body)
    {
        var png = body.Length > 8 && body[0] == 0x89 && body[1] == 0x50 && body[2] == 0x4E && body[3] == 0x47;
        var jpg = body.Length > 3 && body[0] == 0xFF && body[1] == 0xD8;
        if (!png && !jpg)
        {
            return null;
        }

        var name = "img-" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(body))[..16] + (png ? ".png" : ".jpg");
        var path = Path.Combine(Application.PersistentDataPath, "downloads", name);
        return Save(path, body) ? Sprite.FromFile(Path.GetFileNameWithoutExtension(name), path) : null;
    }
}
