/*
 * Turns a level into a pasteable code and back, the reading half mirroring the writing half byte
 * for byte. Encode validates the level and hands it to EncodeUnchecked, which gathers the raw
 * bytes, appends a checksum, deflates and converts to base64. TryDecode undoes those steps in
 * reverse, stops at the first failure with a null result and a message, and validates the rebuilt
 * level. Read and ReadCell share one Reader, which holds the position and the failure flag. A
 * change to the order or bits written needs the same change on the reading side.
 */
using System.IO.Compression;
using Curbside.Puzzle.Verify;

namespace Curbside.Puzzle.Levels;

/// <summary>
/// A level as a short text to paste: "CB1-" and the URL-safe base64 of the deflated level bytes.
/// The code holds the board, the passengers with their marks, the tunnels and the bus queue; never
/// the camera (the game frames every board itself) nor anything of the player.
/// </summary>
/// <remarks>
/// The bytes: a version byte, the board's width and height, the level time, then every cell row by row
/// (one flag byte, its side when that is not one of the four, and for a cell with passengers their
/// count and each passenger's colour and marks, with a bomb's timer and any curtain state outside the
/// usual ones), the bus count and each bus (colour, seats, reserved seats, cup flag), and last a
/// 32-bit checksum of everything before it, so a changed character is caught before the level is read.
/// </remarks>
public static class LevelCode
{
    public const string Prefix = "CB1-";
    /// <summary>
    /// Limit on the trimmed text, prefix included, tested before any decoding work.
    /// </summary>
    public const int MaxCodeLength = 8_000;
    /// <summary>
    /// First raw byte, separate from the digit in Prefix: the prefix is tested on the text, this
    /// byte only after inflating and the checksum.
    /// </summary>
    private const byte Version = 1;
    /// <summary>
    /// This limit and MaxBuses are tested on a count just read, before an array of that size is
    /// allocated.
    /// </summary>
    private const int MaxPassengersInCell = 100;
    private const int MaxBuses = 200;
    private const int MaxRawBytes = 64 * 1024;

    public static string Encode(LevelCfg level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var problems = LevelChecks.Problems(level);
        if (problems.Count > 0)
        {
            throw new ArgumentException("the level cannot be encoded: " + problems[0], nameof(level));
        }

        return EncodeUnchecked(level);
    }

    // Also used by tests to make codes of levels that the reader must refuse.
    internal static string EncodeUnchecked(LevelCfg level)
    {
        // The casts keep only the low 8 bits, and no cell count is written. The reader expects
        // exactly gridX times gridY cells, so the matrix must have that shape.
        var raw = new List<byte> { Version, (byte)level.gridX, (byte)level.gridY };
        WriteNumber(raw, level.levelTime);
        foreach (CellMatrix row in level.cellMatrix!)
        {
            foreach (CellArray cell in row.cellArray!)
            {
                WriteCell(raw, cell);
            }
        }

        BusConfig[] buses = level.busConfigs!;
        WriteCount(raw, buses.Length);
        foreach (BusConfig bus in buses)
        {
            raw.Add((byte)bus.color);
            // Bits 0-1 hold the capacity, bits 2-3 the reserved seats and bit 4 the cup flag, so
            // both numbers must be 0 to 3. Capacity 3 with 1 reserved and the flag gives 3 + 4 +
            // 16 = 23.
            raw.Add((byte)(bus.passengerCapacity | (bus.reservedCount << 2) | (bus.ShowCupFlag ? 0x10 : 0)));
        }

        // Summed before its own four bytes are added, lowest byte first; TryDecode leaves the same
        // four out of its sum.
        uint sum = Checksum(raw.ToArray());
        raw.AddRange([(byte)sum, (byte)(sum >> 8), (byte)(sum >> 16), (byte)(sum >> 24)]);

        using var packed = new MemoryStream();
        // The inner block disposes the deflate stream before packed is read, since the last
        // compressed bytes are written only then.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(raw.ToArray());
        }

        return Prefix + Convert.ToBase64String(packed.ToArray()).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>Reads a code back into a level; on failure <paramref name="error"/> says what is wrong and the result is null.</summary>
    public static LevelCfg? TryDecode(string? code, out string error)
    {
        error = string.Empty;
        string text = (code ?? string.Empty).Trim();
        if (text.Length == 0)
        {
            error = "the code is empty";
            return null;
        }

        if (text.Length > MaxCodeLength)
        {
            error = $"the code is longer than {MaxCodeLength} characters";
            return null;
        }

        // Requiring a dash here keeps the slice in the version message below valid: "CB2-abc" is
        // reported as version CB2.
        if (!text.StartsWith("CB", StringComparison.Ordinal) || text.IndexOf('-', StringComparison.Ordinal) < 0)
        {
            error = "this is not a level code (it should start with \"" + Prefix + "\")";
            return null;
        }

        if (!text.StartsWith(Prefix, StringComparison.Ordinal))
        {
            error = "the code is of another version (" + text[..text.IndexOf('-', StringComparison.Ordinal)] + "); this game reads " + Prefix[..^1];
            return null;
        }

        byte[]? packed = FromBase64Url(text[Prefix.Length..]);
        if (packed == null)
        {
            error = "the code holds characters that do not belong in a level code";
            return null;
        }

        byte[]? raw = Inflate(packed);
        // Four checksum bytes and at least four of level data; this also keeps the indexing from
        // the end within the array.
        if (raw == null || raw.Length < 8)
        {
            error = "the code is damaged or cut short";
            return null;
        }

        uint stored = (uint)(raw[^4] | (raw[^3] << 8) | (raw[^2] << 16) | (raw[^1] << 24));
        if (stored != Checksum(raw.AsSpan(0, raw.Length - 4)))
        {
            error = "the code is damaged (its checksum does not match)";
            return null;
        }

        // With the checksum already matched, a different byte here means another format and not
        // damage.
        if (raw[0] != Version)
        {
            error = $"the code is of another version ({raw[0]}); this game reads version {Version}";
            return null;
        }

        // The end excludes the checksum, so Left reaches 0 exactly after the last bus.
        var reader = new Reader(raw, raw.Length - 4);
        LevelCfg? level = Read(reader, out error);
        if (level == null)
        {
            return null;
        }

        var problems = LevelChecks.Problems(level);
        if (problems.Count > 0)
        {
            error = "the code describes a level that cannot be played: " + problems[0];
            return null;
        }

        return level;
    }

    private static void WriteCell(List<byte> raw, CellArray cell)
    {
        Passenger[] passengers = cell.passengers ?? [];
        bool plainSide = cell.cellOrientation is >= 0 and <= 3;
        // Bits 0 and 1 are the disabled and tunnel flags, bits 2-3 the side, 0x10 says passengers
        // follow and 0x20 that the side follows as a number. A tunnel facing Down with passengers
        // gives 2 + 8 + 16 = 26.
        int flags = (cell.isDisabled ? 1 : 0) | (cell.isTunnel ? 2 : 0) | ((plainSide ? cell.cellOrientation : 0) << 2)
            | (passengers.Length > 0 ? 0x10 : 0) | (plainSide ? 0 : 0x20);
        raw.Add((byte)flags);
        if (!plainSide)
        {
            WriteNumber(raw, cell.cellOrientation);
        }

        if (passengers.Length == 0)
        {
            return;
        }

        WriteCount(raw, passengers.Length);
        foreach (Passenger p in passengers)
        {
            // A colour of -1 becomes 255 in the cast, which ReadCell maps back to -1.
            raw.Add((byte)p.color);
            // Bit 0x40 announces a bomb timer and 0x80 a curtain state outside 0 to 3; when both
            // follow, the timer comes first. A secret passenger with curtain state 2 and timer 5
            // gives 1 + 32 + 64 = 97, then the timer.
            int marks = (p.isSecret ? 1 : 0) | (p.isReserved ? 2 : 0) | (p.isChained ? 4 : 0) | (p.isFrozen ? 8 : 0)
                | ((p.curtainState is >= 0 and <= 3 ? p.curtainState : 0) << 4) | (p.bombTimer != 0 ? 0x40 : 0)
                | (p.curtainState is >= 0 and <= 3 ? 0 : 0x80);
            raw.Add((byte)marks);
            if (p.bombTimer != 0)
            {
                WriteNumber(raw, p.bombTimer);
            }

            if ((marks & 0x80) != 0)
            {
                WriteNumber(raw, p.curtainState);
            }
        }
    }

    private static LevelCfg? Read(Reader r, out string error)
    {
        // Set in advance as the default message; the more specific failures below replace it.
        error = "the code is cut short";
        r.Byte(); // version, checked by the caller
        int width = r.Byte(), height = r.Byte();
        if (width is < 1 or > LevelChecks.MaxSide || height is < 1 or > LevelChecks.MaxSide)
        {
            error = $"the board is {width}x{height}; a side is 1 to {LevelChecks.MaxSide} cells";
            return null;
        }

        int time = r.Number();
        var rows = new CellMatrix[height];
        // Once the reader fails, the loops stop and leave entries null; the test of Ok before the
        // return keeps such a partial level from getting out.
        for (int y = 0; y < height && r.Ok; y++)
        {
            var cells = new CellArray[width];
            for (int x = 0; x < width && r.Ok; x++)
            {
                cells[x] = ReadCell(r);
            }

            rows[y] = new CellMatrix { cellArray = cells };
        }

        int busCount = r.Count();
        if (busCount > MaxBuses)
        {
            error = $"the queue lists {busCount} buses; at most {MaxBuses}";
            return null;
        }

        var buses = new BusConfig[Math.Max(0, busCount)];
        for (int i = 0; i < buses.Length && r.Ok; i++)
        {
            int color = r.Byte(), seats = r.Byte();
            buses[i] = new BusConfig { color = color, passengerCapacity = seats & 3, reservedCount = (seats >> 2) & 3, ShowCupFlag = (seats & 0x10) != 0 };
        }

        if (!r.Ok || r.Left != 0)
        {
            // TooMany is asked first because Fail clears Ok as well, and the message would
            // otherwise blame a short code.
            error = r.TooMany ? $"a cell holds more than {MaxPassengersInCell} passengers" : r.Ok ? "the code holds bytes past the level" : "the code is cut short";
            return null;
        }

        return new LevelCfg { gridX = width, gridY = height, levelTime = time, cellMatrix = rows, busConfigs = buses };
    }

    private static CellArray ReadCell(Reader r)
    {
        int flags = r.Byte();
        // Passengers start as an empty array, so a cell written with null passengers comes back
        // with an empty list.
        var cell = new CellArray { isDisabled = (flags & 1) != 0, isTunnel = (flags & 2) != 0, cellOrientation = (flags >> 2) & 3, passengers = [] };
        if ((flags & 0x20) != 0)
        {
            cell.cellOrientation = r.Number();
        }

        if ((flags & 0x10) == 0)
        {
            return cell;
        }

        int count = r.Count();
        if (count > MaxPassengersInCell)
        {
            r.Fail(tooMany: true);
            return cell;
        }

        var list = new Passenger[count];
        for (int i = 0; i < count && r.Ok; i++)
        {
            int color = r.Byte(), marks = r.Byte();
            // The timer is read inside this initializer and the large curtain state after it,
            // which must stay the order WriteCell uses.
            list[i] = new Passenger
            {
                color = color == 255 ? -1 : color,
                isSecret = (marks & 1) != 0,
                isReserved = (marks & 2) != 0,
                isChained = (marks & 4) != 0,
                isFrozen = (marks & 8) != 0,
                curtainState = (marks >> 4) & 3,
                bombTimer = (marks & 0x40) != 0 ? r.Number() : 0,
            };
            if ((marks & 0x80) != 0)
            {
                list[i].curtainState = r.Number();
            }
        }

        cell.passengers = list;
        return cell;
    }

    // Any int, small ones of either sign in one byte (zigzag).
    private static void WriteNumber(List<byte> raw, int value) => WriteCount(raw, (int)((uint)(value << 1) ^ (uint)(value >> 31)));

    /// <summary>
    /// Writes seven bits a byte, lowest first, with 0x80 set while more follow: 300 becomes 0xAC
    /// 0x02. Going through uint lets WriteNumber pass values that are negative as int, in at most
    /// five bytes.
    /// </summary>
    private static void WriteCount(List<byte> raw, int value)
    {
        uint v = (uint)value;
        while (v >= 0x80)
        {
            raw.Add((byte)(v | 0x80));
            v >>= 7;
        }

        raw.Add((byte)v);
    }

    /// <summary>
    /// The 32-bit FNV-1a hash; it relies on the uint multiplication wrapping on overflow.
    /// </summary>
    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        uint h = 2166136261;
        foreach (byte b in bytes)
        {
            h = (h ^ b) * 16777619;
        }

        return h;
    }

    private static byte[]? FromBase64Url(string text)
    {
        // Convert.FromBase64String skips white space and takes '+', '/' and '=', so the alphabet
        // is tested here first. A remainder of 1 cannot come from whole bytes.
        if (text.Length == 0 || text.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) || text.Length % 4 == 1)
        {
            return null;
        }

        // Restores the padding that encoding trimmed: 6 characters get two '=', 8 get none.
        string padded = text.Replace('-', '+').Replace('_', '/') + new string('=', (4 - (text.Length % 4)) % 4);
        try
        {
            return Convert.FromBase64String(padded);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    // Inflates at most MaxRawBytes, so a small code cannot ask for a huge level.
    private static byte[]? Inflate(byte[] packed)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            // The one spare byte tells data of exactly MaxRawBytes, which is accepted, from longer
            // data, which fills the buffer and is refused.
            var buffer = new byte[MaxRawBytes + 1];
            int total = 0, n;
            // Read may return fewer bytes than asked for, so it is repeated until it gives 0 or
            // the buffer is full.
            while (total < buffer.Length && (n = deflate.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += n;
            }

            return total > MaxRawBytes ? null : buffer[..total];
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Reads bytes and counts, remembering when it ran past the end.</summary>
    private sealed class Reader(byte[] bytes, int end)
    {
        private int at;

        /// <summary>
        /// Never goes back to true, so callers can read several values and test it once afterwards.
        /// </summary>
        public bool Ok { get; private set; } = true;

        public bool TooMany { get; private set; }

        public int Left => end - at;

        public int Byte()
        {
            if (at >= end)
            {
                Ok = false;
                return 0;
            }

            return bytes[at++];
        }

        public int Count()
        {
            // Refuses values that would turn negative as an int, so a count can size an array.
            uint value = Raw();
            if (value > int.MaxValue)
            {
                Ok = false;
                return 0;
            }

            return (int)value;
        }

        public int Number()
        {
            uint z = Raw();
            // Undoes the zigzag of WriteNumber: the low bit is the sign, so 3 gives 1 ^ -1 = -2
            // and 4 gives 2.
            return (int)(z >> 1) ^ -(int)(z & 1);
        }

        private uint Raw()
        {
            uint value = 0;
            // Five groups of seven bits cover a uint; a fifth byte that still announces another is
            // a failure. Past the end Byte gives 0, which has no continuation bit, so the loop
            // ends there with Ok already false.
            for (int shift = 0; shift < 35; shift += 7)
            {
                int b = Byte();
                value |= (uint)(b & 0x7F) << shift;
                if ((b & 0x80) == 0)
                {
                    return value;
                }
            }

            Ok = false;
            return 0;
        }

        public void Fail(bool tooMany)
        {
            Ok = false;
            TooMany |= tooMany;
        }
    }
}
