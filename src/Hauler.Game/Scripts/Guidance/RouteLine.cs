using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Map;
using Hauler.Game.Scripts.Routing;

namespace Hauler.Game.Scripts.Guidance;

/// <summary>
/// Draws the guide's way on the maps as a flat band from the truck to the target, on the map cameras' lines layer,
/// so it lies over the city and under the markers. The band is as wide on the full map at any zoom as on the
/// minimap, in pixels; the part behind the truck is dropped as it drives, in steps, by folding it onto the truck's
/// place, so the same arrays are filled again and a drive makes no garbage. Hidden with the route setting off.
/// </summary>
public sealed class RouteLine : Component
{
    /// <summary>The band's width on the minimap, in metres.</summary>
    public const float MiniMapWidth = 5f;

    /// <summary>The band's width on the full map per unit of its zoom, in metres.</summary>
    public const float WidthPerZoom = 16f;

    /// <summary>Metres the truck drives along the way before the part behind it is dropped.</summary>
    private const float TrimStep = 10f;

    /// <summary>The band lies this high, a little over the markers' ground; drawn on top, its height only keeps it in view.</summary>
    private const float Height = 0.5f;

    public Color lineColor = Color.White;

    private readonly Mesh mesh = new("route line");
    private MeshRenderer? meshRenderer;
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uvs = [];
    private ushort[] indices = [];
    private readonly SubMesh[] parts = new SubMesh[1];
    private int drawnVersion = -1;
    private float drawnFrom = float.NaN;
    private float drawnWidth;

    /// <summary>The band's width now, in metres on the ground.</summary>
    public float Width => LevelMap.mapScript is { showMap: true } map ? map.zoomLevel * WidthPerZoom : MiniMapWidth;

    /// <summary>True while the band is drawn.</summary>
    public bool Shown => meshRenderer is { Enabled: true };

    /// <summary>The band's middle line as drawn: point <paramref name="index"/> of its points, on the ground.</summary>
    public Vector2 DrawnPoint(int index) => new((vertices[2 * index].X + vertices[(2 * index) + 1].X) * 0.5f, (vertices[2 * index].Z + vertices[(2 * index) + 1].Z) * 0.5f);

    /// <summary>How many points the band's middle line has, counting those folded onto the truck.</summary>
    public int DrawnCount { get; private set; }

    protected override void OnCreated()
    {
        meshRenderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        meshRenderer.Mesh = mesh;
        meshRenderer.Material = new Material(lineColor) { Unlit = true };
        meshRenderer.CastShadows = false;
        meshRenderer.Enabled = false;
    }

    protected override void OnAfterFrame()
    {
        var tracker = RouteGuide.Current?.Tracker;
        if (tracker?.Route is not { } route || !DesktopSettings.ShowRoute)
        {
            meshRenderer!.Enabled = false;
            return;
        }

        var width = Width;
        var from = MathF.Floor(tracker.Progress / TrimStep) * TrimStep;
        if (tracker.Version != drawnVersion || from != drawnFrom || width != drawnWidth)
        {
            Build(route, from, width);
            (drawnVersion, drawnFrom, drawnWidth) = (tracker.Version, from, width);
        }

        meshRenderer!.Enabled = true;
    }

    private void Build(DrivingRoute route, float from, float width)
    {
        // A way longer than one part holds is drawn through every second point (or third...), a metre or two apart.
        var stride = (int)MathF.Ceiling(route.Count * 2f / Mesh.MaxVerticesPerPart);
        var count = ((route.Count - 2) / stride) + 2;
        if (vertices.Length < count * 2)
        {
            // Doubled, so a way that grows longer as the truck drives off makes few new arrays.
            Grow(Math.Min(Math.Max(count, vertices.Length), Mesh.MaxVerticesPerPart / 2));
        }

        parts[0] = new SubMesh(0, count * 2, 0, (count - 1) * 6);
        DrawnCount = count;
        var start = route.PointAt(from);
        var half = width * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var point = Math.Min(i * stride, route.Count - 1);
            var here = route.AlongAt(point) <= from ? start : route[point];
            var side = Side(route, Math.Max(0, point - 1), Math.Min(route.Count - 1, point + 1)) * half;
            vertices[2 * i] = new Vector3(here.X - side.X, Height, here.Y - side.Y);
            vertices[(2 * i) + 1] = new Vector3(here.X + side.X, Height, here.Y + side.Y);
        }

        // The arrays only grow, so a new way allocates nothing unless it is longer than they hold; the points past
        // this way's end sit on its last one, so they draw nothing and leave the bounds as they are.
        Array.Fill(vertices, vertices[(2 * count) - 1], 2 * count, vertices.Length - (2 * count));
        mesh.Set(vertices, normals, colors, uvs, indices, parts);
    }

    /// <summary>Room for a band of <paramref name="count"/> points across, its quads wound once for good.</summary>
    private void Grow(int count)
    {
        vertices = new Vector3[count * 2];
        normals = new Vector3[count * 2];
        colors = new Color[count * 2];
        uvs = new Vector2[count * 2];
        indices = new ushort[(count - 1) * 6];
        Array.Fill(normals, Vector3.UnitY);
        Array.Fill(colors, Color.White);
        for (var i = 0; i < count - 1; i++)
        {
            var a = (ushort)(2 * i);
            // Wound to face up, seen from the map cameras above.
            indices[(6 * i) + 0] = a;
            indices[(6 * i) + 1] = (ushort)(a + 1);
            indices[(6 * i) + 2] = (ushort)(a + 2);
            indices[(6 * i) + 3] = (ushort)(a + 1);
            indices[(6 * i) + 4] = (ushort)(a + 3);
            indices[(6 * i) + 5] = (ushort)(a + 2);
        }
    }

    /// <summary>The unit vector to the right of the way between two of its points.</summary>
    private static Vector2 Side(DrivingRoute route, int before, int after)
    {
        var along = route[after] - route[before];
        var length = along.Length();
        return length > 1e-4f ? new Vector2(along.Y, -along.X) / length : Vector2.UnitX;
    }
}
