/*
 * Checks how the city is drawn from far away, where the culler swaps the chunks for merged "Far"
 * regions of up to two by two chunks. Build sets up the city with a camera either high over its
 * middle or at street level, and the tests step the host so that the culler acts on that view.
 * They find objects by name prefix and compare the far meshes with those of the chunks, by
 * triangle count or triangle by triangle. Renaming the scenery objects therefore breaks these
 * tests.
 */
using System.Globalization;
using System.Numerics;
using Hauler.Content.City;
using Hauler.Content.World;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;
using Hauler.Game.Scripts.Environment;
using Hauler.Testing;

namespace Hauler.Content.Tests.City;

public sealed class CityFarRegionTests
{
    /// <summary>600 m over the middle of the city.</summary>
    private const float HighAbove = 600f;

    [Fact]
    public void From_high_above_every_region_is_drawn_by_its_far_objects_from_the_first_frame()
    {
        var (host, city, culler) = Build(HighAbove);
        // A single step, because each region has to be there in the first frame; the tests that
        // compare meshes allow 100.
        host.Step();

        var scenery = city.Root.Transform.Find("Scenery")!;
        var far = 0;
        for (var i = 0; i < scenery.ChildCount; i++)
        {
            var child = scenery.GetChild(i).SceneObject;
            var isFar = child.Name.StartsWith("Far ", StringComparison.Ordinal);
            far += isFar ? 1 : 0;
            // The scenery holds far regions and chunks side by side, and from up here the first
            // must be shown and the second hidden.
            Assert.True(child.ActiveSelf == isFar, $"{child.Name} is {(child.ActiveSelf ? "shown" : "hidden")}, {culler.FarRegionsMade} regions made");
        }

        // Without a lower bound the loop above would also pass if the far regions were few.
        Assert.True(far >= 10, $"{far} regions");
        Assert.Equal(far, culler.FarRegionsMade);
    }

    [Fact]
    public void At_street_level_no_far_objects_are_made_and_the_chunks_show()
    {
        // No height puts the camera at the first mission spot, with a view of only 300 m.
        var (host, city, culler) = Build(null);
        host.Step(5);

        Assert.Equal(0, culler.FarRegionsMade);
        var scenery = city.Root.Transform.Find("Scenery")!;
        for (var i = 0; i < scenery.ChildCount; i++)
        {
            Assert.True(scenery.GetChild(i).SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_far_region_draws_exactly_the_ground_and_facades_of_its_chunks_and_solids_from_them()
    {
        var (host, city, _) = Build(HighAbove);
        host.Step(100);

        var scenery = city.Root.Transform.Find("Scenery")!;
        SceneObject? region = null;
        // The first far region found stands for the rest; the loop ends as soon as it has one.
        for (var i = 0; i < scenery.ChildCount && region is null; i++)
        {
            var child = scenery.GetChild(i).SceneObject;
            region = child.Name.StartsWith("Far ", StringComparison.Ordinal) ? child : null;
        }

        // The name carries the region's place in the grid: "Far 2,3" gives x = 2 and z = 3.
        var id = region!.Name["Far ".Length..].Split(',');
        var (x, z) = (int.Parse(id[0], CultureInfo.InvariantCulture), int.Parse(id[1], CultureInfo.InvariantCulture));
        // The solids are coarser far away (see CityFarSolidsTests); here they only have to be there.
        Assert.NotEmpty(Triangles(region, "Far Solids "));
        foreach (var kind in (ReadOnlySpan<string>)["Ground", "Facades"])
        {
            var merged = Triangles(region, $"Far {kind} ");
            var parts = new List<string>();
            for (var chunk = 0; chunk < 4; chunk++)
            {
                // Region 2,3 covers chunks 4,6 and 5,6, then 4,7 and 5,7: the remainder steps
                // along x and the quotient along z. A chunk that doesn't exist is passed over.
                if (scenery.Find($"Chunk {(x * 2) + (chunk % 2)},{(z * 2) + (chunk / 2)}") is { } holder)
                {
                    parts.AddRange(Triangles(holder.SceneObject, $"{kind} "));
                }
            }

            Assert.NotEmpty(merged);
            // The order in which triangles were merged doesn't matter, so both lists are sorted.
            // Equal lists then mean that no triangle is missing, added or doubled.
            merged.Sort(StringComparer.Ordinal);
            parts.Sort(StringComparer.Ordinal);
            Assert.Equal(parts, merged);
        }
    }

    [Fact]
    public void Far_away_the_lit_windows_are_the_facades_own_glow_over_the_same_faces_shining_while_the_night_lights_are_on()
    {
        var (host, city, _) = Build(HighAbove);
        host.Step(100);

        var litFacades = Renderers(city.Root.Transform.Find("Scenery")!.SceneObject, "Far Facades ", " lit #");
        Assert.NotEmpty(litFacades);
        // The night windows have no far objects of their own, as the glow belongs to the facade
        // material. The equal triangle counts below show that it covers as many faces as the near
        // windows do.
        Assert.Empty(Renderers(city.NightWindows, "Far ", ""));
        Assert.Equal(TriangleCount(Renderers(city.NightWindows, "Lit Windows ", "")), TriangleCount(litFacades));

        foreach (var shown in (ReadOnlySpan<bool>)[true, false])
        {
            // Switching the holder of the near windows is the only signal given; after one step
            // the far facades must have followed it.
            city.NightWindows.SetActive(shown);
            host.Step();
            foreach (var renderer in litFacades)
            {
                Assert.NotNull(renderer.Material!.GlowTexture);
                Assert.Equal(shown ? 1f : 0f, renderer.Material.Glow);
            }
        }
    }

    [Fact]
    public void Far_away_the_lamps_are_their_pools_of_light_alone_as_many_as_the_chunks_have()
    {
        var (host, city, _) = Build(HighAbove);
        host.Step(100);

        Assert.Empty(Renderers(city.StreetLights, "Far Lamp Glow ", ""));
        // Shows that the city does have lamp glows near by, so their absence far away means
        // something.
        Assert.NotEmpty(Renderers(city.StreetLights, "Lamp Glow ", ""));
        var farPools = Renderers(city.StreetLights, "Far Light Pools ", "");
        Assert.NotEmpty(farPools);
        Assert.Equal(TriangleCount(Renderers(city.StreetLights, "Light Pools ", "")), TriangleCount(farPools));
    }

    /// <summary>The renderers under an object whose names start with <paramref name="prefix"/> and hold <paramref name="part"/>.</summary>
    private static List<MeshRenderer> Renderers(SceneObject holder, string prefix, string part)
    {
        var all = new List<MeshRenderer>();
        // Chunks are hidden while their far region shows, so inactive objects have to be included.
        // An empty part matches every name.
        holder.GetComponentsInChildren(all, includeInactive: true);
        return all.FindAll(r => r.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal) && r.SceneObject.Name.Contains(part, StringComparison.Ordinal));
    }

    private static int TriangleCount(List<MeshRenderer> renderers)
    {
        var triangles = 0;
        foreach (var renderer in renderers)
        {
            // Each triangle takes three entries of the index list.
            triangles += renderer.Mesh!.Indices.Length / 3;
        }

        return triangles;
    }

    /// <summary>The city with a main camera high over its middle looking down (or at the first mission spot, looking along its lane).</summary>
    private static (HeadlessHost Host, CityScene City, CityDetailCuller Culler) Build(float? height)
    {
        // Set by the callback that builds the scene during Load, so it is filled by the time the
        // tuple is returned.
        CityScene? city = null;
        var host = GameFixture.Create().Register("City", () =>
        {
            city = WorldCity.Build();
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            var spot = city.MissionSpots[0].Transform;
            var centre = new Vector3(city.Bounds.Centre.X, 0f, city.Bounds.Centre.Y);
            // The high camera also stands 200 m back, so it looks down at a slant.
            camera.Transform.Position = height is { } h ? centre + new Vector3(0f, h, -200f) : spot.Position + new Vector3(0f, 3f, 0f);
            camera.Transform.LookAt(height is null ? spot.Position + (spot.Forward * 20f) : centre);
            // From 600 m up and 200 m back the centre is about 632 m away, beyond the 300 m used
            // in the street, so the high camera needs the longer range.
            camera.AddComponent<Camera>(c => c.FarClip = height is null ? 300f : 3000f);
        }).Load("City");
        return (host, city!, city!.Root.GetComponent<CityDetailCuller>()!);
    }

    /// <summary>Every triangle of the meshes of the renderers under an object whose names start so, as text of its corners and colours.</summary>
    private static List<string> Triangles(SceneObject holder, string prefix)
    {
        var triangles = new List<string>();
        var renderers = new List<MeshRenderer>();
        holder.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (!renderer.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal))
            {
                continue;
            }

            var mesh = renderer.Mesh!;
            for (var p = 0; p < mesh.PartCount; p++)
            {
                var part = mesh.Parts[p];
                for (var i = part.IndexStart; i < part.IndexStart + part.IndexCount; i += 3)
                {
                    var corners = new List<string>();
                    for (var k = 0; k < 3; k++)
                    {
                        // Indices count from the start of their own part: with a VertexStart of
                        // 100, index 5 means vertex 105.
                        var v = part.VertexStart + mesh.Indices[i + k];
                        corners.Add(string.Create(CultureInfo.InvariantCulture, $"{mesh.Vertices[v]}{mesh.Colors[v]}{mesh.Uvs[v]}"));
                    }

                    // The corners keep their order, so a triangle that starts at another corner or
                    // winds the other way gives a different text.
                    triangles.Add(string.Join('|', corners));
                }
            }
        }

        return triangles;
    }
}
