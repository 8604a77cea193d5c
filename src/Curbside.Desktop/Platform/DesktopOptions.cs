using System.Globalization;

namespace Curbside.Desktop.Platform;

/// <summary>The command line of the desktop build. Options it does not know stay in <see cref="All"/> for the game.</summary>
internal sealed class DesktopOptions
{
    public string? DataDir { get; private set; }

    public int? WindowWidth { get; private set; }

    public int? WindowHeight { get; private set; }

    public string? ScreenshotFile { get; private set; }

    public int Frames { get; private set; } = 30;

    /// <summary>With a screenshot: also save every this many frames (0: only the last).</summary>
    public int SaveEvery { get; private set; }

    /// <summary>The first frame saved when <see cref="SaveEvery"/> is set.</summary>
    public int SaveFrom { get; private set; } = 1;

    /// <summary>Whether --frames was given: a run without a screenshot then also stops after that many frames.</summary>
    public bool FramesGiven { get; private set; }

    /// <summary>Frame cap and vsync off; the frame figures are printed as one line at exit.</summary>
    public bool Stats { get; private set; }

    public int? Seed { get; private set; }

    public string? Scene { get; private set; }

    /// <summary>Escape is fed in at the start while dialogs are open, to close what a level opens before a screenshot.</summary>
    public bool CloseDialogs { get; private set; }

    /// <summary>Keys (engine key names, or "Pad" + a pad button name) to press one by one from frame 60 on.</summary>
    public IReadOnlyList<string> Keys { get; private set; } = [];

    public IReadOnlyList<string> All { get; private set; } = Array.Empty<string>();

    public List<string> Problems { get; } = new();

    public bool ShowHelp { get; private set; }

    public bool ShowVersion { get; private set; }

    /// <summary>Folder to write the icon files into (for the packages) instead of starting the game.</summary>
    public string? WriteIconsTo { get; private set; }

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions { All = args };
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--help":
                case "-h":
                    o.ShowHelp = true;
                    break;
                case "--version":
                    o.ShowVersion = true;
                    break;
                case "--write-icons":
                    o.WriteIconsTo = Require(o, a, Next());
                    break;
                case "--data-dir":
                    o.DataDir = Require(o, a, Next());
                    break;
                case "--window":
                    o.ParseWindow(Require(o, a, Next()));
                    break;
                case "--screenshot":
                    o.ScreenshotFile = Require(o, a, Next());
                    break;
                case "--frames":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
                    {
                        o.Frames = n;
                        o.FramesGiven = true;
                    }
                    else
                    {
                        o.Problems.Add("--frames needs a positive whole number");
                    }

                    break;
                case "--save-every":
                    o.SaveEvery = o.PositiveInt(a, Next());
                    break;
                case "--save-from":
                    o.SaveFrom = Math.Max(1, o.PositiveInt(a, Next()));
                    break;
                case "--seed":
                    if (int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                    {
                        o.Seed = s;
                    }
                    else
                    {
                        o.Problems.Add("--seed needs a whole number");
                    }

                    break;
                case "--close-dialogs":
                    o.CloseDialogs = true;
                    break;
                case "--keys":
                    o.Keys = (Require(o, a, Next()) ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                    break;
                case "--stats":
                    o.Stats = true;
                    break;
                case "--scene":
                    o.Scene = Require(o, a, Next());
                    break;
                default:
                    // Left for the game (for example --level N); it reads them from the argument list.
                    break;
            }
        }

        return o;
    }

    private static string? Require(DesktopOptions o, string name, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            o.Problems.Add(name + " needs a value");
            return null;
        }

        return value;
    }

    private int PositiveInt(string name, string? value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0)
        {
            return n;
        }

        Problems.Add(name + " needs a positive whole number");
        return 0;
    }

    /// <summary>The file of frame <paramref name="frame"/> of a sequence: the screenshot's name with the frame number.</summary>
    public string SequenceFile(int frame)
    {
        var file = ScreenshotFile ?? "frame.png";
        var ext = Path.GetExtension(file);
        var stem = file[..^ext.Length];
        return stem + "-" + frame.ToString("D4", CultureInfo.InvariantCulture) + (ext.Length == 0 ? ".png" : ext);
    }

    private void ParseWindow(string? value)
    {
        if (value == null)
        {
            return;
        }

        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h)
            && w >= 100 && h >= 100 && w <= 16384 && h <= 16384)
        {
            WindowWidth = w;
            WindowHeight = h;
        }
        else
        {
            Problems.Add("--window needs WIDTHxHEIGHT, for example 540x960");
        }
    }

    public const string Usage = """
        Usage: Curbside [options]
          --data-dir DIR       keep saves and settings in DIR
          --window WxH         open the window at W x H pixels (default 540x960, or the last size)
          --screenshot FILE    draw --frames frames, save the picture as a PNG in FILE and exit
          --frames N           frames to draw before the screenshot (default 30); with --stats, frames to draw before exiting
          --save-every K       with --screenshot, also save every Kth frame as FILE-NNNN.png
          --save-from N        the first frame of that sequence (default 1)
          --stats              no frame cap or vsync; print one line of frame figures at exit
          --seed N             seed the game's random source
          --close-dialogs      from frame 40 on, press Escape every 8 frames while a dialog is open
          --keys K1,K2,...     from frame 60 on, press these keys one every 15 frames (Tab, Enter, Right, PadA, ...)
          --scene NAME         open the scene NAME instead of the first one (for example Gallery)
          --version            print the version and exit
          --write-icons DIR    write the icon files (PNG sizes, .ico, .icns) into DIR and exit
          --help               show this text
        Other options (such as --level N) are passed to the game.
        """;
}
