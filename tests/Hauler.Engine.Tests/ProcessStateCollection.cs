namespace Hauler.Engine.Tests;

/// <summary>Tests that change process-wide statics (the log sink) run here, alone and one at a time.</summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
