using System.Numerics;
using Hauler.Content.Data;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// Where the parts of a truck's trailer stand, measured from its kingpin (the hitch): +Z toward the tractor, y = 0
/// at the underside of the deck where it rests on the fifth wheel.
/// </summary>
public sealed class TrailerFrame
{
    public const float HalfWidth = 1.25f;
    public const float WheelRadius = 0.48f;
    public const float DeckThickness = 0.25f;

    public TrailerFrame(TruckFrame truck)
    {
        var tuning = truck.Tuning;
        Kind = tuning.Trailer;
        Length = tuning.TrailerLength;
        Front = TruckFrame.KingpinToFront;
        Rear = Front - Length;
        Ground = -truck.HitchY;
        Top = 4.0f + Ground;
        var axles = Length > 11f ? 3 : 2;
        AxleZs = new float[axles];
        for (var axle = 0; axle < axles; axle++)
        {
            AxleZs[axle] = Rear + 1.5f + ((axles - 1 - axle) * 1.32f);
        }
    }

    public TrailerKind Kind { get; }

    public float Length { get; }

    public float Front { get; }

    public float Rear { get; }

    /// <summary>The ground's height under the trailer at rest (negative).</summary>
    public float Ground { get; }

    /// <summary>The top of a box, curtain-side or tank.</summary>
    public float Top { get; }

    public float DeckTop => DeckThickness;

    public float[] AxleZs { get; }

    public float MiddleZ => (Front + Rear) * 0.5f;

    /// <summary>The suspension tops of the trailer's wheels, by name, axle by axle from the front.</summary>
    public IEnumerable<(string Name, Vector3 Mount)> WheelMounts()
    {
        var y = Ground + WheelRadius + TruckFrame.MountAboveCentre;
        for (var axle = 0; axle < AxleZs.Length; axle++)
        {
            var number = (axle + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return ("TrailerWheelL" + number, new Vector3(-(HalfWidth - 0.3f), y, AxleZs[axle]));
            yield return ("TrailerWheelR" + number, new Vector3(HalfWidth - 0.3f, y, AxleZs[axle]));
        }
    }
}
