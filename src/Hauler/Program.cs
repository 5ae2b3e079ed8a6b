/*
 * Exits with the watcher's code, or the game's when TryWatch gives null.
 */
using Hauler;

return NativeCrashWatch.TryWatch(args) ?? GameCommandLine.Run(args);
