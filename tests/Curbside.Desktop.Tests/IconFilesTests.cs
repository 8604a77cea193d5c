/*
 * Checks the app icon files by reading them back. One test encodes the painted RGBA pixels as a
 * PNG and has raylib decode them again. The other writes the icon set to a temporary folder and
 * walks the .ico and .icns containers by hand, checking that the entries they index hold PNG data.
 * Both give back what they took in a finally block, so a failed assertion leaves no native image
 * or folder behind.
 */
using System.Buffers.Binary;
using System.Text;
using Curbside.Desktop.Packaging;
using Curbside.Game.Content.Art.Sets;
using Raylib_cs;

namespace Curbside.Desktop.Tests;

public class IconFilesTests
{
    [Fact]
    public unsafe void ThePngDecodesToThePaintedPixels()
    {
        const int size = 24;
        var rgba = AppIcon.Rgba(size);
        var png = PngFile.Encode(size, size, rgba);

        var image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            // Size and format are checked first: they establish that the native buffer holds the
            // 24 * 24 * 4 = 2304 bytes that the raw span below reads.
            Assert.Equal((size, size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
            Assert.Equal(rgba, new ReadOnlySpan<byte>(image.Data, rgba.Length).ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void IcoAndIcnsIndexEveryImageAtItsPlace()
    {
        var dir = Directory.CreateTempSubdirectory("curbside-icons-").FullName;
        try
        {
            IconFiles.WriteAll(dir);
            foreach (var size in IconFiles.PngSizes)
            {
                Assert.True(File.Exists(Path.Combine(dir, "curbside-" + size + ".png")));
            }

            var ico = File.ReadAllBytes(Path.Combine(dir, "curbside.ico"));
            var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
            Assert.True(count >= 5);
            var sizes = new List<int>();
            for (var i = 0; i < count; i++)
            {
                // A 6-byte header comes before the 16-byte entries, so entry 2 starts at 6 + 32 =
                // 38. Its data length sits at byte 8 and its offset, counted from the start of the
                // file, at byte 12.
                var entry = ico.AsSpan(6 + 16 * i);
                // One byte cannot hold 256, so the format writes that size as 0.
                sizes.Add(entry[0] == 0 ? 256 : entry[0]);
                var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
                var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                Assert.True(IsPng(ico.AsSpan(offset, length)));
            }

            Assert.Contains(256, sizes);
            Assert.Contains(16, sizes);

            var icns = File.ReadAllBytes(Path.Combine(dir, "curbside.icns"));
            Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
            Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
            var at = 8;
            var types = new List<string>();
            while (at < icns.Length)
            {
                types.Add(Encoding.ASCII.GetString(icns, at, 4));
                var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
                // A chunk's length counts its own 8-byte header, so the image takes length - 8
                // bytes and adding the full length lands on the next chunk.
                Assert.True(IsPng(icns.AsSpan(at + 8, length - 8)));
                at += length;
            }

            Assert.Equal(icns.Length, at);
            Assert.Contains("ic10", types);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.Length > 8 && bytes[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
}
