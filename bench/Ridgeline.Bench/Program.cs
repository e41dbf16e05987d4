using System.Reflection;
using Ridgeline.Bench;

// Runs every benchmark, or only those whose names are given: dotnet run -c Release --project bench/Ridgeline.Bench -- raycast
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Contains("--list"))
{
    foreach (IBenchmark b in benchmarks) Console.WriteLine(b.Name);
    return 0;
}
var chosen = args.Length == 0 ? benchmarks : benchmarks.Where(b => args.Contains(b.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark called {string.Join(", ", args)}. Known: {string.Join(", ", benchmarks.Select(b => b.Name))}.");
    return 2;
}
foreach (IBenchmark benchmark in chosen)
{
    Console.WriteLine($"== {benchmark.Name}");
    benchmark.Run(Console.Out);
}
return 0;
