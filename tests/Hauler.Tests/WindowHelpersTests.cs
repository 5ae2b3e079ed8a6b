/*
 * Checks the key latch, the cursor hider and the frame rate guard with hand-fed keys, positions
 * and frame times. Each helper carries state from call to call, so the order of calls within a
 * test matters.
 */
using System.Numerics;
using Hauler.Raylib;

namespace Hauler.Tests;

public sealed class WindowHelpersTests
{
    [Fact]
    public void A_tap_between_two_frames_reads_as_down_for_one_frame()
    {
        var latch = new KeyTapLatch();
        var queue = new Queue<int>([256]);
        // The delegate hands out one pressed key per call and 0 once none is left. Key 256 then
        // reads as down although it is not held, until the next BeginFrame.
        latch.BeginFrame(() => queue.Count > 0 ? queue.Dequeue() : 0);
        Assert.True(latch.IsDown(256, heldNow: false));
        Assert.False(latch.IsDown(257, heldNow: false));

        latch.BeginFrame(() => 0);
        Assert.False(latch.IsDown(256, heldNow: false));
        Assert.True(latch.IsDown(256, heldNow: true));
    }

    [Fact]
    public void The_cursor_hides_after_two_idle_seconds_unless_a_dialog_wants_it()
    {
        var cursor = new CursorAutoHide();
        // 119 frames of 1/60 s make about 1.98 s, just short of the limit; the 0.1 s step below
        // crosses it.
        for (var i = 0; i < 119; i++)
        {
            cursor.Update(Vector2.One, 1f / 60f, wanted: false);
        }

        Assert.True(cursor.Visible);
        cursor.Update(Vector2.One, 0.1f, wanted: false);
        Assert.False(cursor.Visible);
        cursor.Update(new Vector2(2f, 1f), 1f / 60f, wanted: false);
        Assert.True(cursor.Visible);
        for (var i = 0; i < 300; i++)
        {
            cursor.Update(new Vector2(2f, 1f), 1f / 60f, wanted: true);
        }

        Assert.True(cursor.Visible);
    }

    [Theory]
    [InlineData(60, 1f / 60f, false)]
    [InlineData(60, 1f / 900f, true)]
    [InlineData(0, 1f / 900f, true)]
    public void The_frame_rate_is_capped_only_when_frames_outrun_the_display(int refresh, float frameSeconds, bool capped)
    {
        var guard = new FrameRateGuard(refresh);
        var decisions = 0;
        for (var i = 0; i < 100; i++)
        {
            decisions += guard.NeedsCap(frameSeconds) ? 1 : 0;
        }

        // The guard answers true once in 100 fast frames, not on each of them, so a caller must
        // act on that single answer. A refresh rate of 0 still gets a cap.
        Assert.Equal(capped ? 1 : 0, decisions);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(29)]
    public void A_guard_stood_down_never_caps_however_fast_the_frames_come(int framesBefore)
    {
        var guard = new FrameRateGuard(60);
        var decisions = 0;
        for (var i = 0; i < 100; i++)
        {
            // Standing down before the first frame or partway through the count must both work;
            // even after 29 fast frames no cap has been asked for yet.
            if (i == framesBefore)
            {
                guard.StandDown();
            }

            decisions += guard.NeedsCap(1f / 900f) ? 1 : 0;
        }

        Assert.Equal(0, decisions);
    }
}
