using System.Numerics;
using Hauler.Engine.Core;

namespace Hauler.Engine.Rendering;

/// <summary>
/// A view of the scene from its object's pose, looking along the object's +Z: perspective or orthographic,
/// with near and far clip, the layers it shows, where on the screen it draws and what it clears to. With a
/// target texture it draws into that image instead of the screen. Screen points are in pixels from the
/// top-left corner of the screen (or of the target texture).
/// </summary>
public sealed class Camera : Component
{
    private int refreshInterval = 1;

    // The render at which the target texture was last drawn; -1 before the first, which always draws it.
    internal int refreshedAt = -1;

    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private float nearClip = 0.3f;
    private float farClip = 1000f;
    private float orthographicSize = 5f;

    /// <summary>Vertical field of view in degrees (perspective), kept within 1..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>Distance to the near clip plane, at least 0.01.</summary>
    public float NearClip
    {
        get => nearClip;
        set => nearClip = MathF.Max(0.01f, value);
    }

    /// <summary>Distance to the far clip plane; nothing farther is drawn.</summary>
    public float FarClip
    {
        get => farClip;
        set => farClip = MathF.Max(nearClip + 0.01f, value);
    }

    /// <summary>True for a parallel projection (map cameras).</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = MathF.Max(0.001f, value);
    }

    /// <summary>The layers shown, as a mask (<see cref="RenderLayers"/>); by default every layer but the map layer.</summary>
    public int CullingMask { get; set; } = RenderLayers.World;

    /// <summary>
    /// Of the layers shown, those drawn last, over everything else, with depth testing off, nearest to the camera
    /// drawn last: a map camera draws its markers so, and the ground they lie under does not hide them.
    /// </summary>
    public int OnTopMask { get; set; }

    /// <summary>
    /// Layers drawn on top like <see cref="OnTopMask"/>'s, but before them, so under them: a map camera draws its
    /// lines so, over the ground and under the markers.
    /// </summary>
    public int UnderTopMask { get; set; }

    /// <summary>True when the world's fog shades this view; a map camera high above the city turns it off.</summary>
    public bool Fog { get; set; } = true;

    /// <summary>True when the sun's shadows fall in this view; a map camera looking straight down leaves them out, where they read as dark blots.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Where the camera draws, in 0..1 of the screen or target, from the top-left corner.</summary>
    public ScreenRect Viewport { get; set; } = ScreenRect.Full;

    /// <summary>What the viewport is filled with before drawing.</summary>
    public CameraClear Clear { get; set; } = CameraClear.Sky;

    /// <summary>The colour of <see cref="CameraClear.SolidColor"/>.</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>The image drawn into instead of the screen, or null.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// For a camera drawing into <see cref="TargetTexture"/>: renders from one redraw of the texture to the next (at 2,
    /// every other frame); in between it shows its last picture. What the camera sees counts as seen at every render.
    /// </summary>
    public int RefreshInterval
    {
        get => refreshInterval;
        set => refreshInterval = Math.Max(1, value);
    }

    /// <summary>Drawing order among cameras: lower draws first.</summary>
    public int Depth { get; set; }

    /// <summary>The main camera: the enabled one tagged "MainCamera" with the lowest depth, else the first enabled one drawing to the screen.</summary>
    public static Camera? Main => Runtime.Current.GetSystem<RenderSystem>().MainCamera;

    /// <summary>The viewport in pixels of the screen or the target texture.</summary>
    public ScreenRect PixelRect => Viewport.Scale(TargetSize);

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return rect.Height > 0f ? rect.Width / rect.Height : 1f;
        }
    }

    /// <summary>
    /// From world space to the camera's space (x right, y up, z forward); scale is ignored. A camera riding on a
    /// simulated body (a seat or bumper mount) sees from the body's drawn pose, so it moves with what is drawn.
    /// </summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Transform.Rotation;
            var position = Transform.Position;
            if (Matrix4x4.Decompose(Transform.DrawnWorld, out _, out var drawnRotation, out var drawnPosition))
            {
                rotation = drawnRotation;
                position = drawnPosition;
            }

            var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>From the camera's space to clip space (depth −1 at the near plane, 1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix => Projection(Aspect);

    private Vector2 TargetSize => TargetTexture is { } target
        ? new Vector2(target.Width, target.Height)
        : SceneObject.Runtime.GetSystem<RenderSystem>().ScreenSize;

    /// <summary>
    /// A world point on the screen: x and y in pixels from the top-left corner, z its distance in front of
    /// the camera in world units. A negative z means the point is behind the camera (x and y are then mirrored).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        var size = TargetSize;
        return new Vector3(viewport.X * size.X, viewport.Y * size.Y, viewport.Z);
    }

    /// <summary>A world point in 0..1 of the screen (x from the left, y from the top), z its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        var vp = Viewport;
        return new Vector3(vp.X + ((ndcX + 1f) * 0.5f * vp.Width), vp.Y + ((1f - ndcY) * 0.5f * vp.Height), view.Z);
    }

    /// <summary>The world point under a screen point (pixels from the top-left) at a distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var vp = PixelRect;
        var ndcX = ((screen.X - vp.X) / vp.Width * 2f) - 1f;
        var ndcY = 1f - ((screen.Y - vp.Y) / vp.Height * 2f);
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(ndcX * orthographicSize * Aspect, ndcY * orthographicSize, screen.Z);
        }
        else
        {
            var tan = MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
            local = new Vector3(ndcX * tan * Aspect * screen.Z, ndcY * tan * screen.Z, screen.Z);
        }

        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The projection for a given aspect (row vectors; clip depth −1..1 as OpenGL expects).</summary>
    internal Matrix4x4 Projection(float aspect)
    {
        var n = nearClip;
        var f = farClip;
        if (Orthographic)
        {
            var halfWidth = orthographicSize * aspect;
            return new Matrix4x4(
                1f / halfWidth, 0f, 0f, 0f,
                0f, 1f / orthographicSize, 0f, 0f,
                0f, 0f, 2f / (f - n), 0f,
                0f, 0f, -(f + n) / (f - n), 1f);
        }

        var focal = 1f / MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        return new Matrix4x4(
            focal / aspect, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            0f, 0f, (f + n) / (f - n), 1f,
            0f, 0f, -2f * f * n / (f - n), 0f);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => SceneObject.Runtime.GetSystem<RenderSystem>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => SceneObject.Runtime.GetSystem<RenderSystem>().Remove(this);
}
