/*
 * Builds level and catalogue JSON by hand in a StringBuilder and returns it as a string; saving it
 * is left to the caller. WriteLevel goes through rows, buses, camera and time, handing cells to
 * AppendCell, while WriteCatalogue lays out its entries itself, and both format values through the
 * small helpers at the end. The keys are literals that LevelJson matches to field names by exact
 * case, ignoring unknown ones, so a field renamed or added in the records but not here silently
 * reads back as its default. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Levels;

/// <summary>
/// Writes level files and the catalogue with every field of the records spelled out, in the
/// records' order, so that any reader of the format finds what it expects. One board row and one
/// bus per line keeps the files readable and their diffs small.
/// </summary>
public static class LevelWriter
{
    /// <summary>
    /// Throws on a null level, but fills in for missing parts: null arrays come out as empty arrays
    /// and a null camera as zeros, so these do not read back as null.
    /// </summary>
    public static string WriteLevel(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"id\": ").Append(Int(level.id)).Append(",\n");
        sb.Append("  \"gridX\": ").Append(Int(level.gridX)).Append(",\n");
        sb.Append("  \"gridY\": ").Append(Int(level.gridY)).Append(",\n");
        sb.Append("  \"cellMatrix\": [\n");
        CellMatrix[] rows = level.cellMatrix ?? [];
        for (int y = 0; y < rows.Length; y++)
        {
            // A record missing from a file read in (a null row, cell, passenger or bus) is written as
            // null, so that it reads back as missing and the checks refuse it again.
            if (rows[y] == null)
            {
                // The continue skips the normal line ending below, so this branch must place the
                // comma itself. With three rows, y = 1 gives 2 < 3 and a comma, y = 2 gives none.
                sb.Append("    null").Append(y + 1 < rows.Length ? ",\n" : "\n");
                continue;
            }

            sb.Append("    {\"cellArray\": [");
            CellArray[] cells = rows[y].cellArray ?? [];
            for (int x = 0; x < cells.Length; x++)
            {
                // The comma goes before a cell rather than after it, so AppendCell writes only the
                // value and a null cell needs no separator of its own.
                if (x > 0)
                {
                    sb.Append(", ");
                }

                AppendCell(sb, cells[x]);
            }

            sb.Append("]}").Append(y + 1 < rows.Length ? ",\n" : "\n");
        }

        sb.Append("  ],\n");
        sb.Append("  \"busConfigs\": [\n");
        BusConfig[] buses = level.busConfigs ?? [];
        for (int i = 0; i < buses.Length; i++)
        {
            BusConfig b = buses[i];
            if (b == null)
            {
                sb.Append("    null").Append(i + 1 < buses.Length ? ",\n" : "\n");
                continue;
            }

            sb.Append("    {\"color\": ").Append(Int(b.color))
                .Append(", \"passengerCapacity\": ").Append(Int(b.passengerCapacity))
                .Append(", \"reservedCount\": ").Append(Int(b.reservedCount))
                .Append(", \"ShowCupFlag\": ").Append(Bool(b.ShowCupFlag))
                .Append('}').Append(i + 1 < buses.Length ? ",\n" : "\n");
        }

        sb.Append("  ],\n");
        // An empty preset has null vectors and a zero field of view, which Vec and Num turn into
        // zeros, so the object is complete even without a camera.
        CameraPreset cam = level.cameraPreset ?? new CameraPreset();
        sb.Append("  \"cameraPreset\": {\"cameraPosition\": ").Append(Vec(cam.cameraPosition))
            .Append(", \"cameraRotation\": ").Append(Vec(cam.cameraRotation))
            .Append(", \"cameraFov\": ").Append(Num(cam.cameraFov)).Append("},\n");
        sb.Append("  \"levelTime\": ").Append(Int(level.levelTime)).Append('\n');
        sb.Append("}\n");
        return sb.ToString();
    }

    public static string WriteCatalogue(IReadOnlyList<LevelData> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var sb = new StringBuilder();
        sb.Append("{\n  \"TotalConfig\": [\n");
        for (int i = 0; i < entries.Count; i++)
        {
            LevelData e = entries[i];
            if (e == null)
            {
                // An entry's position is its level index, so a null entry keeps its place;
                // dropping it would shift the later levels down by one.
                sb.Append("    null").Append(i + 1 < entries.Count ? ",\n" : "\n");
                continue;
            }

            sb.Append("    {\"name\": ").Append(Str(e.name))
                .Append(", \"difficult\": ").Append(Str(e.difficult))
                .Append(", \"pieceInfo\": ").Append(Str(e.pieceInfo))
                .Append(", \"coin\": ").Append(Int(e.coin))
                .Append(", \"crystal\": ").Append(Int(e.crystal))
                .Append(", \"cupCount\": ").Append(Int(e.cupCount))
                .Append(", \"hasTip\": ").Append(Bool(e.hasTip))
                .Append(", \"tipStr\": ").Append(Str(e.tipStr))
                .Append('}').Append(i + 1 < entries.Count ? ",\n" : "\n");
        }

        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    private static void AppendCell(StringBuilder sb, CellArray? c)
    {
        if (c == null)
        {
            sb.Append("null");
            return;
        }

        sb.Append("{\"cellOrientation\": ").Append(Int(c.cellOrientation))
            .Append(", \"isTunnel\": ").Append(Bool(c.isTunnel))
            .Append(", \"passengers\": [");
        Passenger[] list = c.passengers ?? [];
        for (int i = 0; i < list.Length; i++)
        {
            if (i > 0)
            {
                sb.Append(", ");
            }

            Passenger p = list[i];
            if (p == null)
            {
                sb.Append("null");
                continue;
            }

            sb.Append("{\"color\": ").Append(Int(p.color))
                .Append(", \"isSecret\": ").Append(Bool(p.isSecret))
                .Append(", \"isReserved\": ").Append(Bool(p.isReserved))
                .Append(", \"isChained\": ").Append(Bool(p.isChained))
                .Append(", \"curtainState\": ").Append(Int(p.curtainState))
                .Append(", \"bombTimer\": ").Append(Int(p.bombTimer))
                .Append(", \"isFrozen\": ").Append(Bool(p.isFrozen))
                .Append('}');
        }

        sb.Append("], \"isDisabled\": ").Append(Bool(c.isDisabled)).Append('}');
    }

    /// <summary>
    /// The invariant culture keeps the minus sign of values such as the default color -1
    /// independent of the machine's settings.
    /// </summary>
    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Spelled out because bool.ToString gives "True" and "False", which JSON does not accept.
    /// </summary>
    private static string Bool(bool v) => v ? "true" : "false";

    private static string Num(float v)
    {
        // Rounding is done as a double: 0.1f widens to about 0.100000001 and comes back to 0.1.
        // Detail below a thousandth is lost.
        double r = Math.Round(v, 3);
        // A small negative such as -0.0004 rounds to negative zero, which would print as "-0"; it
        // equals 0, so the plain 0 replaces it.
        return (r == 0 ? 0 : r).ToString("0.###", CultureInfo.InvariantCulture);
    }

    private static string Vec(Vector3Cfg? v) =>
        v == null ? "{\"x\": 0, \"y\": 0, \"z\": 0}" : "{\"x\": " + Num(v.x) + ", \"y\": " + Num(v.y) + ", \"z\": " + Num(v.z) + "}";

    /// <summary>
    /// Null stays an unquoted null, distinct from an empty text. The serializer adds the quotes and
    /// escapes quotes, backslashes and line breaks, so a tip of several lines still fits on its
    /// entry's single line.
    /// </summary>
    private static string Str(string? s) =>
        s == null ? "null" : System.Text.Json.JsonSerializer.Serialize(s);
}
