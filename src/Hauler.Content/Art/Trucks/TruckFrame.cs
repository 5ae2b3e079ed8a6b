using System.Numerics;
using Hauler.Content.Data;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// Where the parts of a truck stand, worked out from its tuning. Measured from the ground under the middle of the
/// rear axles, +Z forward, +X to the right; the template shifts everything down by the origin height.
/// </summary>
public sealed class TruckFrame
{
    /// <summary>Distance from the trailer's kingpin to its front wall.</summary>
    public const float KingpinToFront = 0.9f;

    /// <summary>How far above the wheel centre at rest the suspension's top sits.</summary>
    public const float MountAboveCentre = 0.19f;

    public TruckFrame(TruckTuning tuning)
    {
        Tuning = tuning;
        var big = (tuning.Width - 2.3f) / 0.3f;
        WheelRadius = tuning.WheelRadius;
        HalfTrack = (tuning.Width * 0.5f) - 0.28f;
        FrontAxleZ = tuning.Wheelbase;
        RearAxleZs = tuning.RearAxles == 2 ? [0.68f, -0.68f] : [0f];
        FrameTop = WheelRadius + 0.45f;
        HitchZ = 0.25f;
        HitchY = FrameTop + 0.15f;
        RearZ = RearAxleZs[^1] - 0.95f;
        CabBottom = FrameTop + 0.1f;
        if (tuning.Cab == CabStyle.CabOver)
        {
            CabLength = 2.2f + (0.6f * big);
            CabHeight = 2.05f + (0.4f * big);
            CabFront = FrontAxleZ + 1.2f;
            NoseFront = CabFront;
            BonnetTop = CabBottom;
        }
        else
        {
            CabLength = 1.9f + (0.6f * big);
            CabHeight = 1.95f + (0.35f * big);
            CabFront = FrontAxleZ - 0.4f;
            NoseFront = FrontAxleZ + 1.45f;
            BonnetTop = CabBottom + 0.95f + (0.15f * big);
        }

        CabBack = CabFront - CabLength;
        CabTop = CabBottom + CabHeight;
        ScreenBottom = tuning.Cab == CabStyle.CabOver ? CabBottom + (CabHeight * 0.5f) : BonnetTop + 0.05f;
        ScreenTop = CabTop - 0.2f;

        // The driver sits forward with the eye level with the windscreen's middle, so the glass fills most of the cabin view.
        Eye = new Vector3(-(HalfWidth - 0.62f), (ScreenBottom + ScreenTop) * 0.5f, CabFront - (tuning.Cab == CabStyle.LongNose ? 0.6f : 0.75f));
        DriverHips = Eye - new Vector3(0f, DriverModel.TorsoHeight + 0.2f, 0.3f);
    }

    public TruckTuning Tuning { get; }

    public float WheelRadius { get; }

    /// <summary>Sideways distance of the wheel centres from the middle line.</summary>
    public float HalfTrack { get; }

    public float FrontAxleZ { get; }

    public float[] RearAxleZs { get; }

    /// <summary>Height of the top of the frame rails.</summary>
    public float FrameTop { get; }

    /// <summary>The fifth wheel's top, where the trailer's kingpin hangs.</summary>
    public float HitchY { get; }

    public float HitchZ { get; }

    /// <summary>The frame's rear end.</summary>
    public float RearZ { get; }

    public float CabBottom { get; }

    public float CabTop { get; }

    public float CabFront { get; }

    public float CabBack { get; }

    public float CabLength { get; }

    public float CabHeight { get; }

    /// <summary>The front of the truck: the cab's face on a cab-over, the grille on a long nose.</summary>
    public float NoseFront { get; }

    /// <summary>The bonnet's top (the cab's floor on a cab-over).</summary>
    public float BonnetTop { get; }

    public float HalfWidth => Tuning.Width * 0.5f;

    /// <summary>The windscreen's lower edge.</summary>
    public float ScreenBottom { get; }

    /// <summary>The windscreen's upper edge.</summary>
    public float ScreenTop { get; }

    /// <summary>Where the driver sits, on the left.</summary>
    public Vector3 DriverHips { get; }

    /// <summary>The driver's eye: the cabin camera's place.</summary>
    public Vector3 Eye { get; }

    /// <summary>The suspension tops of the tractor's wheels, by name: front pair first, then each rear axle left and right.</summary>
    public IEnumerable<(string Name, Vector3 Mount)> WheelMounts()
    {
        var y = WheelRadius + MountAboveCentre;
        yield return ("WheelFL", new Vector3(-HalfTrack, y, FrontAxleZ));
        yield return ("WheelFR", new Vector3(HalfTrack, y, FrontAxleZ));
        for (var axle = 0; axle < RearAxleZs.Length; axle++)
        {
            var suffix = axle == 0 ? string.Empty : (axle + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return ("WheelRL" + suffix, new Vector3(-HalfTrack, y, RearAxleZs[axle]));
            yield return ("WheelRR" + suffix, new Vector3(HalfTrack, y, RearAxleZs[axle]));
        }
    }
}
