/*
 * Checks when a gunman detects the truck, turns to it, shouts and fires. The constructor builds
 * the gunman with a muzzle, a flash and an animator in a PursuitGround world, and xUnit makes a
 * new instance for each case, so nothing carries over. A test places the gunman, activates him
 * through Init, and then steps the host. Shots are seen as the flash object switching on, and
 * shouts as entries in the host's record of played sounds.
 */
using System.Numerics;
using Hauler.Engine.Animation;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Game.Scripts.Gunmen;
using Hauler.Game.Tests.Police;

namespace Hauler.Game.Tests.Gunmen;

public sealed class ShooterTests
{
    private const float Range = 20f;
    private readonly PursuitGround world = new();
    private readonly SceneObject flash;
    private readonly Shooter gunman;
    private readonly Animator animator;
    /// <summary>
    /// Grows in Run each time the flash goes from hidden to shown, so a flash that stays lit for
    /// several frames is one shot.
    /// </summary>
    private int shots;

    public ShooterTests()
    {
        // The truck takes no damage and is kinematic, so neither hits nor physics change the
        // distances a test has set up.
        world.Truck.NoDamage = true;
        world.Truck.GetComponent<RigidBody>()!.IsKinematic = true;
        var root = new SceneObject("gunman");
        root.AddComponent<AudioSource>(a => a.PlayOnEnable = false);
        var figure = new SceneObject("Figure", root);
        animator = figure.AddComponent<Animator>(a =>
        {
            // The armed state depends on the bool parameter while idle has no condition, so the
            // figure has a state to be in before and after he is armed.
            a.AddState(new AnimationClip("armed", 1f, loops: true), AnimatorCondition.BoolIs(Shooter.ArmedParameter, true));
            a.AddState(new AnimationClip("idle", 1f, loops: true));
            a.AddTrigger(Shooter.ShootTrigger, new AnimationClip("shoot", 0.2f, loops: false));
        });
        var muzzle = new SceneObject("Muzzle", root);
        muzzle.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.5f);
        flash = new SceneObject("MuzzleFlash", muzzle);
        // The flash starts hidden, because the tests take its becoming active as the sign of a
        // shot.
        flash.SetActive(false);
        gunman = root.AddComponent<Shooter>(s =>
        {
            s.detectRange = Range;
            s.attackTransform = muzzle.Transform;
            s.particleGO = flash;
            // The clip is 441 samples at 44100 Hz, a hundredth of a second, and its name is what
            // Shouts looks for.
            s.detectSoundList = [new AudioClip("shout", new float[441], 44100)];
        });
        world.Host.Step();
    }

    private int Shouts => world.Host.Audio.Played.Count(name => name == "shout");

    /// <summary>Puts the gunman the given distance from the truck, on the truck's left, and activates him.</summary>
    private void StandAt(float distance)
    {
        gunman.Transform.Position = world.TruckTransform.Position + new Vector3(-distance, 0f, 0f);
        gunman.Init();
    }

    /// <summary>Steps until the gunman has measured, counting the flashes as shots.</summary>
    private void Run(float seconds)
    {
        // Rounding up makes a part of a frame count as a whole one, so at least the requested time
        // passes.
        var frames = (int)MathF.Ceiling(seconds / world.Host.FrameSeconds);
        // Starting from the present state keeps a flash that is already lit from being counted as
        // a new shot.
        var wasShown = flash.ActiveSelf;
        for (var i = 0; i < frames; i++)
        {
            world.Host.Step();
            if (flash.ActiveSelf && !wasShown)
            {
                shots++;
            }

            wasShown = flash.ActiveSelf;
        }
    }

    /// <summary>
    /// The limit itself belongs to the range: 20 m is detected and 20.01 m is not.
    /// </summary>
    [Theory]
    [InlineData(Range, true)]
    [InlineData(Range + 0.01f, false)]
    public void A_truck_exactly_at_the_range_is_detected_and_one_beyond_is_not(float distance, bool detected)
    {
        StandAt(distance);
        Run(3.1f);
        Assert.Equal(Range, gunman.detectRange);
        Assert.Equal(detected, gunman.IsDetecting);
        // Armed is expected in both cases, so it depends on activation and not on having detected
        // the truck.
        Assert.True(animator.GetBool(Shooter.ArmedParameter));
    }

    [Fact]
    public void A_gunman_turns_to_a_truck_behind_a_wall_but_holds_fire()
    {
        var wall = new SceneObject("wall");
        // The wall is 3 m high and 10 m wide across the line of fire, so it covers the muzzle at
        // 1.4 m.
        wall.Transform.Position = new Vector3(-5f, 1.5f, 0f);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 3f, 10f));
        StandAt(10f);
        // Nine seconds would be time for several shots, since an unhindered gunman fires 1.5 s
        // after spotting the truck.
        Run(9f);

        Assert.True(gunman.IsDetecting);
        Assert.True(Vector3.Dot(gunman.Transform.Forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(0, shots);
    }

    [Fact]
    public void The_first_shot_comes_1_5_s_after_the_truck_is_spotted_then_one_every_shoot_time()
    {
        StandAt(10f);
        Assert.True(world.Host.RunUntil(() => gunman.IsDetecting, 200));
        var spotted = world.Host.Clock.WorldTime;
        Assert.True(world.Host.RunUntil(() => flash.ActiveSelf, 200));
        Assert.InRange(world.Host.Clock.WorldTime - spotted, 1.5, 1.53);
        Assert.Equal(1, Shouts);

        // The first flash is still lit when Run begins and is not counted there, so it is entered
        // by hand. Three more in 9.05 s make four.
        shots = 1;
        Run(9.05f);
        Assert.Equal(4, shots);
    }

    [Fact]
    public void Coming_back_into_range_within_5_s_of_the_shout_brings_no_new_shout_and_no_new_delay()
    {
        StandAt(10f);
        Assert.True(world.Host.RunUntil(() => gunman.IsDetecting, 200));
        Run(2f);
        Assert.Equal(1, Shouts);

        // 40 m is twice the range. CheckDistance is called right after each move so that the test
        // does not have to wait for the gunman's next own measurement.
        gunman.Transform.Position = new Vector3(-40f, 0f, 0f);
        gunman.CheckDistance();
        Run(0.1f);
        Assert.False(gunman.IsDetecting);
        gunman.Transform.Position = new Vector3(-10f, 0f, 0f);
        gunman.CheckDistance();
        Run(0.1f);
        Assert.True(gunman.IsDetecting);
        Assert.Equal(1, Shouts);

        // Past the block a new sighting shouts again.
        Run(3.5f);
        // About 5.7 s have passed since the shout by now: 2 s, two runs of 0.1 s and 3.5 s. That
        // is past the 5 s block, so the next sighting may shout.
        gunman.Transform.Position = new Vector3(-40f, 0f, 0f);
        gunman.CheckDistance();
        Run(0.1f);
        gunman.Transform.Position = new Vector3(-10f, 0f, 0f);
        gunman.CheckDistance();
        Run(0.1f);
        Assert.Equal(2, Shouts);
    }

    /// <summary>
    /// The cases fit a chance that falls in a straight line from 100 to 26 at the full range, with
    /// any roll below it a hit. At half the range it is 63, so 62 hits and 63 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 99, true)]
    [InlineData(0f, 0, true)]
    [InlineData(Range, 25, true)]
    [InlineData(Range, 26, false)]
    [InlineData(Range / 2f, 62, true)]
    [InlineData(Range / 2f, 63, false)]
    public void The_hit_chance_is_certain_at_point_blank_and_26_percent_at_the_range(float distance, int roll, bool hits) =>
        Assert.Equal(hits, Shooter.IsHit(Shooter.HitChance(distance, Range), roll));

    [Fact]
    public void A_gunman_never_activated_neither_turns_nor_fires()
    {
        // He is well within range but Init is not called, so distance cannot be the reason that he
        // does nothing.
        gunman.Transform.Position = new Vector3(-5f, 0f, 0f);
        Run(6f);
        Assert.False(gunman.IsDetecting);
        Assert.Equal(0, shots);
        Assert.Equal(Vector3.UnitZ, gunman.Transform.Forward);
    }
}
