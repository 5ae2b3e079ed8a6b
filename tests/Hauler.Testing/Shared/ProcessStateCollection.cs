namespace Hauler.Testing;

/// <summary>
/// Tests that reset or change process-wide statics run here, alone and one at a time. Each test project
/// compiles this one file into itself, since a collection is defined in the assembly of its tests.
/// </summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
