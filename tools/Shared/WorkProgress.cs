using System.Diagnostics;
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Curbside.Tools;

/// <summary>
/// Progress of a long verb. On a terminal a bar with the count, the rate and the time left, with
/// the verb's own lines scrolling above it; otherwise (a pipe, CI) one plain line on the error
/// stream each time another tenth is done, so the standard output carries only the verb's lines.
/// <para>
/// The work only counts (<see cref="Step"/>, <see cref="Report"/>: a plain write, no allocation,
/// from any thread, so a benchmark's measured loop may report too); a watcher thread turns the
/// count into the bar or the plain lines a few times a second.
/// </para>
/// </summary>
public sealed class WorkProgress
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

    private readonly object gate = new();
    private readonly string title;
    private readonly int total;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly ProgressTask? bar;
    private long done;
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
            return Watched(new WorkProgress(title, total, null), work);
        }

        return AnsiConsole.Progress()
            .AutoClear(false)
            .HideCompleted(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new CountColumn(), new RateColumn(), new RemainingTimeColumn())
            .Start(ctx => Watched(new WorkProgress(title, total, ctx.AddTask(title, maxValue: Math.Max(1, total))), work));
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
    public void Step() => Interlocked.Increment(ref done);

    /// <summary>This many items done so far.</summary>
    public void Report(long count) => Volatile.Write(ref done, count);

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

    private static T Watched<T>(WorkProgress p, Func<WorkProgress, T> work)
    {
        using var finished = new ManualResetEventSlim();
        var watcher = new Thread(() =>
        {
            while (!finished.Wait(Tick))
            {
                p.Show(false);
            }
        })
        { IsBackground = true, Name = "progress" };
        watcher.Start();
        try
        {
            return work(p);
        }
        finally
        {
            finished.Set();
            watcher.Join();
            p.Show(true);
        }
    }

    private void Show(bool last)
    {
        long now = Math.Min(Volatile.Read(ref done), total);
        lock (gate)
        {
            if (bar != null)
            {
                bar.Value = now;
                return;
            }

            int tenths = (int)(now * 10 / total);
            if (tenths > tenthsShown || (last && tenthsShown < 10 && now > 0))
            {
                tenthsShown = Math.Max(tenths, last ? 10 : tenthsShown);
                Console.Error.WriteLine(PlainLine(now));
            }
        }
    }

    private string PlainLine(long now)
    {
        double seconds = clock.Elapsed.TotalSeconds;
        double rate = seconds > 0 ? now / seconds : 0;
        double left = rate > 0 ? (total - now) / rate : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{title}: {now}/{total} ({now * 100 / total} %), {rate:0.0}/s, {left:0} s left");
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
