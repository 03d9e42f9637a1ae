namespace Bench;

/// <summary>One group of measurements, chosen on the command line by its name.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(BenchReport report);
}

/// <summary>Prints each figure as one line "name value unit", so runs can be compared line by line.</summary>
public sealed class BenchReport
{
    public void Add(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.####} {unit}"));
}
