/*
 * Hands the command-line arguments to GameCommandLine.Run and exits with its result.
 */
using Hauler;

return GameCommandLine.Run(args);
