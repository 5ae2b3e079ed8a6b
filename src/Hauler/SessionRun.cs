using Hauler.Engine.Core;
using Hauler.Engine.Input.Replay;

namespace Hauler;

/// <summary>One run of the game as the command line set it up: the runtime, the options, the replay if any, the start scene.</summary>
internal sealed record SessionRun(Runtime Runtime, LaunchOptions Options, SessionReader? Replay, string Start, ShutdownSignals Signals);
