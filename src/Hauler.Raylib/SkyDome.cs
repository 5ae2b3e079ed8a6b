using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace Hauler.Raylib;

/// <summary>The sky: a sphere around the camera shaded from the horizon colour up to the zenith colour.</summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private readonly RaylibMesh sphere;
    private readonly Shader shader;
    private readonly RaylibMaterial material;
    private readonly int zenith;
    private readonly int horizon;
    private readonly int fogColor;
    private readonly int fogOn;

    public SkyDome()
    {
        sphere = GenMeshSphere(1f, 12, 16);
        shader = LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        zenith = GetShaderLocation(shader, "zenithColor");
        horizon = GetShaderLocation(shader, "horizonColor");
        fogColor = GetShaderLocation(shader, "fogColor");
        fogOn = GetShaderLocation(shader, "fogOn");
        material = LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>
    /// Draws the sky at the far plane where nothing else was drawn: tested against depth (equal passes),
    /// writing none, no faces culled (the camera is inside the sphere).
    /// </summary>
    public void Draw(in FrameLighting lighting, in CameraPass pass)
    {
        SetShaderValue(shader, zenith, Rgb(lighting.SkyZenith), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, horizon, Rgb(lighting.SkyHorizon), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogColor, Rgb(lighting.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(shader, fogOn, lighting.Fog ? 1f : 0f, ShaderUniformDataType.Float);
        var radius = (pass.Near + pass.Far) * 0.5f;
        var world = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(pass.Position);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        NativeGl.DepthFunc(NativeGl.LessOrEqual);
        DrawMesh(sphere, material, Matrix4x4.Transpose(world));
        NativeGl.DepthFunc(NativeGl.Less);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        UnloadMesh(sphere);
        UnloadShader(shader);
        MemFree(material.Maps);
    }

    private static Vector3 Rgb(Engine.Rendering.Color color) => new(color.R, color.G, color.B);
}
