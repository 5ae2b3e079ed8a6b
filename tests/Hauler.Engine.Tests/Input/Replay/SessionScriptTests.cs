/*
 * Checks the text form of a session: SessionScript.Compile turns lines such as "frame 3: key W
 * down" into a recording that SessionReader plays like any other. The tests cover the frames a
 * script produces, the message for each kind of bad line, and how SessionFile.Open recognises a
 * script on disk.
 */
using System.Numerics;
using Hauler.Engine.Input;
using Hauler.Engine.Input.Replay;

namespace Hauler.Engine.Tests.Input.Replay;

public sealed class SessionScriptTests
{
    /// <summary>
    /// Supplies each header value that a script does not set itself.
    /// </summary>
    private static readonly SessionHeader Defaults = new("0.1.0", null, "MainMenuScene", 1280, 720, "{}");

    [Fact]
    public void A_script_reads_as_the_frames_it_describes()
    {
        // The button "a" reads back as PadButton.South. "key w up" releases what "key W down"
        // pressed, so letter case does not matter in key names.
        using var reader = SessionReader.Open(SessionScript.Compile("""
            # a pad session
            scene World
            seed 7
            frame 2: pad0 lt 0.6; key W down
            frame 3: frametime 0.02; pad1 a down; pad1 rx -0.5; mouse 100 200.5; mouse right down; wheel -1
            frame 5: key w up; pad0 disconnect
            """, "pad.txt", Defaults), "pad.txt");

        Assert.Equal(Defaults with { Scene = "World", Seed = 7 }, reader.Header);
        var seen = new List<string>();
        while (reader.ReadNext(out _) == SessionRecord.Frame)
        {
            var state = reader.State;
            seen.Add(string.Join(
                ' ',
                reader.FrameSeconds,
                state.IsKeyDown(Key.W),
                state.GetGamepadAxis(0, PadAxis.LeftTrigger),
                state.IsGamepadButtonDown(1, PadButton.South),
                state.GetGamepadAxis(1, PadAxis.RightX),
                state.MousePosition,
                state.IsMouseButtonDown(MouseButton.Right),
                state.MouseWheel));
        }

        var start = 1f / 60f;
        // Frame 1 comes before the first line and is at rest. Frame 4 is not named, so it repeats
        // frame 3, except that the wheel falls back to 0 because a wheel turn lasts one frame. The
        // frame time of 0.02 stays in force until changed, and disconnecting pad0 in frame 5 takes
        // its trigger back to 0.
        string[] expected =
        [
            $"{start} False 0 False 0 {Vector2.Zero} False 0",
            $"{start} True 0.6 False 0 {Vector2.Zero} False 0",
            $"0.02 True 0.6 True -0.5 {new Vector2(100f, 200.5f)} True -1",
            $"0.02 True 0.6 True -0.5 {new Vector2(100f, 200.5f)} True 0",
            $"0.02 False 0 True -0.5 {new Vector2(100f, 200.5f)} True 0",
        ];
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Line numbers count from 1, and the first bad line is the one reported. A script without
    /// frames is at fault as a whole, so its message names no line.
    /// </summary>
    [Theory]
    [InlineData("frame 3: key Wx down", "s.txt line 1: 'Wx' is not a key.")]
    [InlineData("frame 3: pad0 lt 1.5", "s.txt line 1: lt 1.5 is outside 0..1.")]
    [InlineData("frame 3: pad7 a down", "s.txt line 1: 'pad7' is not a pad (pad0..pad3).")]
    [InlineData("frame 3: pad0 zz down", "s.txt line 1: 'zz' is not a pad axis or button.")]
    [InlineData("frame 3: key W\nframe 4: key W up", "s.txt line 1: 'key W' is not a change (key, mouse, wheel, padN, frametime or end).")]
    [InlineData("frame 5: end\nframe 4: key W up", "s.txt line 2: frame 4 comes after frame 5; frames go up.")]
    [InlineData("# nothing\nscene World", "s.txt names no frame; a session script needs at least one 'frame N: ...' line.")]
    [InlineData("drive fast", "s.txt line 1: 'drive fast' is not a line of a session script (scene, seed, screen or frame N: ...).")]
    public void A_script_line_that_cannot_be_read_is_named_with_its_number(string script, string message)
    {
        var refused = Assert.Throws<SessionFileException>(() => SessionScript.Compile(script, "s.txt", Defaults));

        Assert.Equal(message, refused.Message);
    }

    [Fact]
    public void A_script_file_is_known_by_its_name_or_by_its_text()
    {
        var folder = Directory.CreateTempSubdirectory("hauler-script-").FullName;
        try
        {
            var named = Path.Combine(folder, "drive.txt");
            var bare = Path.Combine(folder, "drive");
            File.WriteAllText(named, "frame 4: key W down");
            // Without an extension, only the text can show that this file is a script.
            File.WriteAllText(bare, "frame 4: key W down");
            foreach (var path in new[] { named, bare })
            {
                using var reader = SessionFile.Open(path, Defaults);
                var frames = 0;
                while (reader.ReadNext(out _) == SessionRecord.Frame)
                {
                    frames++;
                }

                // A single line for frame 4 makes four frames: three at rest, then the one with W
                // down. The state of that last frame is still there after the loop has read past
                // it.
                Assert.Equal(4, frames);
                Assert.True(reader.State.IsKeyDown(Key.W));
            }
        }
        finally
        {
            // Each reader is disposed within its loop pass, so no file is still open when the
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }
}
