namespace Hauler.Testing;

/// <summary>
/// Tests that share what belongs to the whole process (the log's sink, the console, the heap, real processes and
/// folders) run here, alone and one at a time, after the rest, and so do the engine's and the game's
/// frame-allocation checks, which were seen to count a few kilobytes now and then with other tests running
/// beside them; a test that only drives hosts of its own, and reads the log through a capture of its own flow, runs side by side
/// with the others. Each test project
/// compiles this one file into itself, since a collection is defined in the assembly of its tests.
/// </summary>
[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
