using System.Diagnostics;
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Curbside.Tools;

/// <summary>
/// Progress of a long verb. On a terminal a bar with the count, the rate and the time left, with
/// the verb's own lines scrolling above it; otherwise (a pipe, CI) one plain line on the error
/// stream each time another tenth is done, so the standard output carries only the verb's lines.
/// Steps and lines may come from several threads.
/// </summary>
public sealed class WorkProgress
{
    private readonly object gate = new();
    private readonly string title;
    private readonly int total;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ProgressTask? bar;
    private int done;
    private int tenthsShown;

    private WorkProgress(string title, int total, ProgressTask? bar)
    {
        this.title = title;
        this.total = Math.Max(1, total);
        this.bar = bar;
    }

    /// <summary>True when the standard output is a terminal that can redraw a bar.</summary>
    public static bool Interactive => !Console.IsOutputRedirected && AnsiConsole.Profile.Capabilities.Interactive;

    public static T Run<T>(string title, int total, Func<WorkProgress, T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (!Interactive)
        {
            return work(new WorkProgress(title, total, null));
        }

        return AnsiConsole.Progress()
            .AutoClear(false)
            .HideCompleted(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new CountColumn(), new RateColumn(), new RemainingTimeColumn())
            .Start(ctx => work(new WorkProgress(title, total, ctx.AddTask(title, maxValue: Math.Max(1, total)))));
    }

    /// <summary>Draws a table (or any renderable) on the current standard output, plain when it is not a terminal.</summary>
    public static void Print(IRenderable what)
    {
        IAnsiConsole console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Out) });
        if (Console.IsOutputRedirected)
        {
            // A file or a pipe has no width of its own: wide enough that no column is cut.
            console.Profile.Width = 160;
        }

        console.Write(what);
    }

    /// <summary>One more item done.</summary>
    public void Step()
    {
        lock (gate)
        {
            done++;
            if (bar != null)
            {
                bar.Increment(1);
                return;
            }

            int tenths = Math.Min(10, done * 10 / total);
            if (tenths > tenthsShown || done == total)
            {
                tenthsShown = Math.Max(tenths, tenthsShown);
                Console.Error.WriteLine(PlainLine());
                if (done == total)
                {
                    tenthsShown = 11;
                }
            }
        }
    }

    /// <summary>A line of the verb's own output, printed above the bar when there is one.</summary>
    public void Line(string text)
    {
        lock (gate)
        {
            if (bar != null)
            {
                AnsiConsole.Console.WriteLine(text, Style.Plain);
            }
            else
            {
                Console.Out.WriteLine(text);
            }
        }
    }

    private string PlainLine()
    {
        double seconds = clock.Elapsed.TotalSeconds;
        double rate = seconds > 0 ? done / seconds : 0;
        double left = rate > 0 ? (total - done) / rate : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{title}: {done}/{total} ({done * 100 / total} %), {rate:0.0}/s, {left:0} s left");
    }

    private sealed class CountColumn : ProgressColumn
    {
        public override IRenderable Render(RenderOptions options, ProgressTask task, TimeSpan deltaTime) =>
            new Text(string.Create(CultureInfo.InvariantCulture, $"{task.Value:0}/{task.MaxValue:0}"));
    }

    private sealed class RateColumn : ProgressColumn
    {
        public override IRenderable Render(RenderOptions options, ProgressTask task, TimeSpan deltaTime) =>
            new Text(task.Speed is { } s ? string.Create(CultureInfo.InvariantCulture, $"{s:0.0}/s") : "-", new Style(Color.Grey));
    }
}
