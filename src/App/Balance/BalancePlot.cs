namespace Skyfling.App.Balance;

/// <summary><c>--plot FILE.png</c>: the balance curves as a picture, one line per plane level, distance over slingshot level.</summary>
public static class BalancePlot
{
    public static void Save(string path, BalanceGrid grid, IReadOnlyList<BalanceCell> cells)
    {
        var plot = new ScottPlot.Plot();
        foreach (int p in grid.PlaneLevels)
        {
            // Cells without a finished run are left out of their line.
            var points = grid.SlingshotLevels.Select(s => cells.First(c => c.Slingshot == s && c.Plane == p))
                .Where(c => c.Distances.Count > 0).ToList();
            var line = plot.Add.Scatter(points.Select(c => (double)c.Slingshot).ToArray(), points.Select(c => c.MeanDistance).ToArray());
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
