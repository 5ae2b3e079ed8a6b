using System.Numerics;
using Hauler.Content.Data;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// A tractor's body: part 0 is the paint (cab, doors, bonnet, mudguards; coloured by its material), part 1 the
/// trim in its own colours (frame, grille, lamps, mirrors, exhaust, tanks, steps, fifth wheel). The glass is a mesh
/// of its own, so the cabin view can take it away and look out through the openings.
/// </summary>
public static class CabModel
{
    /// <summary>Material slot that takes the paint.</summary>
    public const int PaintSlot = 0;

    /// <summary>The shared body mesh of a truck.</summary>
    public static Mesh For(TruckFrame frame) => MeshCache.Get("cab " + frame.Tuning.Template, () => Build(frame));

    /// <summary>The shared mesh of a truck's windows, in their own colours.</summary>
    public static Mesh GlassFor(TruckFrame frame) => MeshCache.Get("cab glass " + frame.Tuning.Template, () =>
    {
        var b = new MeshBuilder();
        Glass(b, frame);
        return b.ToMesh("cab glass " + frame.Tuning.Template);
    });

    private static Mesh Build(TruckFrame f)
    {
        var b = new MeshBuilder();
        Paint(b, f);
        b.NextPart();
        Chassis(b, f);
        Face(b, f);
        Mirrors(b, f);
        Exhausts(b, f);
        return b.ToMesh("cab " + f.Tuning.Template);
    }

    private static void Paint(MeshBuilder b, TruckFrame f)
    {
        var w = f.Tuning.Width;
        var midZ = (f.CabFront + f.CabBack) * 0.5f;
        var top = f.CabTop;
        // Spans CabBottom to 0.08 below CabTop, leaving the top edge to the roof cap.
        b.AddBox(new Vector3(0f, (f.CabBottom + top - 0.08f) * 0.5f, midZ), new Vector3(w, top - f.CabBottom - 0.08f, f.CabLength));

        // The roof cap a little narrower, so the cab does not read as a plain box.
        b.AddBox(new Vector3(0f, top - 0.02f, midZ - 0.05f), new Vector3(w - 0.12f, 0.1f, f.CabLength - 0.2f));
        // Half the length of a mudguard: the wheel's radius plus 0.12 to spare at either end.
        var fender = f.WheelRadius + 0.12f;
        if (f.Tuning.Cab == CabStyle.LongNose)
        {
            var bonnetLength = f.NoseFront - f.CabFront;
            var bonnetZ = (f.NoseFront + f.CabFront) * 0.5f;
            var bonnetWidth = w * 0.62f;
            // Fills the space from the cab's front to the nose and from the frame to BonnetTop; at
            // 62% of the width it leaves room for the wings beside it.
            b.AddBox(new Vector3(0f, (f.FrameTop + f.BonnetTop) * 0.5f, bonnetZ), new Vector3(bonnetWidth, f.BonnetTop - f.FrameTop, bonnetLength));
            Sketch.Tilted(b, new Vector3(0f, f.BonnetTop + 0.02f, bonnetZ - 0.1f), new Vector3(bonnetWidth - 0.06f, 0.06f, bonnetLength - 0.3f), -2f);

            // Flared wings over the front wheels down to the running boards.
            Sketch.Pair(b, new Vector3(f.HalfTrack, (2f * f.WheelRadius) + 0.1f, f.FrontAxleZ), new Vector3(0.62f, 0.12f, (2f * fender) + 0.3f));
            // An upright panel ahead of the wheel, its front face flush with the wing's front end:
            // both lie fender + 0.15 past the axle.
            Sketch.Pair(b, new Vector3(f.HalfTrack, f.WheelRadius + 0.5f, f.FrontAxleZ + fender + 0.1f), new Vector3(0.62f, 0.6f, 0.1f));
        }
        else
        {
            // The front wheel arches cut into the cab's lower edge.
            Sketch.Pair(b, new Vector3(f.HalfWidth - 0.22f, f.CabBottom - 0.05f, f.FrontAxleZ), new Vector3(0.5f, 0.1f, (2f * fender) + 0.1f));
        }

        // Rear mudguards.
        var rearMid = (f.RearAxleZs[0] + f.RearAxleZs[^1]) * 0.5f;
        // Needs at least one rear axle, listed front to back, or the span shrinks. With a radius
        // of 0.5 (fender 0.62) and axles at -2 and -3.3 it is 1.3 + 1.24 = 2.54; a single axle
        // gives just 1.24.
        var rearSpan = f.RearAxleZs[0] - f.RearAxleZs[^1] + (2f * fender);
        Sketch.Pair(b, new Vector3(f.HalfTrack, (2f * f.WheelRadius) + 0.12f, rearMid), new Vector3(0.58f, 0.06f, rearSpan));
    }

    private static void Chassis(MeshBuilder b, TruckFrame f)
    {
        b.Color = TruckColours.Dark;
        // The rails start at RearZ and stop 0.2 short of the nose.
        var railLength = f.NoseFront - f.RearZ - 0.2f;
        var railZ = f.RearZ + (railLength * 0.5f);
        Sketch.Pair(b, new Vector3(0.45f, f.FrameTop - 0.18f, railZ), new Vector3(0.16f, 0.32f, railLength));
        b.AddBox(new Vector3(0f, f.FrameTop - 0.2f, f.RearZ + 0.05f), new Vector3(f.HalfWidth * 1.6f, 0.24f, 0.1f));

        // Fifth wheel plate.
        b.Color = TruckColours.Steel;
        // Sunk by half its thickness, so the plate's top lies exactly at HitchY.
        b.AddBox(new Vector3(0f, f.HitchY - 0.07f, f.HitchZ), new Vector3(1.3f, 0.14f, 1.1f));
        b.Color = TruckColours.Dark;
        b.AddBox(new Vector3(0f, f.HitchY - 0.1f, f.HitchZ - 0.6f), new Vector3(0.5f, 0.08f, 0.3f));

        // Fuel tanks and battery box between the axles, steps under the door.
        var tankZ = (f.FrontAxleZ + f.RearAxleZs[0]) * 0.5f;
        // Limited to the free space between the wheels, less 0.5 of clearance. With a radius of
        // 0.5, axles 2.8 apart leave 1.3, while 3.6 apart would leave 2.1 and is capped at 1.5.
        // The axles must be more than two radii plus 0.5 apart for the length to stay positive.
        var tankLength = MathF.Min(1.5f, f.FrontAxleZ - f.RearAxleZs[0] - (2f * f.WheelRadius) - 0.5f);
        b.Color = TruckColours.Chrome;
        Sketch.Rod(b, new Vector3(f.HalfWidth - 0.35f, f.FrameTop - 0.35f, tankZ - (tankLength * 0.5f)), new Vector3(f.HalfWidth - 0.35f, f.FrameTop - 0.35f, tankZ + (tankLength * 0.5f)), 0.3f, 12);
        b.Color = TruckColours.Dark;
        // The box takes the -X side, opposite the tank, at 80% of its length.
        b.AddBox(new Vector3(-f.HalfWidth + 0.4f, f.FrameTop - 0.35f, tankZ), new Vector3(0.6f, 0.55f, tankLength * 0.8f));
        var doorZ = f.CabFront - (f.Tuning.Cab == CabStyle.CabOver ? 0.65f : 0.55f);
        var stepTop = f.CabBottom - 0.15f;
        Sketch.Pair(b, new Vector3(f.HalfWidth - 0.2f, stepTop, doorZ), new Vector3(0.36f, 0.06f, 0.55f));
        Sketch.Pair(b, new Vector3(f.HalfWidth - 0.2f, stepTop - 0.38f, doorZ), new Vector3(0.36f, 0.06f, 0.55f));

        // Rear lamp housings at the frame's end; the glowing covers are separate objects.
        b.Color = TruckColours.TailLamp;
        Sketch.Pair(b, new Vector3(f.HalfWidth - 0.35f, f.FrameTop - 0.2f, f.RearZ - 0.02f), new Vector3(0.42f, 0.16f, 0.06f));
    }

    private static void Glass(MeshBuilder b, TruckFrame f)
    {
        b.Color = TruckColours.Glass;
        var w = f.Tuning.Width;
        var screenBottom = f.ScreenBottom;
        var screenTop = f.ScreenTop;
        var screenHeight = screenTop - screenBottom;
        Sketch.Tilted(b, new Vector3(0f, (screenBottom + screenTop) * 0.5f, f.CabFront + 0.02f), new Vector3(w - 0.24f, screenHeight, 0.04f), -4f);
        b.Color = TruckColours.Dark;
        b.AddBox(new Vector3(0f, (screenBottom + screenTop) * 0.5f, f.CabFront + 0.03f), new Vector3(0.06f, screenHeight, 0.05f));

        // Door windows and the small rear quarter window.
        b.Color = TruckColours.Glass;
        var doorZ = f.CabFront - 0.62f;
        Sketch.Pair(b, new Vector3(f.HalfWidth + 0.01f, screenBottom + (screenHeight * 0.5f), doorZ), new Vector3(0.03f, screenHeight * 0.9f, 0.95f));
        b.Color = TruckColours.Dark;
        Sketch.Pair(b, new Vector3(f.HalfWidth + 0.015f, f.CabBottom + 0.5f, doorZ), new Vector3(0.03f, 0.04f, 0.9f));
        Sketch.Pair(b, new Vector3(f.HalfWidth + 0.015f, screenBottom - 0.3f, doorZ + 0.35f), new Vector3(0.04f, 0.05f, 0.22f));
    }

    private static void Face(MeshBuilder b, TruckFrame f)
    {
        var front = f.NoseFront;
        if (f.Tuning.Cab == CabStyle.LongNose)
        {
            // A tall chrome radiator grille on the nose, headlamps in the wings.
            var grilleWidth = f.Tuning.Width * 0.5f;
            var grilleHeight = f.BonnetTop - f.FrameTop - 0.1f;
            var grilleY = (f.BonnetTop + f.FrameTop) * 0.5f;
            b.Color = TruckColours.Chrome;
            b.AddBox(new Vector3(0f, grilleY, front + 0.03f), new Vector3(grilleWidth + 0.1f, grilleHeight + 0.08f, 0.06f));
            b.Color = TruckColours.Dark;
            for (var bar = 0; bar < 7; bar++)
            {
                // Seven bars 0.14 of the height apart, centred on the grille: the first offset,
                // 0.42, is half of the six gaps (6 × 0.14 / 2). Change the count or the spacing
                // and this offset must change too.
                var y = grilleY - (grilleHeight * 0.42f) + (bar * grilleHeight * 0.14f);
                b.AddBox(new Vector3(0f, y, front + 0.065f), new Vector3(grilleWidth - 0.04f, grilleHeight * 0.06f, 0.02f));
            }

            b.Color = TruckColours.Chrome;
            Sketch.Pair(b, new Vector3(f.HalfTrack, (2f * f.WheelRadius) + 0.36f, f.FrontAxleZ + 0.15f), new Vector3(0.36f, 0.34f, 0.36f));
            b.Color = TruckColours.Headlamp;
            // The lens pokes 0.03 out of the front of its chrome housing, which would otherwise
            // hide it.
            Sketch.Pair(b, new Vector3(f.HalfTrack, (2f * f.WheelRadius) + 0.36f, f.FrontAxleZ + 0.34f), new Vector3(0.28f, 0.26f, 0.04f));
            b.Color = TruckColours.Amber;
            Sketch.Pair(b, new Vector3(f.HalfTrack + 0.12f, (2f * f.WheelRadius) + 0.1f, f.FrontAxleZ + f.WheelRadius + 0.36f), new Vector3(0.16f, 0.08f, 0.04f));
            b.Color = TruckColours.Chrome;
            Sketch.Pair(b, new Vector3(0.22f, f.BonnetTop + 0.08f, front - 0.1f), new Vector3(0.05f, 0.12f, 0.1f));
        }
        else
        {
            // A wide slatted grille under the windscreen, headlamps at the corners above the bumper.
            var grilleTop = f.CabBottom + (f.CabHeight * 0.46f);
            // Leaves room for the headlamps below, whose tops reach CabBottom + 0.3. The grille
            // has height only if the cab is taller than about 0.76; a 2 m cab gives 0.92 - 0.35 =
            // 0.57.
            var grilleBottom = f.CabBottom + 0.35f;
            var grilleHeight = grilleTop - grilleBottom;
            var grilleY = (grilleTop + grilleBottom) * 0.5f;
            b.Color = TruckColours.Dark;
            b.AddBox(new Vector3(0f, grilleY, front + 0.02f), new Vector3(f.Tuning.Width * 0.62f, grilleHeight, 0.04f));
            b.Color = TruckColours.Chrome;
            for (var slat = 0; slat < 4; slat++)
            {
                // Slat centres fall at 15, 38, 61 and 84% of the grille's height, so a fifth would
                // land above its top edge.
                var y = grilleBottom + (grilleHeight * (0.15f + (slat * 0.23f)));
                b.AddBox(new Vector3(0f, y, front + 0.05f), new Vector3(f.Tuning.Width * 0.6f, grilleHeight * 0.08f, 0.02f));
            }

            b.Color = TruckColours.Headlamp;
            Sketch.Pair(b, new Vector3(f.HalfWidth - 0.3f, f.CabBottom + 0.2f, front + 0.03f), new Vector3(0.42f, 0.2f, 0.04f));
            b.Color = TruckColours.Amber;
            Sketch.Pair(b, new Vector3(f.HalfWidth - 0.04f, f.CabBottom + 0.2f, front - 0.06f), new Vector3(0.06f, 0.2f, 0.16f));
        }

        // The base bumper; the bought bumpers mount in front of it.
        b.Color = TruckColours.Dark;
        // Hangs from the cab's lower edge on a cab-over, but from the frame under a bonnet.
        var bumperY = f.Tuning.Cab == CabStyle.CabOver ? f.CabBottom - 0.15f : f.FrameTop - 0.1f;
        b.AddBox(new Vector3(0f, bumperY, front + 0.12f), new Vector3(f.Tuning.Width + 0.04f, 0.36f, 0.24f));
        b.Color = TruckColours.Headlamp;
        // The bumper's face is at front + 0.24, so these lamps stand out of it by 0.015.
        Sketch.Pair(b, new Vector3(f.HalfWidth - 0.35f, bumperY, front + 0.245f), new Vector3(0.16f, 0.1f, 0.02f));
    }

    /// <summary>How far out from the cab's side the mirrors stand.</summary>
    public const float MirrorOut = 0.33f;

    /// <summary>How far ahead of the cab's front the mirrors' middle stands, far enough for the driver to see the left one.</summary>
    public const float MirrorForward = 0.2f;

    /// <summary>The mirrors' height.</summary>
    public static float MirrorY(TruckFrame f) => f.Tuning.Cab == CabStyle.CabOver ? f.CabBottom + (f.CabHeight * 0.62f) : f.BonnetTop + 0.55f;

    private static void Mirrors(MeshBuilder b, TruckFrame f)
    {
        var y = MirrorY(f);
        var z = f.CabFront - 0.05f;
        var glassZ = f.CabFront + MirrorForward;
        b.Color = TruckColours.Dark;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Sketch.Rod(b, new Vector3(side * (f.HalfWidth - 0.02f), y + 0.3f, z), new Vector3(side * (f.HalfWidth + MirrorOut - 0.03f), y + 0.3f, glassZ), 0.025f, 6);
            Sketch.Rod(b, new Vector3(side * (f.HalfWidth - 0.02f), y - 0.25f, z), new Vector3(side * (f.HalfWidth + MirrorOut - 0.03f), y - 0.25f, glassZ), 0.025f, 6);
            b.AddBox(new Vector3(side * (f.HalfWidth + MirrorOut), y, glassZ), new Vector3(0.08f, 0.62f, 0.22f));
        }
    }

    private static void Exhausts(MeshBuilder b, TruckFrame f)
    {
        var top = f.CabTop + 0.55f;
        var z = f.CabBack - 0.18f;
        for (var stack = 0; stack < f.Tuning.ExhaustStacks; stack++)
        {
            // The first stack goes on +X and any later one on -X, so a third would coincide with
            // the second. The inset of 0.16 keeps the 0.13 sleeve within the cab's width.
            var x = (stack == 0 ? 1f : -1f) * (f.HalfWidth - 0.16f);
            b.Color = TruckColours.Chrome;
            Sketch.Rod(b, new Vector3(x, f.FrameTop - 0.1f, z), new Vector3(x, top, z), 0.1f, 10);
            b.Color = TruckColours.Dark;
            // A wider sleeve around the middle of the pipe; it needs the larger radius to be seen
            // at all.
            Sketch.Rod(b, new Vector3(x, f.CabBottom + 0.4f, z), new Vector3(x, f.CabBottom + 1.3f, z), 0.13f, 10);
        }

        if (f.Tuning.ExhaustStacks == 0)
        {
            b.Color = TruckColours.Steel;
            // Without stacks, a short pipe runs sideways below the frame and ends 0.02 beyond the
            // +X side.
            Sketch.Rod(b, new Vector3(f.HalfWidth - 0.4f, f.FrameTop - 0.45f, f.CabBack), new Vector3(f.HalfWidth + 0.02f, f.FrameTop - 0.45f, f.CabBack), 0.07f, 8);
        }
    }
}
