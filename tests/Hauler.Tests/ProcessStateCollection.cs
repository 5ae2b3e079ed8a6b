namespace Hauler.Tests;

/// <summary>Tests that point the process-wide log somewhere or write the console run one at a time, after the rest.</summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
