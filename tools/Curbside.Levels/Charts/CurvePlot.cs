using Curbside.Puzzle.Generation;
using Curbside.Puzzle.Verify;
using ScottPlot;

namespace Curbside.Levels.Charts;

/// <summary>
/// One picture of a catalogue's difficulty curve, four panels over the level number: the simple
/// player's win rate, the board (open cells and colours), the solver's positions on a log axis,
/// and the coins. Hard levels are red dots in every panel; a dashed line marks the level that
/// introduces each feature, named in the top panel.
/// </summary>
public static class CurvePlot
{
    public const int Width = 1200;
    public const int Height = 1000;

    private static readonly Color Hard = Color.FromHex("#d62728");
    private static readonly Color Intro = Color.FromHex("#7f7f7f");

    public static void Save(IReadOnlyList<LevelReport> reports, string title, string path)
    {
        ArgumentNullException.ThrowIfNull(reports);
        var multiplot = new Multiplot();
        multiplot.AddPlots(4);
        Plot rate = multiplot.GetPlot(0), board = multiplot.GetPlot(1), nodes = multiplot.GetPlot(2), coins = multiplot.GetPlot(3);
        double[] xs = reports.Select(r => (double)(r.Index + 1)).ToArray();
        bool[] hard = reports.Select(r => r.Difficult > 1).ToArray();

        rate.Title(title);
        Line(rate, xs, reports.Select(r => (r.WinRate ?? double.NaN) * 100).ToArray(), hard, "win rate %", Color.FromHex("#1f77b4"));
        rate.Axes.SetLimitsY(-5, 105);
        rate.YLabel("simple player's wins (%)");

        Line(board, xs, reports.Select(r => (double)r.Cells).ToArray(), hard, "open cells", Color.FromHex("#2ca02c"));
        var colourAxis = board.Axes.Right;
        var colours = board.Add.ScatterLine(xs, reports.Select(r => (double)r.Colours).ToArray());
        colours.Color = Color.FromHex("#ff7f0e");
        colours.LegendText = "colours (right axis)";
        colours.Axes.YAxis = colourAxis;
        colourAxis.Label.Text = "colours";
        board.Axes.SetLimitsY(0, 10.5, colourAxis);
        board.YLabel("open cells");

        double[] logNodes = reports.Select(r => Math.Log10(Math.Max(1, r.Solve?.Nodes ?? 1))).ToArray();
        Line(nodes, xs, logNodes, hard, "solver positions", Color.FromHex("#9467bd"));
        nodes.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { LabelFormatter = v => Math.Pow(10, v).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), IntegerTicksOnly = true };
        nodes.Axes.SetLimitsY(0, Math.Max(2, logNodes.DefaultIfEmpty(0).Max() + 0.3));
        nodes.YLabel("solver positions (log)");

        Line(coins, xs, reports.Select(r => (double)r.Coin).ToArray(), hard, "coins", Color.FromHex("#bcbd22"));
        coins.YLabel("coins");
        coins.XLabel("level");

        // Introductions mean something only when the run starts at the first level.
        Feature[] firsts = reports.Count > 0 && reports[0].Index == 0 ? CurveData.Introductions(reports) : new Feature[reports.Count];
        foreach (Plot p in new[] { rate, board, nodes, coins })
        {
            for (int i = 0; i < firsts.Length; i++)
            {
                if (firsts[i] != Feature.None && i > 0)
                {
                    p.Add.VerticalLine(xs[i], 1, Intro, LinePattern.Dashed);
                    if (p == rate)
                    {
                        // Written up the line from the bottom, so that close introductions do not overlap.
                        var name = p.Add.Text(FeatureNames.Describe(firsts[i]), xs[i] + 0.4, 2);
                        name.LabelRotation = -90;
                        name.LabelFontSize = 12;
                        name.LabelFontColor = Intro;
                        name.LabelAlignment = Alignment.LowerLeft;
                    }
                }
            }

            p.Axes.SetLimitsX(xs.DefaultIfEmpty(1).Min() - 1, xs.DefaultIfEmpty(1).Max() + 1);

            // The same margins on every panel keep their level axes lined up.
            p.Layout.Fixed(new PixelPadding(90, 70, 45, p == rate ? 40 : 25));
            p.ShowLegend(p == rate ? Alignment.UpperRight : Alignment.UpperLeft);
        }

        multiplot.SharedAxes.ShareX(multiplot.GetPlots());
        multiplot.SavePng(path, Width, Height);
    }

    private static void Line(Plot p, double[] xs, double[] ys, bool[] hard, string label, Color color)
    {
        var s = p.Add.ScatterLine(xs, ys);
        s.Color = color;
        s.LineWidth = 1.5f;
        s.LegendText = label;
        double[] hx = xs.Where((_, i) => hard[i]).ToArray();
        double[] hy = ys.Where((_, i) => hard[i]).ToArray();
        if (hx.Length > 0)
        {
            var dots = p.Add.ScatterPoints(hx, hy);
            dots.Color = Hard;
            dots.MarkerSize = 7;
            dots.LegendText = p.Axes.Title.Label.Text.Length > 0 ? "hard levels" : "";
        }
    }
}
