using Hauler.Benchmarks;

if (args.Contains("physics"))
{
    PhysicsBenchmark.Run();
}

return 0;
