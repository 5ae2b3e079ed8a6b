/*
 * Turns a hand-written script into the binary form SessionWriter produces, in two passes. Compile
 * reads the lines, folding scene, seed and screen into the header and filing frame commands by
 * number, without looking inside the commands. Write then steps through the frames from 1 to the
 * last one named, lets Apply alter one shared InputSnapshot, and hands that snapshot to the writer
 * for frames with no commands too. Bad input in either pass ends in a SessionFileException, so a
 * caller gets a whole recording or none.
 */
using System.Globalization;
using System.Numerics;

namespace Hauler.Engine.Input.Replay;

/// <summary>
/// The text form of a recording, for sessions written by hand. One line a frame that changes something,
/// frames counted from 1, each change lasting until changed again (the wheel only for its frame):
/// <code>
/// # comments and blank lines are skipped
/// scene World
/// seed 7
/// frame 1: frametime 0.0166667
/// frame 60: key W down; pad0 lt 0.6; pad0 lx -1
/// frame 90: mouse 640 360; mouse left down; wheel 1
/// frame 120: pad0 a down; key W up
/// frame 600: end
/// </code>
/// Pad axes are lx, ly, rx, ry (−1..1, up positive) and lt, rt (0..1); pad buttons a, b, x, y, lb, rb, lt, rt,
/// back, start, guide, ls, rs, up, down, left, right, or their full names; keys are named as on a US keyboard
/// (W, Enter, Escape, Space, Left...). The session ends at its last frame line.
/// </summary>
public static class SessionScript
{
    /// <summary>The longest session a script may describe (ten hours at 60 frames a second).</summary>
    public const int MaxFrames = 60 * 60 * 60 * 10;

    /// <summary>Parses a script into the binary recording it stands for.</summary>
    /// <param name="text">The script.</param>
    /// <param name="name">The file's name, for messages.</param>
    /// <param name="defaults">The header where the script names no scene, seed or screen.</param>
    /// <exception cref="SessionFileException">A line cannot be read; the message names it.</exception>
    public static MemoryStream Compile(string text, string name, SessionHeader defaults)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(defaults);
        var header = defaults;
        // Commands keep their line number because they are parsed later, in Write, where the text
        // line is no longer at hand for the message.
        var changes = new SortedDictionary<int, List<(int Line, string Command)>>();
        var lastFrame = 0;
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            // Trim also takes off the '\r' that splitting on '\n' leaves in files with Windows
            // line ends. A '#' counts only as the first character left; after a command it would
            // be read as part of it.
            var line = lines[index].Trim();
            var lineNumber = index + 1;
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "scene" when words.Length == 2:
                    // Header lines may stand anywhere, even below frame lines, because the header
                    // is not written until the whole text is read. A repeated line replaces the
                    // earlier value.
                    header = header with { Scene = words[1] };
                    break;
                case "seed" when words.Length == 2:
                    header = header with { Seed = ParseInt(words[1], name, lineNumber, "seed") };
                    break;
                case "screen" when words.Length == 3:
                    header = header with { ScreenWidth = ParseInt(words[1], name, lineNumber, "width"), ScreenHeight = ParseInt(words[2], name, lineNumber, "height") };
                    break;
                case "frame":
                    lastFrame = AddFrameLine(line, name, lineNumber, lastFrame, changes);
                    break;
                default:
                    throw Fault(name, lineNumber, $"'{line}' is not a line of a session script (scene, seed, screen or frame N: ...)");
            }
        }

        // Frame numbers start at 1, so 0 can only mean that no frame line was read.
        if (lastFrame == 0)
        {
            throw new SessionFileException($"{name} names no frame; a session script needs at least one 'frame N: ...' line.");
        }

        return Write(header, changes, lastFrame, name);
    }

    /// <summary>
    /// Checks a frame line's number and files its commands unparsed. The returned number becomes
    /// the caller's lastFrame, which the next frame line must exceed.
    /// </summary>
    private static int AddFrameLine(string line, string name, int lineNumber, int lastFrame, SortedDictionary<int, List<(int Line, string Command)>> changes)
    {
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            throw Fault(name, lineNumber, "a frame line reads 'frame N: change; change'");
        }

        // The caller matched "frame" as a whole word, so index 5 is the space after it and the
        // colon can only come later; the slice is never reversed. "frame 60: key W down" gives
        // "60".
        var frame = ParseInt(line[5..colon].Trim(), name, lineNumber, "frame number");
        if (frame < 1 || frame > MaxFrames)
        {
            throw Fault(name, lineNumber, $"frame {frame} is outside 1..{MaxFrames}");
        }

        if (frame <= lastFrame)
        {
            throw Fault(name, lineNumber, $"frame {frame} comes after frame {lastFrame}; frames go up");
        }

        var commands = new List<(int Line, string Command)>();
        // Empty entries are dropped, so a trailing ';' is harmless and "frame 600:" with no
        // commands is valid: it only makes the session last until frame 600.
        foreach (var command in line[(colon + 1)..].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            commands.Add((lineNumber, command));
        }

        // Frame numbers strictly rise, so this never replaces an earlier line's commands.
        changes[frame] = commands;
        return frame;
    }

    /// <summary>
    /// Plays the changes forward into one snapshot, which carries held keys, pointer and pads from
    /// frame to frame. With lines for frames 1 and 60 only, frames 2 to 59 are written from the
    /// unchanged snapshot.
    /// </summary>
    private static MemoryStream Write(SessionHeader header, SortedDictionary<int, List<(int Line, string Command)>> changes, int lastFrame, string name)
    {
        var stream = new MemoryStream();
        var state = new InputSnapshot();
        // SessionWriter compares its first frame time with this same constant, so frames before
        // any "frametime" command record no change of time.
        var frameTime = SessionFormat.StartFrameTime;
        using (var writer = new SessionWriter(stream, header, leaveOpen: true))
        {
            for (var frame = 1; frame <= lastFrame; frame++)
            {
                // Cleared before the frame's commands run, so "wheel 1" at frame 90 is back to 0
                // at frame 91 while other input stays as set.
                state.MouseWheel = 0f;
                if (changes.TryGetValue(frame, out var commands))
                {
                    foreach (var (line, command) in commands)
                    {
                        // Commands run from left to right, so with "key W down; key W up" in one
                        // frame the key ends up and the press is never recorded.
                        frameTime = Apply(command, state, frameTime, name, line);
                    }
                }

                writer.WriteFrame(frameTime, state);
            }

            writer.WriteEnd(null);
        }

        // The writer left the stream open and at its end; rewinding lets the caller read from the
        // header on.
        stream.Position = 0;
        return stream;
    }

    /// <summary>
    /// Carries out one command on the snapshot and returns the frame time to use from this frame
    /// on, which is the one passed in unless the command is "frametime".
    /// </summary>
    private static float Apply(string command, InputSnapshot state, float frameTime, string name, int line)
    {
        var words = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            // Changes nothing: the highest frame number sets the length, and "end" merely gives a
            // closing frame line something to say.
            case "end" when words.Length == 1:
                return frameTime;
            case "frametime" when words.Length == 2:
                var seconds = ParseFloat(words[1], name, line, "frame time");
                return seconds is > 0f and <= 1f ? seconds : throw Fault(name, line, $"a frame time of {words[1]} s is outside 0..1");
            case "key" when words.Length == 3:
                state.Keys[(int)ParseKey(words[1], name, line)] = ParseDown(words[2], name, line);
                return frameTime;
            case "wheel" when words.Length == 2:
                state.MouseWheel = ParseFloat(words[1], name, line, "wheel steps");
                return frameTime;
            // Must stay ahead of the button case, as both have three words. "mouse 640 360" parses
            // as a number and moves the pointer; "mouse left down" does not and falls to the next
            // case.
            case "mouse" when words.Length == 3 && float.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x):
                state.MousePosition = new Vector2(x, ParseFloat(words[2], name, line, "pointer y"));
                return frameTime;
            case "mouse" when words.Length == 3:
                state.MouseButtons[(int)ParseMouseButton(words[1], name, line)] = ParseDown(words[2], name, line);
                return frameTime;
            default:
                if (words[0].StartsWith("pad", StringComparison.Ordinal) && words.Length is 2 or 3)
                {
                    ApplyPad(words, state, name, line);
                    return frameTime;
                }

                throw Fault(name, line, $"'{command}' is not a change (key, mouse, wheel, padN, frametime or end)");
        }
    }

    private static void ApplyPad(string[] words, InputSnapshot state, string name, int line)
    {
        // NumberStyles.None refuses signs and spaces, so the number cannot be negative and only
        // the upper bound needs a check. A bare "pad" has no digits and fails here too.
        if (!int.TryParse(words[0].AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out var pad) || pad >= InputSystem.PadCount)
        {
            throw Fault(name, line, $"'{words[0]}' is not a pad (pad0..pad{InputSystem.PadCount - 1})");
        }

        // Using an axis or button plugs the pad in, so "pad0 a down" needs no "connect" before it.
        state.PadsConnected[pad] = words[1] != "disconnect";
        if (words.Length == 2)
        {
            if (words[1] is not ("connect" or "disconnect"))
            {
                throw Fault(name, line, $"'{words[0]} {words[1]}' needs a value: connect, disconnect, an axis and a number, or a button and down/up");
            }

            // Clears the pad's buttons and its own stretch of the shared axis array, so nothing
            // held before unplugging comes back when the pad is connected again.
            if (words[1] == "disconnect")
            {
                state.PadButtons[pad] = 0;
                Array.Clear(state.PadAxes, pad * InputSnapshot.PadAxisCount, InputSnapshot.PadAxisCount);
            }

            return;
        }

        // The names lt and rt are both axis and button, and the value decides: "pad0 lt 0.6" sets
        // the axis, "pad0 lt down" goes on to the button below.
        if (PadScriptNames.Axis(words[1]) is { } axis && words[2] is not ("down" or "up"))
        {
            var value = ParseFloat(words[2], name, line, "axis value");
            // Triggers rest at 0 and have no negative side; stick axes run from -1.
            var lowest = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? 0f : -1f;
            if (value < lowest || value > 1f)
            {
                throw Fault(name, line, string.Create(CultureInfo.InvariantCulture, $"{words[1]} {words[2]} is outside {lowest}..1"));
            }

            state.PadAxes[(pad * InputSnapshot.PadAxisCount) + (int)axis] = value;
            return;
        }

        var button = PadScriptNames.Button(words[1]) ?? throw Fault(name, line, $"'{words[1]}' is not a pad axis or button");
        // A pad's buttons share one unsigned integer, one bit per button, so pressing sets the bit
        // and releasing clears it without touching the others.
        var bit = 1u << (int)button;
        state.PadButtons[pad] = ParseDown(words[2], name, line) ? state.PadButtons[pad] | bit : state.PadButtons[pad] & ~bit;
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so a name must start with a letter; otherwise "7" would
    /// pick the key whose value is 7. A single digit instead counts up from Digit0, which relies on
    /// the digit keys having consecutive values.
    /// </summary>
    private static Key ParseKey(string word, string name, int line) =>
        word.Length > 0 && char.IsLetter(word[0]) && Enum.TryParse<Key>(word, ignoreCase: true, out var key) && key != Key.None
            ? key
            : word.Length == 1 && char.IsAsciiDigit(word[0]) ? Key.Digit0 + (word[0] - '0') : throw Fault(name, line, $"'{word}' is not a key");

    /// <summary>
    /// A mistyped pointer x also lands here, because the caller tries a number first; hence the
    /// message mentions both.
    /// </summary>
    private static MouseButton ParseMouseButton(string word, string name, int line) =>
        Enum.TryParse<MouseButton>(word, ignoreCase: true, out var button) && Enum.IsDefined(button) && char.IsLetter(word[0])
            ? button
            : throw Fault(name, line, $"'{word}' is not a mouse button (left, right, middle) nor a pointer x");

    private static bool ParseDown(string word, string name, int line) => word switch
    {
        "down" => true,
        "up" => false,
        _ => throw Fault(name, line, $"'{word}' should be down or up"),
    };

    private static int ParseInt(string word, string name, int line, string what) =>
        int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw Fault(name, line, $"'{word}' is not a whole number ({what})");

    /// <summary>
    /// The invariant culture reads "0.6" alike on machines that use a decimal comma. NaN is refused
    /// here because it would pass the axis range check, where both comparisons with it are false.
    /// </summary>
    private static float ParseFloat(string word, string name, int line, string what) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Fault(name, line, $"'{word}' is not a number ({what})");

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can use it in throw expressions.
    /// It adds the closing full stop, so messages are passed without one.
    /// </summary>
    private static SessionFileException Fault(string name, int line, string what) => new($"{name} line {line}: {what}.");
}
