/*
 * Covers the merging of static boxes into shared meshes, one or more for each area of the world.
 * Each test fills a RenderFixture, steps the host once so that the batches are built, and compares
 * the batch count with the draw calls or meshes the backend saw.
 */
using System.Numerics;

namespace Hauler.Engine.Tests.Rendering;

public sealed class StaticBatchingTests
{
    [Fact]
    public void Static_scenery_of_one_area_is_drawn_with_one_call_and_moving_objects_one_each()
    {
        var fixture = new RenderFixture();
        for (var i = 0; i < 200; i++)
        {
            // The grid spans x 1 to 20 and y 0 to 9 at one depth, close enough together to share
            // an area.
            fixture.AddBox(new Vector3((i % 20) + 1f, i / 20, 60f), isStatic: true);
        }

        fixture.AddBox(new Vector3(0f, 0f, 10f));
        fixture.AddBox(new Vector3(1f, 0f, 10f));

        fixture.Host.Step();

        Assert.Equal(1, fixture.Render.StaticBatchCount);
        // One call for the merged scenery plus one for each of the two moving boxes.
        Assert.Equal(3, fixture.Backend.DrawCalls);
    }

    [Fact]
    public void A_merged_part_never_holds_more_vertices_than_16_bit_indices_reach()
    {
        var fixture = new RenderFixture();
        // The boxes stand at depths 150 to 154, beyond the fixture's usual view, and would not be
        // drawn without this.
        fixture.Camera.FarClip = 300f;
        for (var i = 0; i < 3000; i++)
        {
            fixture.AddBox(new Vector3((i % 60) + 1f, i / 60 % 10, 150f + (i / 600)), isStatic: true);
        }

        fixture.Host.Step();

        // 3,000 boxes of 24 vertices need at least two parts of at most 65,535 vertices.
        Assert.Equal(2, fixture.Render.StaticBatchCount);
        Assert.Equal(2, fixture.Backend.DrawCalls);
    }

    [Fact]
    public void Hiding_a_static_object_merges_its_area_again_without_it()
    {
        var fixture = new RenderFixture();
        var far = fixture.AddBox(new Vector3(0f, 0f, 400f), isStatic: true);
        fixture.AddBox(new Vector3(0f, 0f, 20f), isStatic: true);
        fixture.Host.Step();
        Assert.Equal(2, fixture.Render.StaticBatchCount);
        var meshes = fixture.Backend.MeshCount;

        // Hiding the only box of the far area leaves nothing to merge there, so its batch goes and
        // its mesh is released from the backend.
        far.SceneObject.SetActive(false);
        fixture.Host.Step();

        Assert.Equal(1, fixture.Render.StaticBatchCount);
        Assert.Equal(meshes - 1, fixture.Backend.MeshCount);
    }

    [Fact]
    public void Static_areas_out_of_view_are_not_drawn()
    {
        var fixture = new RenderFixture();
        fixture.AddBox(new Vector3(0f, 0f, 20f), isStatic: true);
        fixture.AddBox(new Vector3(0f, 0f, -400f), isStatic: true);

        fixture.Host.Step();

        // Batches are built for both areas whether seen or not; culling then drops the one behind
        // the camera.
        Assert.Equal(2, fixture.Render.StaticBatchCount);
        Assert.Equal(1, fixture.Backend.DrawCalls);
    }
}
