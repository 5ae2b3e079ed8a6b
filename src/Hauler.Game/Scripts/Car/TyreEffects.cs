using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Physics;
using Hauler.Engine.Vehicles;
using Hauler.Game.Scripts.Environment;

namespace Hauler.Game.Scripts.Car;

/// <summary>
/// What the tyres and the body throw up: smoke from a tyre that slides (a handbrake turn, a skid), spray behind
/// the wheels on a wet road, and sparks where the truck scrapes along a wall.
/// </summary>
public sealed class TyreEffects : Component, ICollisionHooks
{
    public VehicleController? vehicle;

    /// <summary>The wheels that smoke when they slide; <see cref="smokes"/> holds each one's emitter.</summary>
    public List<WheelCollider> wheels = [];
    public List<ParticleEmitter> smokes = [];

    /// <summary>The emitters behind the wheels that throw spray while it rains.</summary>
    public List<ParticleEmitter> sprays = [];

    public ParticleEmitter? sparks;

    /// <summary>Sideways slip in m/s from which a tyre smokes, and the slip at which it smokes its thickest.</summary>
    public float smokeSlip = 2.5f;
    public float fullSmokeSlip = 7f;
    public float smokeRate = 70f;

    /// <summary>Spray at full speed, particles a second per wheel, and the speed in km/h that throws the most.</summary>
    public float sprayRate = 90f;
    public float fullSpraySpeed = 60f;

    /// <summary>The slowest scrape along a wall that strikes sparks, in m/s, and how many each contact strikes.</summary>
    public float sparkSpeed = 2.5f;
    public int sparksPerContact = 5;

    /// <summary>How hard the worst tyre slides, 0 (gripping) to 1 (at full smoke).</summary>
    public float Slide { get; private set; }

    /// <summary>True while some tyre smokes.</summary>
    public bool IsSmoking { get; private set; }

    /// <summary>True while the wheels throw spray.</summary>
    public bool IsSpraying { get; private set; }

    /// <inheritdoc />
    public void OnCollisionStay(Collision collision) => Scrape(collision);

    /// <inheritdoc />
    public void OnCollisionEntered(Collision collision) => Scrape(collision);

    protected override void OnFrame()
    {
        var smoking = false;
        var worst = 0f;

        // A tyre locked by the handbrake drags along the road as well as sliding across it.
        var locked = vehicle is not null && vehicle.LastInput.Handbrake > 0.5f;
        for (var i = 0; i < wheels.Count && i < smokes.Count; i++)
        {
            var wheel = wheels[i];
            var slip = wheel.IsGrounded ? MathF.Max(MathF.Abs(wheel.SidewaysSpeed), locked ? MathF.Abs(wheel.ForwardSpeed) : 0f) : 0f;
            var share = Math.Clamp((slip - smokeSlip) / MathF.Max(0.1f, fullSmokeSlip - smokeSlip), 0f, 1f);
            smoking |= Drive(smokes[i], share * smokeRate);
            worst = MathF.Max(worst, share);
        }

        Slide = worst;

        IsSmoking = smoking;
        var speed = vehicle?.Speed ?? 0f;
        var spray = WeatherSystem.Raining ? Math.Clamp(speed / fullSpraySpeed, 0f, 1f) * sprayRate : 0f;
        var spraying = false;
        foreach (var emitter in sprays)
        {
            spraying |= Drive(emitter, spray);
        }

        IsSpraying = spraying;
    }

    private static bool Drive(ParticleEmitter emitter, float rate)
    {
        var on = rate > 0.5f;
        emitter.Rate = rate;
        if (on && !emitter.IsPlaying)
        {
            emitter.Play();
        }
        else if (!on && emitter.IsPlaying)
        {
            emitter.Stop();
        }

        return on;
    }

    private void Scrape(Collision collision)
    {
        // Only the city's own fixed walls and kerbs strike sparks: a bump into a car does not.
        if (sparks is null || collision.RigidBodyObject is not null)
        {
            return;
        }

        var along = collision.RelativeVelocity - (Vector3.Dot(collision.RelativeVelocity, collision.Normal) * collision.Normal);
        if (along.Length() < sparkSpeed)
        {
            return;
        }

        sparks.Transform.Position = collision.Point;
        sparks.Emit(sparksPerContact);
    }
}
