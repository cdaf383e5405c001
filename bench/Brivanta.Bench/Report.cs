using System.Globalization;

namespace Brivanta.Bench;

/// <summary>The figures of one run, printed together at the end.</summary>
internal sealed class Report
{
    private readonly List<(string Name, string Value, string Budget)> _rows = [];

    public void Add(string name, double value, string unit, string budget = "") =>
        _rows.Add((name, value.ToString(value < 10 ? "0.000" : "0.0", CultureInfo.InvariantCulture) + " " + unit, budget));

    public void Print(TextWriter output)
    {
        int width = _rows.Count == 0 ? 0 : _rows.Max(r => r.Name.Length);
        foreach (var (name, value, budget) in _rows)
            output.WriteLine($"{name.PadRight(width)}  {value,-16} {budget}");
    }
}
