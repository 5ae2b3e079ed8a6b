/*
 * Keeps test classes that touch process-wide state from running in parallel.
 */
namespace Hauler.Engine.Tests;

[CollectionDefinition("ProcessState", DisableParallelization = true)]
public sealed class ProcessStateCollection;
