namespace Curbside.Desktop.Rendering;

/// <summary>
/// Draw calls and triangles handed to the GPU in the current frame, counted where the renderers submit
/// them: one per mesh draw (instanced or not) and one per flush or texture change of raylib's 2D batch.
/// </summary>
internal static class RenderCounters
{
    public static int DrawCalls { get; private set; }

    public static long Triangles { get; private set; }

    public static void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public static void Draw(long triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    /// <summary>Triangles added to a batch that is counted as one draw when it is flushed.</summary>
    public static void AddTriangles(long triangles) => Triangles += triangles;

    public static void AddDrawCall() => DrawCalls++;
}
