using System.Globalization;
using Pombix.Benchmarks;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToDictionary(benchmark => benchmark.Name);

// One a process: the game's managers live as long as the process does, and memory figures must not mix.
if (args is not [var name] || !benchmarks.TryGetValue(name, out var chosen))
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", benchmarks.Keys.Order())}");
    return 2;
}

await chosen.RunAsync();
return 0;
