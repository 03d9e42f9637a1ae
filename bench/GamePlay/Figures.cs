using System.Globalization;

namespace Bench.GamePlay;

/// <summary>The figures a measuring process hands back to the benchmark, one "name value unit" line each, in a file.</summary>
internal sealed class Figures
{
    private readonly Dictionary<string, (double Value, string Unit)> _figures = [];

    public void Add(string name, double value, string unit) => _figures[name] = (value, unit);

    public double this[string name] => _figures.TryGetValue(name, out var figure) ? figure.Value : double.NaN;

    public void Write(string path) =>
        File.WriteAllLines(path, _figures.Select(f => FormattableString.Invariant($"{f.Key} {f.Value.Value:R} {f.Value.Unit}")));

    public static Figures Read(string path)
    {
        var figures = new Figures();
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split(' ');
            figures.Add(parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture), parts[2]);
        }
        return figures;
    }
}
