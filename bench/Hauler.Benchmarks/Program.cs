using Hauler.Benchmarks;

if (args.Contains("render"))
{
    RenderBenchmark.Run();
}

return 0;
