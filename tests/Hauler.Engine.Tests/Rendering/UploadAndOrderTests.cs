/*
 * Pins down when meshes reach the backend and in which order solid items are drawn. Meshes in view
 * are uploaded at once, while the others wait in a queue that gives up at most
 * RenderSystem.UploadsPerFrame a frame. The upload tests use AddOwnBox to get a distinct mesh for
 * each renderer, and the drawing tests read the order back from the draws of LastFrame.
 */
using System.Numerics;
using Hauler.Engine.Core;
using Hauler.Engine.Rendering;

namespace Hauler.Engine.Tests.Rendering;

public sealed class UploadAndOrderTests
{
    [Fact]
    public void Meshes_out_of_view_are_uploaded_a_few_a_frame_while_one_in_view_is_uploaded_in_its_first_frame()
    {
        var fixture = new RenderFixture();
        var hidden = new List<MeshRenderer>();
        // With U uploads a frame there are 2U + 5 hidden meshes: the first frame takes U, the
        // second U and the third the last 5. That is why two more steps empty the queue.
        for (var i = 0; i < (RenderSystem.UploadsPerFrame * 2) + 5; i++)
        {
            hidden.Add(AddOwnBox(new Vector3(i, 0f, -20f)));
        }

        AddOwnBox(new Vector3(0f, 0f, 10f));
        fixture.Host.Step();

        Assert.Equal(1, fixture.Backend.DrawCalls);
        // The visible mesh comes on top of the frame's allowance and does not use up a place in
        // it.
        Assert.Equal(1 + RenderSystem.UploadsPerFrame, fixture.Backend.MeshCount);
        Assert.Equal(hidden.Count - RenderSystem.UploadsPerFrame, fixture.Render.PendingUploads);

        fixture.Host.Step(2);

        Assert.Equal(hidden.Count + 1, fixture.Backend.MeshCount);
        Assert.Equal(0, fixture.Render.PendingUploads);
    }

    [Fact]
    public void Meshes_are_uploaded_in_the_order_their_renderers_joined()
    {
        var fixture = new RenderFixture();
        var joined = new List<Mesh>();
        // The inclusive bound adds one mesh more than a frame may upload, so exactly the last one
        // has to wait for the second step.
        for (var i = 0; i <= RenderSystem.UploadsPerFrame; i++)
        {
            joined.Add(AddOwnBox(new Vector3(i, 0f, -20f)).Mesh!);
        }

        fixture.Host.Step();

        for (var i = 0; i < RenderSystem.UploadsPerFrame; i++)
        {
            Assert.True(fixture.Render.IsUploaded(joined[i]), $"mesh {i} waits");
        }

        Assert.False(fixture.Render.IsUploaded(joined[^1]));
        fixture.Host.Step();
        Assert.True(fixture.Render.IsUploaded(joined[^1]));
    }

    [Fact]
    public void Meshes_of_a_scene_that_left_before_their_upload_are_not_uploaded()
    {
        var fixture = new RenderFixture();
        fixture.Host.Runtime.Scenes.Register("boxes", () =>
        {
            for (var i = 0; i < RenderSystem.UploadsPerFrame * 3; i++)
            {
                AddOwnBox(new Vector3(i, 0f, -20f));
            }
        });
        fixture.Host.Runtime.Scenes.Register("empty", () => { });
        fixture.Host.Runtime.Scenes.Load("boxes");
        fixture.Host.Step(2);
        // Only one allowance has gone up so far, which leaves two thirds of the scene's meshes
        // waiting when the next scene is requested.
        Assert.Equal(RenderSystem.UploadsPerFrame, fixture.Backend.MeshCount);

        fixture.Host.Runtime.Scenes.Load("empty");
        fixture.Host.Step(4);

        Assert.Equal(0, fixture.Render.PendingUploads);
        // Zero shows both halves of the cleanup: the waiting meshes were dropped from the queue,
        // and those already uploaded were released with their scene.
        Assert.Equal(0, fixture.Backend.MeshCount);
    }

    [Fact]
    public void Solid_items_are_drawn_nearest_first()
    {
        var fixture = new RenderFixture();
        // The depths are added out of order, so neither the joining order nor its reverse could
        // pass for a sort by distance.
        foreach (var z in (ReadOnlySpan<float>)[40f, 10f, 70f, 25f])
        {
            fixture.AddBox(new Vector3(0f, 0f, z));
        }

        fixture.Host.Step();

        var draws = fixture.Render.LastFrame.Draws;
        Assert.Equal(4, draws.Length);
        // Each box has its own depth, so the Z of its world matrix tells which box a draw belongs
        // to.
        float[] order = [draws[0].World.Translation.Z, draws[1].World.Translation.Z, draws[2].World.Translation.Z, draws[3].World.Translation.Z];
        Assert.Equal([10f, 25f, 40f, 70f], order);
    }

    [Fact]
    public void Unlit_solid_items_come_after_every_lit_one_in_the_order_they_joined()
    {
        var fixture = new RenderFixture();
        fixture.AddBox(new Vector3(0f, 0f, 50f)).Material = new Material(Color.Gray) { Unlit = true };
        fixture.AddBox(new Vector3(0f, 0f, 60f));
        fixture.AddBox(new Vector3(0f, 0f, 5f)).Material = new Material(Color.Gray) { Unlit = true };
        fixture.AddBox(new Vector3(0f, 0f, 20f));

        fixture.Host.Step();

        var draws = fixture.Render.LastFrame.Draws;
        float[] order = [draws[0].World.Translation.Z, draws[1].World.Translation.Z, draws[2].World.Translation.Z, draws[3].World.Translation.Z];
        // The lit boxes come first and are sorted by distance, 20 before 60. The unlit ones follow
        // as they were added, 50 before 5, although the box at 5 is the nearest of all.
        Assert.Equal([20f, 60f, 50f, 5f], order);
    }

    /// <summary>A unit box with a mesh of its own, so each one is a separate upload.</summary>
    private static MeshRenderer AddOwnBox(Vector3 position)
    {
        // A new builder for each call yields a new Mesh object; boxes that shared one mesh would
        // count as a single upload and break the numbers above.
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One);
        var box = new SceneObject("own box");
        box.Transform.Position = position;
        return box.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = builder.ToMesh("own box");
            r.Material = new Material(Color.Gray);
        });
    }
}
