namespace Skyfling.App.Balance;

/// <summary><c>--plot FILE.png</c>: the balance curves as a picture, one line per plane level, distance over slingshot level.</summary>
public static class BalancePlot
{
    public static void Save(string path, BalanceGrid grid, IReadOnlyList<BalanceCell> cells)
    {
        var plot = new ScottPlot.Plot();
        double[] xs = grid.SlingshotLevels.Select(s => (double)s).ToArray();
        foreach (int p in grid.PlaneLevels)
        {
            double[] ys = grid.SlingshotLevels.Select(s => cells.First(c => c.Slingshot == s && c.Plane == p).MeanDistance).ToArray();
            var line = plot.Add.Scatter(xs, ys);
            line.LegendText = $"plane {p}";
        }
        plot.Title("Mean distance by upgrade level");
        plot.XLabel("slingshot level");
        plot.YLabel("distance (m)");
        plot.ShowLegend(ScottPlot.Alignment.UpperLeft);
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        plot.SavePng(path, 1000, 650);
    }
}
