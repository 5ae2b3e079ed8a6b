/*
 * Turns a car's proportions into one white mesh whose four parts take their colours from
 * materials. Body looks the mesh up by the shape's name alone, so shapes that differ need
 * different names, and Build runs when the cache has none. Each NextPart call in Build starts the
 * next part number, so the order of drawing there must match the part constants.
 */
using System.Numerics;
using Hauler.Content.Art.Trucks;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Traffic;

/// <summary>
/// The body mesh of a traffic car, origin on the road under its middle, nose along +Z. Its parts, one
/// material each: <see cref="TrimPart"/> (glass, bumpers, sills), <see cref="PaintPart"/>,
/// <see cref="HeadlampPart"/> and <see cref="TaillampPart"/> (drawn unlit).
/// </summary>
public static class TrafficCarModel
{
    public const int TrimPart = 0;
    public const int PaintPart = 1;
    public const int HeadlampPart = 2;
    public const int TaillampPart = 3;

    private const float Bumper = 0.12f;
    private const float LampSize = 0.22f;

    public static readonly Color Trim = new(0.12f, 0.14f, 0.17f);
    public static readonly Color Headlamp = new(1f, 0.96f, 0.82f);
    public static readonly Color Taillamp = new(0.85f, 0.06f, 0.05f);

    /// <summary>The shared mesh of a shape, built once.</summary>
    public static Mesh Body(TrafficCarShape shape) => MeshCache.Get("traffic " + shape.Name, () => Build(shape));

    private static Mesh Build(TrafficCarShape s)
    {
        var b = new MeshBuilder();
        var bodyMiddle = s.Clearance + (s.BodyHeight * 0.5f);
        var cabinMiddle = s.Clearance + s.BodyHeight + (s.CabinHeight * 0.5f);

        b.Color = Color.White;
        b.AddBox(new Vector3(0f, cabinMiddle, s.CabinOffset), new Vector3(s.Width * 0.88f, s.CabinHeight, s.CabinLength));
        // Centred on the car's end, so half of the bumper's 0.24 depth reaches beyond Length: a
        // 4.6 m car measures 4.84 m over its bumpers.
        b.AddBox(new Vector3(0f, s.Clearance + (Bumper * 0.5f), s.HalfLength), new Vector3(s.Width * 0.96f, Bumper * 2f, Bumper * 2f));
        b.AddBox(new Vector3(0f, s.Clearance + (Bumper * 0.5f), -s.HalfLength), new Vector3(s.Width * 0.96f, Bumper * 2f, Bumper * 2f));

        b.NextPart();
        // Shortened by 0.24 so that the body ends exactly where the bumpers' inner faces begin.
        b.AddBox(new Vector3(0f, bodyMiddle, 0f), new Vector3(s.Width, s.BodyHeight, s.Length - (Bumper * 2f)));
        var roof = s.Clearance + s.BodyHeight + s.CabinHeight;
        b.AddBox(new Vector3(0f, roof, s.CabinOffset), new Vector3(s.Width * 0.9f, 0.06f, s.CabinLength * 0.96f));
        // Painted pillars, centred just outside the cabin's side (0.445 against 0.44 of the width)
        // so that they break up the glass.
        Sketch.Pair(b, new Vector3(s.Width * 0.445f, cabinMiddle, s.CabinOffset), new Vector3(0.05f, s.CabinHeight, 0.1f));

        b.NextPart();
        Sketch.Pair(b, new Vector3(s.HalfWidth - 0.3f, s.LampHeight, (s.HalfLength - Bumper) + 0.01f), new Vector3(0.34f, LampSize * 0.7f, 0.04f));
        if (s.RoofSign)
        {
            // Drawn before the next NextPart, so the roof sign shares the headlamps' material.
            b.AddBox(new Vector3(0f, roof + 0.14f, s.CabinOffset), new Vector3(0.7f, 0.22f, 0.28f));
        }

        b.NextPart();
        Sketch.Pair(b, new Vector3(s.HalfWidth - 0.25f, s.LampHeight, -(s.HalfLength - Bumper) - 0.01f), new Vector3(0.3f, LampSize, 0.04f));
        return b.ToMesh("traffic " + s.Name);
    }
}
