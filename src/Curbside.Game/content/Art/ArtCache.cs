using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Curbside.Engine;

namespace Curbside.Game.Content.Art;

/// <summary>
/// Painted sprites kept on disk, so a second start reads back what the first one painted. The folder is
/// named by a hash of the art code's version (the painting assemblies' build identities and the tables
/// the painters read), so new art code never meets old pictures; folders of other versions are removed.
/// Off until the host gives it a folder: tests and tools paint in memory only.
/// </summary>
[ClassState]
public static class ArtCache
{
    private const uint Magic = 0x58505343; // "CSPX"

    // Magic, width, height, the four border margins and the name's length; then the name and the zlib pixels.
    private const int HeadSize = 32;
    private static string? folder;

    /// <summary>The version folder in use, or null when nothing is kept on disk.</summary>
    public static string? Folder => folder;

    /// <summary>Keeps painted sprites under <paramref name="root"/> (null turns the cache off).</summary>
    public static void Use(string? root)
    {
        if (root == null)
        {
            folder = null;
            return;
        }

        folder = Path.Combine(root, VersionKey());
        var keep = folder;
        // Leftovers of other versions go in the background; nothing waits for them.
        _ = Task.Run(() => RemoveOtherVersions(root, keep));
    }

    internal static void ResetStatics() => folder = null;

    /// <summary>The hash naming the cache: what the pictures are a function of besides their path.</summary>
    internal static string VersionKey()
    {
        var text = new StringBuilder()
            .Append(typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId).Append('\n')
            .Append(typeof(Sprite).Assembly.ManifestModule.ModuleVersionId).Append('\n')
            .Append(Resources.LoadText(Sets.AlbumCatalog.TablePath)).Append('\n')
            .Append(Resources.LoadText(Sets.TipPictures.CataloguePath));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    internal static Sprite? TryRead(string key)
    {
        if (folder is not { } dir)
        {
            return null;
        }

        try
        {
            var file = FileOf(dir, key);
            if (!File.Exists(file))
            {
                return null;
            }

            using var stream = File.OpenRead(file);
            Span<byte> head = stackalloc byte[HeadSize];
            stream.ReadExactly(head);
            var width = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
            var height = BinaryPrimitives.ReadInt32LittleEndian(head[8..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(head) != Magic || width <= 0 || height <= 0 || width > 8192 || height > 8192)
            {
                return null;
            }

            var border = new Vector4(
                BinaryPrimitives.ReadSingleLittleEndian(head[12..]),
                BinaryPrimitives.ReadSingleLittleEndian(head[16..]),
                BinaryPrimitives.ReadSingleLittleEndian(head[20..]),
                BinaryPrimitives.ReadSingleLittleEndian(head[24..]));
            var nameLength = BinaryPrimitives.ReadInt32LittleEndian(head[28..]);
            if (nameLength is < 0 or > 1024)
            {
                return null;
            }

            var name = new byte[nameLength];
            stream.ReadExactly(name);
            var pixels = new byte[width * height * 4];
            using (var z = new ZLibStream(stream, CompressionMode.Decompress))
            {
                z.ReadExactly(pixels);
            }

            return Sprite.FromPixels(Encoding.UTF8.GetString(name), width, height, pixels, border);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            // A damaged or half-written entry is painted again.
            return null;
        }
    }

    /// <summary>Stores a painted sprite in the background; written to a temporary name and renamed, so a reader never sees half a file.</summary>
    internal static Task Store(string key, Sprite sprite)
    {
        if (folder is not { } dir || sprite.Pixels is not { } pixels)
        {
            return Task.CompletedTask;
        }

        return Task.Run(() =>
        {
            var file = FileOf(dir, key);
            var temp = file + "." + Environment.ProcessId + ".tmp";
            try
            {
                Directory.CreateDirectory(dir);
                using (var stream = File.Create(temp))
                {
                    var name = Encoding.UTF8.GetBytes(sprite.Name);
                    Span<byte> head = stackalloc byte[HeadSize];
                    BinaryPrimitives.WriteUInt32LittleEndian(head, Magic);
                    BinaryPrimitives.WriteInt32LittleEndian(head[4..], sprite.Width);
                    BinaryPrimitives.WriteInt32LittleEndian(head[8..], sprite.Height);
                    BinaryPrimitives.WriteSingleLittleEndian(head[12..], sprite.Border.X);
                    BinaryPrimitives.WriteSingleLittleEndian(head[16..], sprite.Border.Y);
                    BinaryPrimitives.WriteSingleLittleEndian(head[20..], sprite.Border.Z);
                    BinaryPrimitives.WriteSingleLittleEndian(head[24..], sprite.Border.W);
                    BinaryPrimitives.WriteInt32LittleEndian(head[28..], name.Length);
                    stream.Write(head);
                    stream.Write(name);
                    using var z = new ZLibStream(stream, CompressionLevel.Fastest);
                    z.Write(pixels);
                }

                File.Move(temp, file, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk only means painting again next time.
                TryDelete(temp);
            }
        });
    }

    private static string FileOf(string dir, string key) =>
        Path.Combine(dir, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32] + ".px");

    private static void RemoveOtherVersions(string root, string keep)
    {
        try
        {
            if (!Directory.Exists(root))
            {
                return;
            }

            foreach (var dir in Directory.GetDirectories(root))
            {
                if (!string.Equals(Path.GetFullPath(dir), Path.GetFullPath(keep), StringComparison.Ordinal))
                {
                    Directory.Delete(dir, recursive: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again next start.
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next start's cleanup of the folder.
        }
    }
}
