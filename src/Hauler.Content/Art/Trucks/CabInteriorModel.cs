using System.Numerics;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Art.Trucks;

/// <summary>
/// The inside of a cab as the driver sees it: dashboard, instrument cluster, A-pillars, roof header, door panels
/// and mirror glass in one mesh, and the moving pieces (dial, needle, steering wheel, wiper) each a small mesh
/// turned by the cabin view. Everything is laid out from the driver's eye so the windscreen keeps most of the view.
/// </summary>
public static class CabInteriorModel
{
    /// <summary>Radius of a dial in the instrument cluster.</summary>
    public const float DialRadius = 0.026f;

    /// <summary>Radius of the steering wheel's rim.</summary>
    public const float WheelRadius = 0.22f;

    /// <summary>How far the steering wheel leans back from upright, in degrees.</summary>
    public const float WheelTilt = 20f;

    /// <summary>A wiper arm's length.</summary>
    public const float WiperLength = 0.72f;

    private static readonly Color Dash = new(0.27f, 0.27f, 0.29f);
    private static readonly Color DashTop = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Panel = new(0.34f, 0.34f, 0.36f);
    private static readonly Color Headliner = new(0.55f, 0.54f, 0.5f);
    private static readonly Color DialFace = new(0.06f, 0.06f, 0.07f);
    private static readonly Color Tick = new(0.92f, 0.92f, 0.88f);
    private static readonly Color NeedleRed = new(1f, 0.32f, 0.12f);
    private static readonly Color MirrorGlass = new(0.62f, 0.7f, 0.78f);

    /// <summary>The instrument cluster's centre, in the truck frame.</summary>
    public static Vector3 ClusterCentre(TruckFrame f) => f.Eye + new Vector3(0f, -0.13f, 0.5f);

    /// <summary>Where the speedometer (left) or the fuel gauge (right) sits on the cluster's face.</summary>
    public static Vector3 DialCentre(TruckFrame f, bool speedometer) => ClusterCentre(f) + new Vector3(speedometer ? -0.062f : 0.062f, 0f, -0.03f);

    /// <summary>The steering wheel's hub.</summary>
    public static Vector3 WheelCentre(TruckFrame f) => f.Eye + new Vector3(0f, -0.4f, 0.42f);

    /// <summary>The pivot of a wiper at the windscreen's foot, left or right of the middle.</summary>
    public static Vector3 WiperPivot(TruckFrame f, float side) => new(side * 0.42f, f.ScreenBottom + 0.05f, f.CabFront - 0.01f);

    /// <summary>The fixed inside of a truck's cab.</summary>
    public static Mesh Cockpit(TruckFrame frame) => MeshCache.Get("cockpit " + frame.Tuning.Template, () => BuildCockpit(frame));

    /// <summary>A dial's face with its scale, facing the driver down its local -Z.</summary>
    public static Mesh Dial() => MeshCache.Get("cockpit dial", static () =>
    {
        var b = new MeshBuilder();
        b.Color = DialFace;
        Sketch.Rod(b, Vector3.Zero, new Vector3(0f, 0f, -0.012f), DialRadius, 18);
        b.Color = Tick;
        for (var tick = 0; tick <= 8; tick++)
        {
            var angle = (-120f + (tick * 30f)) * MathF.PI / 180f;
            var at = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f) * (DialRadius * 0.8f);
            b.AddBox(at + new Vector3(0f, 0f, -0.014f), new Vector3(0.01f, 0.01f, 0.004f));
        }

        return b.ToMesh("cockpit dial");
    });

    /// <summary>A needle pointing up its local +Y from the pivot, in front of the dial's face.</summary>
    public static Mesh Needle() => MeshCache.Get("cockpit needle", static () =>
    {
        var b = new MeshBuilder();
        b.Color = NeedleRed;
        b.AddBox(new Vector3(0f, DialRadius * 0.35f, -0.018f), new Vector3(0.007f, DialRadius * 0.85f, 0.004f));
        b.Color = Tick;
        Sketch.Rod(b, new Vector3(0f, 0f, -0.016f), new Vector3(0f, 0f, -0.022f), 0.009f, 8);
        return b.ToMesh("cockpit needle");
    });

    /// <summary>A steering wheel in its local XY plane, the driver on its -Z side, with three spokes.</summary>
    public static Mesh SteeringWheel() => MeshCache.Get("cockpit wheel", static () =>
    {
        var b = new MeshBuilder();
        b.Color = DashTop;
        const int segments = 20;
        for (var i = 0; i < segments; i++)
        {
            Sketch.Rod(b, RimPoint(i, segments), RimPoint(i + 1, segments), 0.022f, 6);
        }

        b.Color = Dash;
        foreach (var degrees in (ReadOnlySpan<float>)[90f, 210f, 330f])
        {
            var angle = degrees * MathF.PI / 180f;
            Sketch.Rod(b, Vector3.Zero, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * WheelRadius, 0.016f, 6);
        }

        Sketch.Rod(b, new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, -0.03f), 0.06f, 12);
        return b.ToMesh("cockpit wheel");
    });

    /// <summary>A wiper arm and blade along its local +Y from the pivot.</summary>
    public static Mesh Wiper() => MeshCache.Get("cockpit wiper", static () =>
    {
        var b = new MeshBuilder();
        b.Color = TruckColours.Dark;
        b.AddBox(new Vector3(0f, WiperLength * 0.5f, -0.01f), new Vector3(0.018f, WiperLength, 0.014f));
        b.AddBox(new Vector3(0f, 0f, -0.01f), new Vector3(0.04f, 0.04f, 0.03f));
        return b.ToMesh("cockpit wiper");
    });

    private static Vector3 RimPoint(int i, int segments)
    {
        var angle = i * 2f * MathF.PI / segments;
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * WheelRadius;
    }

    private static Mesh BuildCockpit(TruckFrame f)
    {
        var b = new MeshBuilder();
        var half = f.HalfWidth - 0.06f;
        var front = f.CabFront;
        var sb = f.ScreenBottom;
        var st = f.ScreenTop;

        // The dashboard fills the cab's width under the windscreen; its top is the dark anti-glare cover.
        b.Color = Dash;
        b.AddBox(new Vector3(0f, sb - 0.25f, front - 0.2f), new Vector3(2f * half, 0.46f, 0.36f));
        b.Color = DashTop;
        b.AddBox(new Vector3(0f, sb - 0.025f, front - 0.19f), new Vector3(2f * half, 0.04f, 0.36f));

        // The instrument cluster stands up before the driver, the column runs down from the wheel into the dash.
        var cluster = ClusterCentre(f);
        b.AddBox(cluster, new Vector3(0.2f, 0.07f, 0.05f));
        b.AddBox(cluster + new Vector3(0f, 0.042f, -0.025f), new Vector3(0.21f, 0.014f, 0.08f));
        b.Color = Dash;
        Sketch.Rod(b, WheelCentre(f) + new Vector3(0f, -0.02f, 0.05f), WheelCentre(f) + new Vector3(0f, -0.3f, 0.5f), 0.05f, 8);

        // A-pillars up both sides of the windscreen, the roof header across its top, the headliner above.
        b.Color = Panel;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Sketch.Tilted(b, new Vector3(side * (half + 0.02f), (sb + st) * 0.5f, front - 0.03f), new Vector3(0.07f, st - sb + 0.1f, 0.06f), -4f);

            // The door below its window, and the rail over it.
            b.AddBox(new Vector3(side * half, (f.CabBottom + sb) * 0.5f - 0.05f, front - 0.75f), new Vector3(0.05f, sb - f.CabBottom - 0.1f, 1.4f));
            b.AddBox(new Vector3(side * half, st + 0.08f, front - 0.75f), new Vector3(0.05f, 0.16f, 1.4f));
        }

        b.AddBox(new Vector3(0f, st + 0.08f, front - 0.08f), new Vector3(2f * half, 0.18f, 0.14f));
        b.Color = Headliner;
        b.AddBox(new Vector3(0f, f.CabTop - 0.1f, front - 0.9f), new Vector3(2f * half, 0.04f, 1.7f));

        // The mirrors' glass, on the faces of the outside mirrors that look back at the driver.
        b.Color = MirrorGlass;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddBox(new Vector3(side * (f.HalfWidth + CabModel.MirrorOut), CabModel.MirrorY(f), front + CabModel.MirrorForward - 0.115f), new Vector3(0.065f, 0.56f, 0.01f));
        }

        return b.ToMesh("cockpit " + f.Tuning.Template);
    }
}
