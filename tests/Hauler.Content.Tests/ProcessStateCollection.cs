namespace Hauler.Content.Tests;

/// <summary>Tests that reset process-wide statics run here, alone and one at a time.</summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
