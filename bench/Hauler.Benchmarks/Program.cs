using Hauler.Benchmarks;

// The benchmark suites by name; each Run() prints `name: value` lines and returns 0 when within its budget.
var suites = new Dictionary<string, Func<int>>(StringComparer.Ordinal)
{
    ["core"] = CoreBenchmark.Run,
    ["physics"] = PhysicsBenchmark.Run,
    ["render"] = RenderBenchmark.Run,
    ["city"] = CityBenchmark.Run,
    ["fx"] = FxBenchmark.Run,
    ["drive"] = DriveBenchmark.Run,
    ["traffic"] = TrafficBenchmark.Run,
    ["soak"] = SoakBenchmark.Run,
    ["play"] = PlayBenchmark.Run,
    ["play-memory"] = PlayBenchmark.RunMemory,
    ["play-scale"] = PlayBenchmark.RunScale,
};

if (args.Length != 1 || !suites.TryGetValue(args[0], out var run))
{
    Console.Error.WriteLine($"usage: Hauler.Benchmarks <suite>, where suite is one of: {string.Join(", ", suites.Keys)}");
    return 2;
}

return run();
