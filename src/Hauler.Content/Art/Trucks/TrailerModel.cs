/*
 * Draws trailer bodies and a flatbed load from the positions a TrailerFrame works out, with y = 0
 * at the deck's underside and the ground at a negative height. For and Load go through MeshCache,
 * so a body is built once per template name and a load once per trailer length, then shared. Build
 * draws the painted body first, moves to the next part, then adds the chassis and the trim that
 * suits the kind. The painted shapes and the trim methods rely on matching dimensions, so change
 * them together.
 */
using System.Numerics;
using Hauler.Content.Data;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// A trailer body by kind: part 0 takes the trailer's paint, part 1 is trim (chassis, legs, guards, doors,
/// straps, lamps). The flatbed's load is a mesh of its own, so the game can hide it.
/// </summary>
public static class TrailerModel
{
    /// <summary>Material slot that takes the paint.</summary>
    public const int PaintSlot = 0;

    /// <summary>The shared body mesh of a truck's trailer.</summary>
    public static Mesh For(TruckFrame truck) => MeshCache.Get("trailer " + truck.Tuning.Template, () => Build(new TrailerFrame(truck), truck.Tuning.Template));

    /// <summary>The flatbed's load: crates on pallets and a stack of pipes, strapped down.</summary>
    public static Mesh Load(TrailerFrame f) => MeshCache.Get("load " + f.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), () => BuildLoad(f));

    /// <summary>
    /// The order of drawing decides the material: what comes before NextPart lands in part 0, the
    /// paint slot, and what follows is trim. The kind is therefore switched on twice, once for each
    /// part.
    /// </summary>
    private static Mesh Build(TrailerFrame f, string name)
    {
        var b = new MeshBuilder();
        switch (f.Kind)
        {
            case TrailerKind.Box:
                b.AddBox(new Vector3(0f, (f.DeckTop + f.Top) * 0.5f, f.MiddleZ), new Vector3(2f * HalfWidth, f.Top - f.DeckTop, f.Length));
                break;
            case TrailerKind.Curtain:
                // The outer faces lie flush with the trailer's half width. The curtains are 0.2
                // shorter than the body, leaving 0.1 at top and bottom for the roof and the lower
                // rails that Curtain draws.
                Sketch.Pair(b, new Vector3(HalfWidth - 0.02f, (f.DeckTop + f.Top) * 0.5f, f.MiddleZ), new Vector3(0.04f, f.Top - f.DeckTop - 0.2f, f.Length - 0.2f));
                break;
            case TrailerKind.Tanker:
                // The radius is 1.15 unless the space above the deck is too low for it. With the
                // ground at -1.1 the top is 2.9, half the space is 1.325, so 1.15 stands and the
                // axis lies at 0.25 + 1.15 + 0.05 = 1.45. Tank repeats these two formulas and must
                // agree with them.
                var radius = MathF.Min(1.15f, (f.Top - f.DeckTop) * 0.5f);
                var axisY = f.DeckTop + radius + 0.05f;
                Sketch.Rod(b, new Vector3(0f, axisY, f.Rear + 0.35f), new Vector3(0f, axisY, f.Front - 0.25f), radius, 18);
                // A short, narrower drum at both ends of the barrel makes the tank step in instead
                // of ending in one flat disc.
                Sketch.Rod(b, new Vector3(0f, axisY, f.Rear + 0.2f), new Vector3(0f, axisY, f.Rear + 0.35f), radius * 0.93f, 18);
                Sketch.Rod(b, new Vector3(0f, axisY, f.Front - 0.25f), new Vector3(0f, axisY, f.Front - 0.1f), radius * 0.93f, 18);
                break;
            default:
                // The painted deck's top is at 0.25, just above the chassis slab's 0.24, so the
                // paint shows from above rather than the trim.
                b.AddBox(new Vector3(0f, f.DeckTop - 0.06f, f.MiddleZ), new Vector3(2f * HalfWidth, 0.12f, f.Length));
                break;
        }

        b.NextPart();
        Chassis(b, f);
        switch (f.Kind)
        {
            case TrailerKind.Box:
                Doors(b, f);
                break;
            case TrailerKind.Curtain:
                Curtain(b, f);
                break;
            case TrailerKind.Tanker:
                Tank(b, f);
                break;
            default:
                b.Color = TruckColours.Steel;
                b.AddBox(new Vector3(0f, f.DeckTop + 0.7f, f.Front - 0.1f), new Vector3(2f * HalfWidth, 1.4f, 0.12f));
                for (var post = 0; post < 6; post++)
                {
                    // Six posts have five gaps, hence the division by 5. The first stands 0.8
                    // behind the front and the last 0.4 ahead of the rear: a length of 13.2 gives
                    // steps of 2.4, from z = 0.1 to -11.9.
                    var z = f.Front - 0.8f - (post * (f.Length - 1.2f) / 5f);
                    Sketch.Pair(b, new Vector3(HalfWidth - 0.03f, f.DeckTop + 0.25f, z), new Vector3(0.06f, 0.5f, 0.08f));
                }

                break;
        }

        return b.ToMesh("trailer " + name);
    }

    private const float HalfWidth = TrailerFrame.HalfWidth;

    private static void Chassis(MeshBuilder b, TrailerFrame f)
    {
        b.Color = TruckColours.Dark;
        b.AddBox(new Vector3(0f, 0.12f, f.MiddleZ), new Vector3(2f * HalfWidth, 0.24f, f.Length));
        Sketch.Pair(b, new Vector3(0.5f, -0.2f, f.MiddleZ), new Vector3(0.14f, 0.42f, f.Length - 0.2f));

        // Landing legs behind the kingpin, side guards between the legs and the wheels, mudguards.
        b.Color = TruckColours.Steel;
        var legZ = f.Front - 2.6f;
        // The ground is negative, so -f.Ground - 0.35 is a positive height. The legs run from y =
        // 0 down to 0.35 above the ground; at a ground of -1.1 they are 0.75 tall.
        Sketch.Pair(b, new Vector3(0.9f, (f.Ground + 0.35f) * 0.5f, legZ), new Vector3(0.12f, -f.Ground - 0.35f, 0.12f));
        Sketch.Pair(b, new Vector3(0.9f, f.Ground + 0.2f, legZ), new Vector3(0.3f, 0.06f, 0.3f));
        var guardFront = legZ - 0.4f;
        // AxleZs runs from front to rear, so index 0 is the axle nearest the legs.
        var guardRear = f.AxleZs[0] + TrailerFrame.WheelRadius + 0.3f;
        // A short trailer leaves no room between legs and wheels, and the rails would get a zero
        // or negative length. With two axles they appear only when the trailer is longer than 6.6.
        if (guardFront > guardRear)
        {
            foreach (var rail in (ReadOnlySpan<float>)[-0.45f, -0.8f])
            {
                Sketch.Pair(b, new Vector3(HalfWidth - 0.08f, rail, (guardFront + guardRear) * 0.5f), new Vector3(0.04f, 0.12f, guardFront - guardRear));
            }
        }

        b.Color = TruckColours.Dark;
        // One mudguard a side covers the whole axle group, from the first wheel's front edge to
        // the last one's rear edge plus 0.3. Three axles 1.32 apart give 2.64 + 0.96 + 0.3 = 3.9.
        var span = f.AxleZs[0] - f.AxleZs[^1] + (2f * TrailerFrame.WheelRadius) + 0.3f;
        Sketch.Pair(b, new Vector3(HalfWidth - 0.3f, f.Ground + (2f * TrailerFrame.WheelRadius) + 0.12f, (f.AxleZs[0] + f.AxleZs[^1]) * 0.5f), new Vector3(0.5f, 0.05f, span));

        // Rear underrun bar and the lamp housings.
        b.AddBox(new Vector3(0f, f.Ground + 0.55f, f.Rear + 0.1f), new Vector3(2.2f, 0.14f, 0.1f));
        // The hangers reach down to 0.6 above the ground, just inside the bar, whose top is at
        // 0.62.
        Sketch.Pair(b, new Vector3(0.6f, (f.Ground + 0.6f) * 0.5f, f.Rear + 0.1f), new Vector3(0.08f, -f.Ground - 0.6f, 0.08f));
        b.Color = TruckColours.TailLamp;
        Sketch.Pair(b, new Vector3(HalfWidth - 0.55f, -0.1f, f.Rear - 0.01f), new Vector3(0.62f, 0.18f, 0.04f));
        b.Color = TruckColours.Amber;
        for (var i = 0; i < 4; i++)
        {
            // Four side markers with three equal gaps, from 1 behind the front to 1 ahead of the
            // rear.
            Sketch.Pair(b, new Vector3(HalfWidth + 0.01f, 0.05f, f.Front - 1f - (i * (f.Length - 2f) / 3f)), new Vector3(0.02f, 0.08f, 0.12f));
        }
    }

    private static void Doors(MeshBuilder b, TrailerFrame f)
    {
        b.Color = TruckColours.Steel;
        var height = f.Top - f.DeckTop;
        var y = (f.Top + f.DeckTop) * 0.5f;
        b.AddBox(new Vector3(0f, y, f.Rear - 0.02f), new Vector3(2f * HalfWidth, height, 0.04f));
        b.Color = TruckColours.Dark;
        // Door layers step outward behind the rear: the leaf's face is at 0.04, the seam's at
        // 0.055 and the bars' at 0.08. Keep that order, or the thinner pieces disappear inside the
        // leaf.
        b.AddBox(new Vector3(0f, y, f.Rear - 0.045f), new Vector3(0.04f, height, 0.02f));
        foreach (var x in (ReadOnlySpan<float>)[-0.7f, -0.25f, 0.25f, 0.7f])
        {
            b.AddBox(new Vector3(x, y, f.Rear - 0.06f), new Vector3(0.05f, height - 0.1f, 0.04f));
        }

        // Corner posts and the roof rail keep the box from reading as one block.
        b.Color = TruckColours.Steel;
        foreach (var z in (ReadOnlySpan<float>)[0f, 1f])
        {
            Sketch.Pair(b, new Vector3(HalfWidth, y, Along(f, z)), new Vector3(0.06f, height, 0.08f));
        }

        Sketch.Pair(b, new Vector3(HalfWidth, f.Top - 0.04f, f.MiddleZ), new Vector3(0.05f, 0.08f, f.Length));
    }

    private static void Curtain(MeshBuilder b, TrailerFrame f)
    {
        var height = f.Top - f.DeckTop;
        var y = (f.Top + f.DeckTop) * 0.5f;
        b.Color = TruckColours.Steel;
        b.AddBox(new Vector3(0f, f.Top - 0.05f, f.MiddleZ), new Vector3(2f * HalfWidth, 0.1f, f.Length));
        b.AddBox(new Vector3(0f, y, f.Front - 0.04f), new Vector3(2f * HalfWidth, height, 0.08f));
        b.AddBox(new Vector3(0f, y, f.Rear + 0.04f), new Vector3(2f * HalfWidth, height, 0.08f));
        Sketch.Pair(b, new Vector3(HalfWidth - 0.01f, f.DeckTop + 0.05f, f.MiddleZ), new Vector3(0.06f, 0.1f, f.Length));

        // Buckled straps down the curtains.
        b.Color = TruckColours.Dark;
        // Rounding down keeps the straps at least 0.9 apart, and starting at 1 leaves both ends
        // free. A length of 13.2 gives 14 gaps and 13 straps about 0.94 apart; below 1.8 there are
        // none.
        var straps = (int)(f.Length / 0.9f);
        for (var i = 1; i < straps; i++)
        {
            Sketch.Pair(b, new Vector3(HalfWidth + 0.005f, y, f.Rear + (i * f.Length / straps)), new Vector3(0.02f, height - 0.25f, 0.05f));
        }
    }

    private static void Tank(MeshBuilder b, TrailerFrame f)
    {
        var radius = MathF.Min(1.15f, (f.Top - f.DeckTop) * 0.5f);
        var axisY = f.DeckTop + radius + 0.05f;
        b.Color = TruckColours.Steel;
        foreach (var z in (ReadOnlySpan<float>)[0.15f, 0.5f, 0.85f])
        {
            // The bands are 0.03 larger in radius than the barrel, so they stand out around it.
            Sketch.Rod(b, new Vector3(0f, axisY, Along(f, z) - 0.05f), new Vector3(0f, axisY, Along(f, z) + 0.05f), radius + 0.03f, 18);
        }

        // Catwalk, hatches, ladder and the hazard plate at the rear.
        b.AddBox(new Vector3(0f, axisY + radius + 0.04f, f.MiddleZ), new Vector3(0.5f, 0.05f, f.Length - 1.4f));
        for (var i = 0; i < 3; i++)
        {
            // The hatches start 0.05 below the tank's top, so their round bases are sunk into the
            // curved shell.
            Sketch.Rod(b, new Vector3(0f, axisY + radius - 0.05f, Along(f, 0.25f + (i * 0.25f))), new Vector3(0f, axisY + radius + 0.14f, Along(f, 0.25f + (i * 0.25f))), 0.22f, 10);
        }

        Sketch.Pair(b, new Vector3(0.25f, (f.DeckTop + axisY + radius) * 0.5f, f.Rear + 0.12f), new Vector3(0.04f, axisY + radius - f.DeckTop, 0.04f));
        for (var rung = 0; rung < 6; rung++)
        {
            // The rungs rise from 0.2 above the deck in sixths of the climb. A radius of 1.15
            // makes the climb 2.35 and the step about 0.39, so the last rung stays below the rail
            // tops.
            b.AddBox(new Vector3(0f, f.DeckTop + 0.2f + (rung * (axisY + radius - f.DeckTop) / 6f), f.Rear + 0.12f), new Vector3(0.5f, 0.03f, 0.03f));
        }

        b.Color = TruckColours.Amber;
        b.AddBox(new Vector3(-0.7f, axisY, f.Rear + 0.18f), new Vector3(0.4f, 0.3f, 0.02f));
    }

    /// <summary>
    /// Uses only the frame's front, rear and deck top, which depend on nothing but the length and
    /// constants; that is why Load can use the length alone as its key. Anything else read here
    /// would have to join the key.
    /// </summary>
    private static Mesh BuildLoad(TrailerFrame f)
    {
        var b = new MeshBuilder();
        var deck = f.DeckTop;
        var crateZ = f.Front - 1.2f;
        for (var i = 0; i < 3; i++)
        {
            b.Color = TruckColours.Wood;
            // Pallets are 1.3 long and set 1.5 apart, leaving 0.2 between neighbours.
            var z = crateZ - (i * 1.5f);
            b.AddBox(new Vector3(0f, deck + 0.07f, z), new Vector3(2.1f, 0.14f, 1.3f));
            b.Color = i % 2 == 0 ? new Color(0.72f, 0.56f, 0.34f) : new Color(0.3f, 0.46f, 0.62f);
            b.AddBox(new Vector3(0f, deck + 0.74f, z), new Vector3(2.0f, 1.2f, 1.2f));
            b.Color = TruckColours.Strap;
            // Slightly larger than the crate across and upward, so the strap shows as a band over
            // its sides and top.
            b.AddBox(new Vector3(0f, deck + 0.75f, z), new Vector3(2.06f, 1.26f, 0.06f));
        }

        b.Color = new Color(0.45f, 0.47f, 0.5f);
        var pipesFront = crateZ - 4.6f;
        var pipesRear = f.Rear + 0.4f;
        for (var row = 0; row < 3; row++)
        {
            var count = 4 - row;
            for (var i = 0; i < count; i++)
            {
                // Centres the row on the middle line: four pipes lie at -0.75, -0.25, 0.25 and
                // 0.75, the next three at -0.5, 0 and 0.5, over the gaps below.
                var x = (i - ((count - 1) * 0.5f)) * 0.5f;
                var y = deck + 0.25f + (row * 0.43f);
                Sketch.Rod(b, new Vector3(x, y, pipesRear), new Vector3(x, y, pipesFront), 0.24f, 10);
            }
        }

        b.Color = TruckColours.Strap;
        foreach (var t in (ReadOnlySpan<float>)[0.25f, 0.75f])
        {
            var z = pipesRear + ((pipesFront - pipesRear) * t);
            // The top row's pipes reach 1.35 above the deck, so the strap at 1.44 passes clear
            // over them.
            b.AddBox(new Vector3(0f, deck + 1.44f, z), new Vector3(1.6f, 0.03f, 0.06f));
            Sketch.Pair(b, new Vector3(1.0f, deck + 0.72f, z), new Vector3(0.03f, 1.44f, 0.06f));
        }

        return b.ToMesh("load " + f.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A point along the trailer: 0 at the rear, 1 at the front.</summary>
    private static float Along(TrailerFrame f, float share) => f.Rear + (share * f.Length);
}
