/*
 * Assembles a fixed showcase of particle effects, glows and an animated figure when the runtime
 * builds the scene it registers. The build lays sky and ground with the render test's helpers,
 * places a fixed camera, then calls one helper per effect. Each helper creates its own scene
 * object and sets up the component in the callback passed to AddComponent. Rain is the one effect
 * that hangs on another object: it takes the camera as its parent, so the camera has to be created
 * first.
 */
using System.Numerics;
using Hauler.Content.Templates.Trucks;
using Hauler.Engine.Core;
using Hauler.Engine.Particles;
using Hauler.Engine.Rendering;

namespace Hauler.Content.Showcase;

/// <summary>
/// A scene for looking at the effects: rising smoke, repeated spark bursts, rain streaks falling past the
/// camera, three coloured glows on posts and a jointed figure that walks on the spot and waves in turn.
/// </summary>
public static class FxTestScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "fx-test";

    /// <summary>
    /// One material instance serves the rain each time the scene is built, so a change made to it
    /// at run time would carry over into later builds.
    /// </summary>
    private static readonly BillboardMaterial Rain = new() { Blend = BillboardBlend.Alpha };

    /// <summary>Registers the scene with a runtime.</summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    private static void Build()
    {
        RenderTestScene.BuildSkyAndSun();
        RenderTestScene.BuildGround();

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 2.2f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 1.4f, 0f));
        camera.AddComponent<Camera>(c => c.FarClip = 400f);

        BuildSmoke(new Vector3(-3.5f, 0.2f, 1f));
        BuildSparks(new Vector3(3.5f, 1f, 1f));
        BuildRain(camera);
        BuildGlowPost(new Vector3(-2f, 0f, 3f), new Color(1f, 0.15f, 0.1f));
        BuildGlowPost(new Vector3(0f, 0f, 4f), new Color(1f, 0.65f, 0.1f));
        BuildGlowPost(new Vector3(2f, 0f, 3f), new Color(0.2f, 0.45f, 1f));

        var figure = FxTestFigure.Build(new Vector3(0f, 0f, 0f));
        // The cycler looks up the Animator on its own object, so it must be added to the figure
        // itself. It switches the mode between 1 and 2 every 2.5 s: at 6 s, 6 / 2.5 truncates to
        // 2, which is even, giving 1.
        figure.AddComponent<FxTestCycler>();
    }

    private static void BuildSmoke(Vector3 position)
    {
        var smoke = new SceneObject("Smoke");
        smoke.Transform.Position = position;
        smoke.AddComponent<ParticleEmitter>(e =>
        {
            e.Seed = 3;
            // Room for the steady state: 40 a second living at most 3.5 s is 140 particles alive.
            // Raise this along with the rate or lifetime.
            e.Capacity = 200;
            e.Rate = 40f;
            e.Lifetime = new ValueRange(2.5f, 3.5f);
            e.StartSpeed = new ValueRange(0.6f, 1.2f);
            e.Spread = 12f;
            e.StartSize = new ValueRange(0.5f, 0.8f);
            e.EndSizeScale = 4f;
            e.StartColor = new Color(0.3f, 0.3f, 0.32f, 0.8f);
            // Alpha falls to zero by the end of life, so a puff fades out at its largest instead
            // of vanishing abruptly.
            e.EndColor = new Color(0.6f, 0.6f, 0.62f, 0f);
            e.Acceleration = new Vector3(0.25f, 0.3f, 0f);
            e.StartSpin = 40f;
        });
    }

    private static void BuildSparks(Vector3 position)
    {
        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = position;
        sparks.AddComponent<ParticleEmitter>(e =>
        {
            // The shared preset goes first, so that the assignments below override its values.
            TyreEffectsBuilder.Sparks(e);
            e.Seed = 5;
            // Bursts of 120 come 0.6 s apart and a spark lives at most 0.9 s, so two bursts can
            // overlap: 240 alive.
            e.Capacity = 300;
            e.Rate = 0f;
            // With the continuous rate at zero, sparks come from this list. The counter numbers
            // bursts, not seconds: the last, 599, is due at 359.4 s.
            for (var second = 0; second < 600; second++)
            {
                e.Bursts.Add(new ParticleBurst(second * 0.6f, 120));
            }

            e.Lifetime = new ValueRange(0.5f, 0.9f);
            e.StartSize = new ValueRange(0.1f, 0.18f);
        });
    }

    /// <summary>Rain in the camera's own space, so that it keeps falling around the viewer wherever the camera goes.</summary>
    private static void BuildRain(SceneObject camera)
    {
        var rain = new SceneObject("Rain", camera);
        rain.Transform.LocalPosition = new Vector3(0f, 6f, 8f);
        rain.AddComponent<ParticleEmitter>(e =>
        {
            e.Seed = 9;
            // At 1200 drops a second living 1 s each, about 1200 are alive at once.
            e.Capacity = 1500;
            e.Rate = 1200f;
            e.Lifetime = 1f;
            e.SpawnExtents = new Vector3(12f, 0.5f, 8f);
            e.Direction = -Vector3.UnitY;
            e.Spread = 3f;
            e.StartSpeed = new ValueRange(10f, 13f);
            e.StartSize = 0.02f;
            e.StreakSeconds = 0.05f;
            e.StartColor = new Color(0.75f, 0.8f, 0.9f, 0.55f);
            e.EndColor = new Color(0.75f, 0.8f, 0.9f, 0.55f);
            e.Shape = ParticleShape.Streak;
            e.Space = ParticleSpace.Local;
            e.Material = Rain;
        });
    }

    private static void BuildGlowPost(Vector3 foot, Color light)
    {
        var post = new SceneObject("Glow Post");
        post.Transform.Position = foot;
        var builder = new MeshBuilder { Color = new Color(0.25f, 0.25f, 0.27f) };
        builder.AddCylinder(Vector3.Zero, 0.06f, 2.4f, 10);
        // The builder's colour applies to shapes added after it is set, so the post stays grey and
        // the lamp takes the light's colour.
        builder.Color = light;
        builder.AddSphere(new Vector3(0f, 2.5f, 0f), 0.12f, 10, 8);
        post.AddComponent<MeshRenderer>(r => r.Mesh = builder.ToMesh("glow post"));

        var halo = new SceneObject("Halo", post);
        // Matches the lamp sphere's centre; move both together.
        halo.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        halo.AddComponent<Glow>(g =>
        {
            g.Radius = 0.7f;
            g.Color = light;
            g.Intensity = 1f;
        });
    }
}
