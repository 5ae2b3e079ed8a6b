/*
 * Steps a host through simulated time at 0.01 s a frame and samples the two light objects once per
 * flash period, so the order and timing of the flashes can be checked without real waiting.
 */
using Hauler.Engine.Core;
using Hauler.Game.Scripts.Police;
using Hauler.Testing;

namespace Hauler.Game.Tests.Police;

public sealed class SirenTests
{
    [Fact]
    public void The_siren_lights_take_turns_every_quarter_second_the_right_one_first_while_the_wail_plays()
    {
        var host = GameFixture.Create(0.01f);
        var siren = PursuitGround.Siren(new SceneObject("car"));
        siren.GetComponent<Hauler.Engine.Audio.AudioSource>()!.Clip = new Hauler.Engine.Audio.AudioClip("siren", new float[441], 44100);
        host.Step();

        siren.StartSiren();
        Assert.Contains("siren", host.Audio.Played);
        host.StepSeconds(0.05f);
        Assert.False(siren.lSiren!.ActiveSelf || siren.rSiren!.ActiveSelf);

        var seen = new List<(bool Left, bool Right)>();
        // No light is lit at 0.05 s. The samples fall at 0.12 s and then one period apart, clear
        // of the switches.
        host.StepSeconds(0.07f);
        for (var i = 0; i < 4; i++)
        {
            seen.Add((siren.lSiren!.ActiveSelf, siren.rSiren!.ActiveSelf));
            host.StepSeconds(SirenScript.FlashPeriod);
        }

        Assert.Equal([(false, true), (true, false), (false, true), (true, false)], seen);
    }
}
