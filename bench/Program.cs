using Bench;
using Bench.GamePlay;
using Engine.Diagnostics;

Debug.SetSinks(); // the figures are the output; log lines would only disturb the timing
if (args is [GameProbe.Command, var mode, var work]) return GameProbe.Run(mode, work);

// Every IBenchmark in this assembly is runnable by name: `dotnet run -c Release --project bench -- core physics`.
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToDictionary(b => b.Name);

var chosen = args.Length == 0 ? all.Keys.ToArray() : args;
var unknown = chosen.Where(name => !all.ContainsKey(name)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"unknown benchmark {string.Join(", ", unknown)}; there are: {string.Join(", ", all.Keys)}");
    return 2;
}

var report = new BenchReport();
foreach (var name in chosen) all[name].Run(report);
return 0;
