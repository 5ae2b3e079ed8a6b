/*
 * Exercises DayNightCycle, which moves the scene's sun, sky, ambient light and lamps through
 * numbered steps between day and night. Host builds a scene with known lighting and stores the
 * quality in GameSaver.CShadows, which decides whether the cycle runs. Some tests let time pass so
 * that the cycle steps by itself, others call ChangeDay directly to reach a certain step.
 * DayNightCycle.cStep is static and tells where the cycle stands.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Environment;
using Hauler.Testing;

namespace Hauler.Game.Tests.Environment;

public sealed class DayNightCycleTests
{
    private const float SceneSunIntensity = 1f;
    private static readonly Color SceneAmbient = new(0.4f, 0.45f, 0.5f);
    private static readonly Color NightAmbient = new(0.1f, 0.1f, 0.2f);

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void Below_quality_two_the_scene_keeps_its_lighting(int quality)
    {
        var host = Host(quality, menuDay: false);
        var sky = RenderSettings.Sky;
        // A running cycle would take twelve steps of five seconds in this time.
        host.StepSeconds(60f);

        Assert.Equal(SceneSunIntensity, Sun().Intensity);
        Assert.Same(sky, RenderSettings.Sky);
        Assert.Equal(SceneAmbient, RenderSettings.AmbientSkyColor);
        Assert.True(SceneObject.Find("Street Lamps")!.ActiveSelf, "the lamps keep their scene state");
        Assert.Equal(DayNightCycle.DayStep, DayNightCycle.cStep);
    }

    [Fact]
    public void A_full_cycle_is_fifty_steps_of_five_seconds_from_day_to_night_and_back()
    {
        var host = Host(2, menuDay: false);
        // Has to be read before the first step, in which the cycle puts another sky in place of
        // the scene's.
        var sceneSky = RenderSettings.Sky;
        host.Step();
        Assert.NotSame(sceneSky, RenderSettings.Sky);
        Assert.Equal(26, DayNightCycle.cStep);

        var steps = new List<int>();
        var lit = 0;
        // A hundred rounds are two full cycles; lit steps are counted in the first fifty only.
        for (var i = 0; i < 100; i++)
        {
            host.StepSeconds(5f);
            steps.Add(DayNightCycle.cStep);
            lit += i < 50 && Cycle().LightsOn ? 1 : 0;
        }

        // The way down gives 25 to 0, which is 26 values, and the way up 1 to 24, which is 24. The
        // second fifty begin at 25 again, so the turning points are not repeated.
        Assert.Equal(Enumerable.Range(0, 26).Reverse().Concat(Enumerable.Range(1, 24)).ToArray(), steps.Take(50).ToArray());
        Assert.Equal(steps.Take(50).ToArray(), steps.Skip(50).ToArray());
        // Steps 9 to 0 are ten lit ones on the way down and 1 to 9 are nine on the way up.
        Assert.Equal(19, lit);
    }

    [Fact]
    public void A_step_sets_sun_sky_and_ambient_by_the_step_with_the_sun_capped_at_the_scene()
    {
        var host = Host(2, menuDay: false);
        host.Step();
        var cycle = Cycle();
        // At step 26 the formula gives 0.75 + 0.26 = 1.01, which the cap brings down to the
        // scene's 1.
        Assert.Equal(SceneSunIntensity, Sun().Intensity, 5);

        while (DayNightCycle.cStep != 5)
        {
            cycle.ChangeDay();
        }

        // 0.75 + 0.05 = 0.80 lies below the cap, so here the formula itself is visible.
        Assert.Equal(0.75f + (0.01f * 5), Sun().Intensity, 5);
        // Step 5 of 25 is a fifth of the way from night to day: red goes from 0.1 towards 0.4 and
        // reaches 0.16.
        var ambient = NightAmbient + ((SceneAmbient - NightAmbient) * (5f / 25f));
        AssertClose(ambient, RenderSettings.AmbientSkyColor);
        var tint = cycle.nightSkyboxColor + ((cycle.daySkyboxColor - cycle.nightSkyboxColor) * (5f / 25f));
        AssertClose(tint, RenderSettings.Sky.Tint);
        Assert.True(RenderSettings.FogColor.R < 0.8f, "the haze darkens with the ambient");
    }

    [Fact]
    public void The_night_lights_are_on_exactly_for_steps_nine_to_zero_and_keep_their_scene_state_until_the_first_night()
    {
        var host = Host(2, menuDay: false);
        var lamps = SceneObject.Find("Street Lamps")!;
        host.Step();
        var cycle = Cycle();
        // The lamps are on in the scene although it is day, and the cycle must leave them so until
        // it has first switched them on.
        while (DayNightCycle.cStep != 10)
        {
            cycle.ChangeDay();
            Assert.True(lamps.ActiveSelf, "switching off what is already off as far as the cycle knows changes nothing");
        }

        // Sixty steps are more than one cycle of fifty, so the lamps are seen going on at 9, off
        // at 10 after the night, and on once more if the loop gets there.
        for (var i = 0; i < 60; i++)
        {
            var before = DayNightCycle.cStep;
            cycle.ChangeDay();
            var step = DayNightCycle.cStep;
            Assert.True(lamps.ActiveSelf == step <= DayNightCycle.LastLitStep, $"from {before} to {step} the lamps are {(lamps.ActiveSelf ? "on" : "off")}");
        }
    }

    [Fact]
    public void Menu_mode_sets_the_day_end_once_with_the_sun_capped_at_the_scene()
    {
        var host = Host(2, menuDay: true);
        host.Step();
        host.StepSeconds(30f);

        Assert.Equal(26, DayNightCycle.cStep);
        Assert.Equal(SceneSunIntensity, Sun().Intensity, 5);
        var cycle = Cycle();
        // The menu stays at step 26, so the blend factor is 26/25 = 1.04 and the tint goes
        // slightly past the day colour.
        AssertClose(cycle.nightSkyboxColor + ((cycle.daySkyboxColor - cycle.nightSkyboxColor) * (26f / 25f)), RenderSettings.Sky.Tint);
        // With no ChangeDay pending, the sky stands still however long the menu is open.
        Assert.False(cycle.IsCallPending(nameof(DayNightCycle.ChangeDay)));
    }

    [Fact]
    public void The_truck_lamps_and_lamps_handed_over_later_shine_with_the_night_lights()
    {
        var host = Host(2, menuDay: false);
        host.Step();
        // The truck appears after the cycle has started, so its lamps must be found later than at
        // the start.
        var truck = new SceneObject("Truck") { Tag = GameTags.Player };
        var head = new SceneObject(DayNightCycle.VehicleLampNames[0], truck);
        head.SetActive(false);
        var cycle = Cycle();
        while (!cycle.LightsOn)
        {
            cycle.ChangeDay();
        }

        Assert.True(head.ActiveSelf);
        var carLamps = new SceneObject("Car Lamps");
        carLamps.SetActive(false);
        // Handed over while the night lights are on, the lamps must light at once and not wait for
        // the next switch.
        cycle.AddLights(carLamps);
        Assert.True(carLamps.ActiveSelf);
        while (cycle.LightsOn)
        {
            cycle.ChangeDay();
        }

        Assert.False(head.ActiveSelf);
        Assert.False(carLamps.ActiveSelf);
    }

    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    private static DayNightCycle Cycle() => SceneObject.FindComponent<DayNightCycle>()!;

    private static DirectionalLight Sun() => SceneObject.Find(DayNightCycle.SunName)!.GetComponent<DirectionalLight>()!;

    /// <summary>
    /// Frames last 0.05 s, so one step of the cycle takes 100 of them. The host is loaded but not
    /// stepped, which lets a test look at the scene's own lighting first.
    /// </summary>
    private static HeadlessHost Host(int quality, bool menuDay)
    {
        var host = HeadlessHost.Create(0.05f).Register("Scene", () =>
        {
            RenderSettings.AmbientSkyColor = SceneAmbient;
            RenderSettings.FogColor = new Color(0.8f, 0.85f, 0.9f);
            new SceneObject(DayNightCycle.SunName).AddComponent<DirectionalLight>(l => l.Intensity = SceneSunIntensity);
            var lamps = new SceneObject("Street Lamps");
            new SceneObject("Cycle").AddComponent<DayNightCycle>(c =>
            {
                c.nightAmbientColor = NightAmbient;
                c.menuDay = menuDay;
                c.lightsGOList.Add(lamps);
            });
        });
        // Stored before the scene loads, so the cycle finds the quality when it starts; creating
        // the host first gives GameSaver the store to write to.
        GameSaver.CShadows = quality;
        host.Load("Scene");
        return host;
    }
}
