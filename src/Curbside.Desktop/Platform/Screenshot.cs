/*
 * Reads the drawn frame back through raylib and writes it to a file, turning a failed export and
 * file-system exceptions alike into a logged error and a false result.
 */
using Curbside.Engine;
using Raylib_cs;

namespace Curbside.Desktop.Platform;

internal static class Screenshot
{
    /// <summary>Saves what has been drawn this frame as a PNG; call before the frame is shown.</summary>
    public static bool Save(string file)
    {
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            // raylib queues draw calls in a batch, so what is still queued must be flushed here or
            // it would be missing from the pixels read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!ok)
            {
                Log.Error("screenshot could not be written: " + full);
            }

            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("screenshot could not be written: " + e.Message);
            return false;
        }
    }
}
