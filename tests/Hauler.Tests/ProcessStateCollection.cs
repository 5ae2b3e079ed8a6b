namespace Hauler.Tests;

/// <summary>Tests that point the process-wide log somewhere run one at a time.</summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
