using System.Globalization;
using System.Text;
using Brivanta.Game.Content.Figures;

namespace Brivanta.Bench;

/// <summary>
/// The figures of one run, printed together at the end: a table for people, then one JSON line of the named
/// figures for tools. The machine's load average is noted when the run starts and ends, so that a loaded run is
/// recognised.
/// </summary>
internal sealed class Report
{
    private readonly List<(string Name, string Value, string Budget)> _rows = [];
    private readonly Dictionary<string, double?> _figures = [];

    /// <summary>The figures every run reports, first and in this order; others follow as they came.</summary>
    private static readonly string[] Named =
    [
        "menuOverBare", "matchOverFloor", "shootoutOverFloor", "matchDraws", "matchVertexBytes",
        "bytesAfterFirstFrame", "simulatedOverRealOneCore", "peakRssOverFloor", "loadAverage",
    ];

    /// <summary>Figures added to the line later: every run reports them too, after all the others, so that the earlier order stands.</summary>
    private static readonly string[] Appended =
    [
        "shootoutDraws", "hudOverBare", "aotSimulatedOverRealOneCore", "aotStartupOverJit", "aotPeakRssOverJit",
        "matchFrameP99OverMedian", "matchFrameMaxOverMedian", "shootoutFrameP99OverMedian", "shootoutFrameMaxOverMedian",
        "rematchFrameP99OverMedian", "rematchFrameMaxOverMedian", "rematchDrawOverFirst", "matchLoadSeconds",
        "matchLoadOverMenuLoad", "shootoutBytesSent", "idleMenuCpuOverUncapped",
    ];

    public void Add(string name, double value, string unit, string budget = "") =>
        _rows.Add((name, Format(value) + " " + unit, budget));

    /// <summary>A named figure of the JSON line (null when it could not be measured).</summary>
    public void Figure(string name, double? value) => _figures[name] = value;

    public double? FigureOf(string name) => _figures.GetValueOrDefault(name);

    /// <summary>A note beside the table, say why a figure is missing.</summary>
    public void Note(string name, string text) => _rows.Add((name, text, ""));

    /// <summary>The one-minute load average now, also noted in the table.</summary>
    public double NoteLoad(string when)
    {
        double load = LoadAverage();
        Add($"load average ({when})", load, "");
        return load;
    }

    public void Print(TextWriter output)
    {
        int width = _rows.Count == 0 ? 0 : _rows.Max(r => r.Name.Length);
        foreach (var (name, value, budget) in _rows)
            output.WriteLine($"{name.PadRight(width)}  {value,-16} {budget}");
        var json = new StringBuilder("{");
        foreach (var name in Named.Concat(_figures.Keys.Except(Named).Except(Appended)).Concat(Appended))
        {
            var value = _figures.GetValueOrDefault(name);
            json.Append(json.Length == 1 ? "" : ", ").Append('"').Append(name).Append("\": ")
                .Append(value is { } v && double.IsFinite(v) ? Format(v) : "null");
        }
        output.WriteLine(json.Append('}'));
    }

    private static string Format(double value) =>
        value.ToString(Math.Abs(value) < 10 ? "0.000" : "0.0", CultureInfo.InvariantCulture);

    private static double LoadAverage()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            return double.Parse(first, CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return double.NaN;
        }
    }
}
