using System.Reflection;
using Ridgeline.Bench;

// Runs every benchmark, or only those whose names are given: dotnet run -c Release --project bench/Ridgeline.Bench -- raycast
// Options after the names go to the benchmarks that take them: -- frame-alloc --minutes 30 --scene S3_InfinityMode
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
var names = new List<string>();
var options = new Dictionary<string, string>(StringComparer.Ordinal);
for (int i = 0; i < args.Length; i++)
{
    if (!args[i].StartsWith("--", StringComparison.Ordinal)) names.Add(args[i]);
    else if (i + 1 < args.Length) options[args[i][2..]] = args[++i];
    else
    {
        Console.Error.WriteLine($"The option {args[i]} needs a value.");
        return 2;
    }
}
var chosen = names.Count == 0 ? benchmarks : benchmarks.Where(b => names.Contains(b.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No benchmark called {string.Join(", ", names)}. Known: {string.Join(", ", benchmarks.Select(b => b.Name))}.");
    return 2;
}
try
{
    foreach (IBenchmarkOptions takes in chosen.OfType<IBenchmarkOptions>()) takes.Configure(options);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
foreach (IBenchmark benchmark in chosen)
{
    Console.WriteLine($"== {benchmark.Name}");
    benchmark.Run(Console.Out);
}
return 0;
