using System.Numerics;

namespace Hauler.Engine.Rendering;

/// <summary>
/// Assembles a mesh from shapes: boxes, cylinders, cones, spheres, capsules, planes and wheels, each in the
/// current <see cref="Color"/> and carried through the current <see cref="Transform"/>. Shapes go into the
/// current part; <see cref="NextPart"/> starts the part that the next material slot draws. Texture
/// coordinates are in metres, so a material's tiling sets repeats per metre. Triangles are wound to face
/// the way their normals point.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];
    private readonly List<SubMesh> parts = [];
    private Matrix4x4 transform = Matrix4x4.Identity;
    private Matrix4x4 normalTransform = Matrix4x4.Identity;
    private int partVertexStart;
    private int partIndexStart;

    /// <summary>The colour of the vertices added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The matrix (row vectors) every shape added next is carried through.</summary>
    public Matrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        }
    }

    /// <summary>Vertices in the current part.</summary>
    public int PartVertexCount => vertices.Count - partVertexStart;

    /// <summary>Vertices over all parts.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>Ends the current part; shapes added next go into a new one, drawn by the next material slot.</summary>
    public void NextPart()
    {
        CloseParts();
        partVertexStart = vertices.Count;
        partIndexStart = indices.Count;
    }

    /// <summary>Adds a vertex to the current part (carried through <see cref="Transform"/>) and returns its index in the part.</summary>
    /// <exception cref="InvalidOperationException">The part already holds the most vertices one part can.</exception>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (PartVertexCount >= Mesh.MaxVerticesPerPart)
        {
            throw new InvalidOperationException($"A mesh part holds at most {Mesh.MaxVerticesPerPart} vertices; start another part.");
        }

        vertices.Add(Vector3.Transform(position, transform));
        normals.Add(SafeNormalize(Vector3.TransformNormal(normal, normalTransform)));
        colors.Add(Color);
        uvs.Add(uv);
        return PartVertexCount - 1;
    }

    /// <summary>Adds a triangle of three part vertices, wound so that its front faces along their normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var start = partVertexStart;
        var pa = vertices[start + a];
        var facing = Vector3.Cross(vertices[start + b] - pa, vertices[start + c] - pa);
        var normal = normals[start + a] + normals[start + b] + normals[start + c];

        // The engine's space is left-handed: a triangle seen counter-clockwise has its cross product pointing away.
        if (Vector3.Dot(facing, normal) > 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Adds a flat four-cornered face (corners in order around it) facing along the normal.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 size)
    {
        var ia = AddVertex(a, normal, new Vector2(0f, 0f));
        var ib = AddVertex(b, normal, new Vector2(size.X, 0f));
        var ic = AddVertex(c, normal, new Vector2(size.X, size.Y));
        var id = AddVertex(d, normal, new Vector2(0f, size.Y));
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>Adds an axis-aligned box around a centre.</summary>
    public void AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var n = axes[axis];
            var u = axes[(axis + 1) % 3];
            var v = axes[(axis + 2) % 3];
            var hn = Vector3.Dot(h, n);
            var hu = Vector3.Dot(h, u);
            var hv = Vector3.Dot(h, v);
            var faceSize = new Vector2(hu * 2f, hv * 2f);
            for (var side = -1; side <= 1; side += 2)
            {
                var c = center + (n * hn * side);
                AddQuad(c - (u * hu) - (v * hv), c + (u * hu) - (v * hv), c + (u * hu) + (v * hv), c - (u * hu) + (v * hv), n * side, faceSize);
            }
        }
    }

    /// <summary>Adds a cylinder standing on its base centre along +Y, with both ends closed.</summary>
    public void AddCylinder(Vector3 baseCenter, float radius, float height, int segments = 16) =>
        AddTube(baseCenter, Vector3.UnitY, radius, radius, height, segments, capStart: true, capEnd: true);

    /// <summary>Adds a cone standing on its base centre along +Y, its tip at the given height.</summary>
    public void AddCone(Vector3 baseCenter, float radius, float height, int segments = 16) =>
        AddTube(baseCenter, Vector3.UnitY, radius, 0f, height, segments, capStart: true, capEnd: false);

    /// <summary>Adds a sphere.</summary>
    public void AddSphere(Vector3 center, float radius, int segments = 16, int rings = 12) =>
        AddRoundedRod(center, radius, 0f, segments, rings);

    /// <summary>Adds a capsule along +Y: total height from the bottom of the lower cap to the top of the upper one.</summary>
    public void AddCapsule(Vector3 center, float radius, float height, int segments = 16, int rings = 12) =>
        AddRoundedRod(center, radius, MathF.Max(0f, height - (2f * radius)), segments, rings);

    /// <summary>Adds a flat rectangle facing +Y, split into the given number of cells per side.</summary>
    public void AddPlane(Vector3 center, Vector2 size, int cells = 1)
    {
        cells = Math.Max(1, cells);
        var first = -1;
        for (var row = 0; row <= cells; row++)
        {
            for (var column = 0; column <= cells; column++)
            {
                var x = ((column / (float)cells) - 0.5f) * size.X;
                var z = ((row / (float)cells) - 0.5f) * size.Y;
                var index = AddVertex(center + new Vector3(x, 0f, z), Vector3.UnitY, new Vector2(x + (size.X * 0.5f), z + (size.Y * 0.5f)));
                if (first < 0)
                {
                    first = index;
                }
            }
        }

        for (var row = 0; row < cells; row++)
        {
            for (var column = 0; column < cells; column++)
            {
                var i = first + (row * (cells + 1)) + column;
                AddTriangle(i, i + 1, i + cells + 2);
                AddTriangle(i, i + cells + 2, i + cells + 1);
            }
        }
    }

    /// <summary>
    /// Adds a wheel turning about X: a tyre in the current colour and a rim of the given colour on both faces,
    /// with a raised hub.
    /// </summary>
    public void AddWheel(Vector3 center, float radius, float width, Color rimColor, int segments = 20)
    {
        var half = new Vector3(width * 0.5f, 0f, 0f);
        AddTube(center - half, Vector3.UnitX, radius, radius, width, segments, capStart: false, capEnd: false);
        var tyre = Color;
        AddTube(center - half, Vector3.UnitX, radius * 0.7f, radius, 0f, segments, capStart: false, capEnd: false);
        AddTube(center + half, -Vector3.UnitX, radius * 0.7f, radius, 0f, segments, capStart: false, capEnd: false);
        Color = rimColor;
        AddTube(center - half, Vector3.UnitX, radius * 0.7f, radius * 0.7f, 0f, segments, capStart: true, capEnd: false);
        AddTube(center + half, -Vector3.UnitX, radius * 0.7f, radius * 0.7f, 0f, segments, capStart: true, capEnd: false);
        var hub = new Vector3(width * 0.58f, 0f, 0f);
        AddTube(center - hub, Vector3.UnitX, radius * 0.18f, radius * 0.18f, hub.X * 2f, 8, capStart: true, capEnd: true);
        Color = tyre;
    }

    /// <summary>Adds every part of another mesh into the current part, carried through a matrix and tinted.</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 placement, Color tint)
    {
        for (var part = 0; part < mesh.PartCount; part++)
        {
            AddPart(mesh, part, placement, tint);
        }
    }

    /// <summary>Adds one part of another mesh into the current part, carried through a matrix and tinted.</summary>
    /// <exception cref="InvalidOperationException">The current part cannot hold that many more vertices.</exception>
    public void AddPart(Mesh mesh, int partIndex, Matrix4x4 placement, Color tint)
    {
        var part = mesh.Parts[partIndex];
        if (PartVertexCount + part.VertexCount > Mesh.MaxVerticesPerPart)
        {
            throw new InvalidOperationException($"Part {partIndex} of mesh '{mesh.Name}' does not fit the current part; start another part.");
        }

        var saved = Transform;
        var savedColor = Color;
        Transform = placement * saved;
        var source = mesh.Vertices;
        var sourceNormals = mesh.Normals;
        var sourceColors = mesh.Colors;
        var sourceUvs = mesh.Uvs;
        var sourceIndices = mesh.Indices;
        var first = PartVertexCount;
        for (var i = 0; i < part.VertexCount; i++)
        {
            var v = part.VertexStart + i;
            Color = sourceColors[v] * tint;
            AddVertex(source[v], sourceNormals[v], sourceUvs[v]);
        }

        // A mirroring placement turns every triangle over; swapping two corners keeps them facing out.
        var mirrored = Transform.GetDeterminant() < 0f;
        for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
        {
            indices.Add((ushort)(first + sourceIndices[i]));
            indices.Add((ushort)(first + sourceIndices[mirrored ? i + 2 : i + 1]));
            indices.Add((ushort)(first + sourceIndices[mirrored ? i + 1 : i + 2]));
        }

        Transform = saved;
        Color = savedColor;
    }

    /// <summary>Makes a mesh of everything added so far; the builder keeps its contents.</summary>
    public Mesh ToMesh(string name)
    {
        CloseParts();
        var mesh = new Mesh(name);
        mesh.Set([.. vertices], [.. normals], [.. colors], [.. uvs], [.. indices], [.. parts]);
        return mesh;
    }

    /// <summary>Forgets everything added, keeping the colour and transform.</summary>
    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
        parts.Clear();
        partVertexStart = 0;
        partIndexStart = 0;
    }

    private void CloseParts()
    {
        var part = new SubMesh(partVertexStart, vertices.Count - partVertexStart, partIndexStart, indices.Count - partIndexStart);
        var index = FindPart(partVertexStart, partIndexStart);
        if (index >= 0)
        {
            parts[index] = part;
        }
        else
        {
            parts.Add(part);
        }
    }

    private int FindPart(int vertexStart, int indexStart)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].VertexStart == vertexStart && parts[i].IndexStart == indexStart)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>A ring-by-ring solid of revolution along an axis: radius from start to end, ends optionally closed.</summary>
    private void AddTube(Vector3 start, Vector3 axis, float startRadius, float endRadius, float length, int segments, bool capStart, bool capEnd)
    {
        segments = Math.Max(3, segments);
        var (u, v) = Perpendiculars(axis);
        var end = start + (axis * length);
        var slope = length > 0f ? (startRadius - endRadius) / length : 0f;
        if (length > 0f || startRadius != endRadius)
        {
            var ringLength = length > 0f ? length : MathF.Abs(startRadius - endRadius);
            var first = PartVertexCount;
            for (var s = 0; s <= segments; s++)
            {
                var angle = s * MathF.Tau / segments;
                var radial = (u * MathF.Cos(angle)) + (v * MathF.Sin(angle));
                var normal = length > 0f ? Vector3.Normalize(radial + (axis * slope)) : -axis * MathF.Sign(endRadius - startRadius);
                var around = angle * MathF.Max(startRadius, endRadius);
                AddVertex(start + (radial * startRadius), normal, new Vector2(around, 0f));
                AddVertex(end + (radial * endRadius), normal, new Vector2(around, ringLength));
            }

            for (var s = 0; s < segments; s++)
            {
                var i = first + (s * 2);
                AddTriangle(i, i + 1, i + 3);
                AddTriangle(i, i + 3, i + 2);
            }
        }

        if (capStart && startRadius > 0f)
        {
            AddDisc(start, -axis, u, v, startRadius, segments);
        }

        if (capEnd && endRadius > 0f)
        {
            AddDisc(end, axis, u, v, endRadius, segments);
        }
    }

    private void AddDisc(Vector3 center, Vector3 normal, Vector3 u, Vector3 v, float radius, int segments)
    {
        var middle = AddVertex(center, normal, new Vector2(radius, radius));
        for (var s = 0; s <= segments; s++)
        {
            var angle = s * MathF.Tau / segments;
            var offset = (u * MathF.Cos(angle)) + (v * MathF.Sin(angle));
            AddVertex(center + (offset * radius), normal, new Vector2(radius + (MathF.Cos(angle) * radius), radius + (MathF.Sin(angle) * radius)));
        }

        for (var s = 0; s < segments; s++)
        {
            AddTriangle(middle, middle + 1 + s, middle + 2 + s);
        }
    }

    /// <summary>A sphere stretched along Y by a straight middle section (a capsule; a sphere when it is 0).</summary>
    private void AddRoundedRod(Vector3 center, float radius, float straight, int segments, int rings)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings + (rings % 2));
        var first = PartVertexCount;
        var rows = 0;
        for (var ring = 0; ring <= rings; ring++)
        {
            var copies = straight > 0f && ring == rings / 2 ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                var polar = ring * MathF.PI / rings;
                var y = -MathF.Cos(polar);
                var ringRadius = MathF.Sin(polar);
                var shift = ring < rings / 2 || (ring == rings / 2 && copy == 0 && copies == 2) ? -straight * 0.5f : straight * 0.5f;
                for (var s = 0; s <= segments; s++)
                {
                    var angle = s * MathF.Tau / segments;
                    var normal = new Vector3(MathF.Cos(angle) * ringRadius, y, MathF.Sin(angle) * ringRadius);
                    var position = center + (normal * radius) + new Vector3(0f, shift, 0f);
                    AddVertex(position, normal, new Vector2(angle * radius, (polar * radius) + shift));
                }

                rows++;
            }
        }

        for (var row = 0; row < rows - 1; row++)
        {
            for (var s = 0; s < segments; s++)
            {
                var i = first + (row * (segments + 1)) + s;
                var j = i + segments + 1;
                if (row > 0)
                {
                    AddTriangle(i, j, i + 1);
                }

                if (row < rows - 2)
                {
                    AddTriangle(i + 1, j, j + 1);
                }
            }
        }
    }

    private static (Vector3 U, Vector3 V) Perpendiculars(Vector3 axis)
    {
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (u, v);
    }

    private static Vector3 SafeNormalize(Vector3 value)
    {
        var length = value.Length();
        return length > 1e-12f ? value / length : Vector3.UnitY;
    }
}
