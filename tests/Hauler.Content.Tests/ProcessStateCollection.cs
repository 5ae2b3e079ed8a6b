/*
 * Keeps test classes that share static game state from running in parallel.
 */
namespace Hauler.Content.Tests;

[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
