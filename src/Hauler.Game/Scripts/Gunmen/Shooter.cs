using System.Numerics;
using Hauler.Engine.Animation;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.Physics;
using Hauler.Engine.Tweening;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Core;

namespace Hauler.Game.Scripts.Gunmen;

/// <summary>
/// A gunman beside the road. Once activated it measures its distance to the truck every 3 s; with the truck in
/// range it turns to it, shouts, and after a short delay fires every <see cref="shootTime"/> seconds while it sees
/// the truck. The closer the truck, the likelier a hit: 100 % at point-blank range, 26 % at the edge.
/// </summary>
public sealed class Shooter : Component
{
    public const string ArmedParameter = "a";
    public const string ShootTrigger = "shoot";

    /// <summary>Seconds between distance measurements.</summary>
    public const float MeasurePeriod = 3f;

    /// <summary>The first shot comes no earlier than this after the truck is spotted.</summary>
    public const float FirstShotDelay = 1.5f;

    /// <summary>No second shout within this many seconds of one.</summary>
    public const float ShoutBlock = 5f;

    /// <summary>Seconds the muzzle flash shows per shot.</summary>
    public const float FlashSeconds = 1.25f;

    /// <summary>Seconds the impact effect stays.</summary>
    public const float ImpactSeconds = 0.5f;

    /// <summary>Bullet flight at the edge of the range.</summary>
    private const float LongestFlight = 0.25f;

    public float detectRange = 5f;
    public float shootTime = 3f;
    public float damage = 10f;
    public Transform? attackTransform;
    public SceneObject? particleGO;
    public Template? hitParticlePrefab;
    public List<AudioClip> detectSoundList = [];
    private Transform goTransform = null!;
    private Transform? playerTransform;
    private Animator? anim;
    private AudioSource? aSource;
    private float distance = 100f;
    private bool startShoot;
    private bool setDetect;
    private bool detectSound;
    private bool setAI;

    private readonly Queue<Vector3> flyingShots = new();
    private readonly Queue<SceneObject> impacts = new();
    private Action? clearStartShoot;
    private Action? clearDetectSound;
    private Action? hideFlash;
    private Action? landShot;
    private Action? removeImpact;

    /// <summary>True once <see cref="Init"/> has activated the gunman.</summary>
    public bool IsActivated => setAI;

    /// <summary>The truck is in range (by the last measurement).</summary>
    public bool IsDetecting => setDetect;

    /// <summary>The distance to the truck at the last measurement.</summary>
    public float Distance => distance;

    /// <summary>
    /// The hit chance at a distance: 25 at the edge of the range, 100 at point-blank; a shot hits when the chance is
    /// at least the roll (0..99), so the chance of a hit is one more percent than this.
    /// </summary>
    public static float HitChance(float distance, float range) => ((1f - (distance / range)) * 75f) + 25f;

    /// <summary>Whether a roll of 0..99 hits at the given chance.</summary>
    public static bool IsHit(float chance, int roll) => chance >= roll;

    /// <summary>Activates the gunman: armed stance, and the distance measured every 3 s from a random first moment.</summary>
    public void Init()
    {
        goTransform = Transform;
        playerTransform = PlayerCar.playerCarGo?.Transform;
        anim = GetComponentInChildren<Animator>(includeInactive: true);
        aSource = GetComponent<AudioSource>();
        anim?.SetBool(ArmedParameter, true);
        setAI = true;
        CancelCall(nameof(CheckDistance));
        CallRepeating(nameof(CheckDistance), GameRandom.Range(0f, MeasurePeriod), MeasurePeriod);
    }

    /// <summary>Measures the distance to the truck.</summary>
    public void CheckDistance()
    {
        playerTransform ??= PlayerCar.playerCarGo?.Transform;
        if (playerTransform is not null)
        {
            distance = Vector3.Distance(goTransform.Position, playerTransform.Position);
        }
    }

    protected override void OnFrame()
    {
        if (!setAI)
        {
            return;
        }

        if (distance > detectRange || playerTransform is null)
        {
            SetDetect(false);
            return;
        }

        var toTruck = playerTransform.Position - goTransform.Position;
        if (toTruck.LengthSquared() > 1e-6f)
        {
            goTransform.Rotation = MathX.LookRotation(toTruck, Vector3.UnitY);
        }

        SetDetect(true);
        TryShoot();
    }

    private void SetDetect(bool detect)
    {
        if (detect == setDetect)
        {
            return;
        }

        if (detect && !detectSound)
        {
            if (detectSoundList.Count > 0)
            {
                aSource?.PlayOneShot(detectSoundList[GameRandom.Range(0, detectSoundList.Count)], 1f);
            }

            detectSound = true;
            clearDetectSound ??= () => detectSound = false;
            Tweens.CallAfter(ShoutBlock, clearDetectSound);
            BlockShooting(FirstShotDelay);
        }

        setDetect = detect;
    }

    private void TryShoot()
    {
        if (startShoot)
        {
            return;
        }

        var muzzle = attackTransform ?? goTransform;
        if (!PhysicsQueries.LineCast(muzzle.Position, playerTransform!.Position, out var hit, ignore: SceneObject)
            || !hit.BodyObject.CompareTag(GameTags.Player))
        {
            return;
        }

        BlockShooting(shootTime);
        var hits = IsHit(HitChance(distance, detectRange), GameRandom.Range(0, 100));
        Fire(hits, hit.Point);
    }

    private void Fire(bool hits, Vector3 point)
    {
        anim?.SetTrigger(ShootTrigger);
        if (particleGO is not null)
        {
            particleGO.SetActive(true);
            hideFlash ??= () => particleGO.SetActive(false);
            Tweens.CallAfter(FlashSeconds, hideFlash);
        }

        if (hits)
        {
            flyingShots.Enqueue(point);
            landShot ??= LandShot;
            Tweens.CallAfter(distance / detectRange * LongestFlight, landShot);
        }
    }

    /// <summary>The bullet arrives: the truck is damaged and the impact shows at the point hit, facing the gunman.</summary>
    private void LandShot()
    {
        var point = flyingShots.Dequeue();
        PlayerCar.playerCar?.SetCarDamage(damage);
        if (hitParticlePrefab is null)
        {
            return;
        }

        var impact = SpawnManager.Spawn(hitParticlePrefab, point);
        var toGunman = goTransform.Position - point;
        if (toGunman.LengthSquared() > 1e-6f)
        {
            impact.Transform.Rotation = MathX.LookRotation(toGunman, Vector3.UnitY);
        }

        impacts.Enqueue(impact);
        removeImpact ??= () => SpawnManager.Despawn(impacts.Dequeue());
        Tweens.CallAfter(ImpactSeconds, removeImpact);
    }

    private void BlockShooting(float seconds)
    {
        startShoot = true;
        clearStartShoot ??= () => startShoot = false;
        Tweens.CallAfter(seconds, clearStartShoot);
    }
}
