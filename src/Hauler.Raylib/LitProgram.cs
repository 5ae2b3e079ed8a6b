using System.Numerics;
using Hauler.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;

namespace Hauler.Raylib;

/// <summary>
/// The lit surface program (sun, ambient, fog, vertex colours, optional texture and glow texture), built with or without
/// sampling the sun's shadow map (without it, vertices cost less), and the Raylib material that carries
/// it; per-draw colour goes through the material's diffuse colour.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int sunDirection;
    private readonly int sunColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogParams;
    private readonly int tiling;
    private readonly int unlit;
    private readonly int glow;
    private readonly int wetness;
    private readonly int shadowParams;
    private readonly int lightMatrix;
    private readonly Texture2D white;
    private Vector2 currentTiling = new(float.NaN);
    private float currentUnlit = float.NaN;
    private float currentGlow = float.NaN;

    public LitProgram(bool shadows)
    {
        Shadows = shadows;
        Shader = LoadShaderFromMemory(WithShadows(ShaderSources.LitVertex, shadows), WithShadows(ShaderSources.LitFragment, shadows));
        if (!IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The lit shader did not compile (see the log above); the graphics driver needs OpenGL 3.3.");
        }

        sunDirection = GetShaderLocation(Shader, "sunDirection");
        sunColor = GetShaderLocation(Shader, "sunColor");
        ambientColor = GetShaderLocation(Shader, "ambientColor");
        viewPosition = GetShaderLocation(Shader, "viewPosition");
        fogColor = GetShaderLocation(Shader, "fogColor");
        fogParams = GetShaderLocation(Shader, "fogParams");
        tiling = GetShaderLocation(Shader, "tiling");
        unlit = GetShaderLocation(Shader, "unlit");
        glow = GetShaderLocation(Shader, "glow");
        wetness = GetShaderLocation(Shader, "wetness");
        shadowParams = GetShaderLocation(Shader, "shadowParams");
        lightMatrix = GetShaderLocation(Shader, "lightMatrix");

        // The shadow map rides in the material's second map slot, which Raylib binds to texture unit 1.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = GetShaderLocation(Shader, "shadowMap");

        // The glow texture rides in the third slot, texture unit 2.
        Shader.Locs[(int)ShaderLocationIndex.MapNormal] = GetShaderLocation(Shader, "glowMap");
        Material = LoadMaterialDefault();
        Material.Shader = Shader;
        white = Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        Material.Maps[(int)MaterialMapIndex.Normal].Texture = white;
    }

    public Shader Shader { get; }

    /// <summary>True when the program samples the shadow map.</summary>
    public bool Shadows { get; }

    public RaylibMaterial Material;

    public void SetFrame(in FrameLighting lighting, Matrix4x4 shadowMatrix, Texture2D shadowMap)
    {
        SetVector(sunDirection, lighting.SunDirection);
        SetVector(sunColor, new Vector3(lighting.SunColor.R, lighting.SunColor.G, lighting.SunColor.B));
        SetVector(ambientColor, new Vector3(lighting.Ambient.R, lighting.Ambient.G, lighting.Ambient.B));
        SetVector(fogColor, new Vector3(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B));
        SetFog(lighting, lighting.Fog);
        SetShaderValue(Shader, wetness, lighting.Wetness, ShaderUniformDataType.Float);
        if (Shadows)
        {
            var texel = lighting.ShadowMapSize > 0 ? 1f / lighting.ShadowMapSize : 0f;
            SetVector(shadowParams, new Vector3(1f, texel, lighting.SoftShadows ? 1f : 0f));
            SetShaderValueMatrix(Shader, lightMatrix, Matrix4x4.Transpose(shadowMatrix));
            Material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap;
        }
    }

    public void SetCamera(Vector3 position) => SetVector(viewPosition, position);

    /// <summary>Turns the fog on or off for the pass being drawn.</summary>
    public void SetFog(in FrameLighting lighting, bool on) => SetVector(fogParams, new Vector3(lighting.FogStart, lighting.FogEnd, on ? 1f : 0f));

    /// <summary>Sets what one draw needs; uniforms are sent only when they change.</summary>
    public void SetDraw(in DrawItem item, Texture2D texture, bool hasTexture, Texture2D glowTexture, bool hasGlow)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
            Engine.Rendering.Color.ToByte(item.Color.R),
            Engine.Rendering.Color.ToByte(item.Color.G),
            Engine.Rendering.Color.ToByte(item.Color.B),
            Engine.Rendering.Color.ToByte(item.Color.A));
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = hasTexture ? texture : white;
        if (item.Tiling != currentTiling)
        {
            currentTiling = item.Tiling;
            SetShaderValue(Shader, tiling, item.Tiling, ShaderUniformDataType.Vec2);
        }

        var u = item.Unlit ? 1f : 0f;
        if (u != currentUnlit)
        {
            currentUnlit = u;
            SetShaderValue(Shader, unlit, u, ShaderUniformDataType.Float);
        }

        var g = hasGlow ? item.Glow : 0f;
        Material.Maps[(int)MaterialMapIndex.Normal].Texture = hasGlow ? glowTexture : white;
        if (g != currentGlow)
        {
            currentGlow = g;
            SetShaderValue(Shader, glow, g, ShaderUniformDataType.Float);
        }
    }

    public void Dispose()
    {
        // The map textures are Raylib's own default and the shadow map (freed with it); only the map array is ours.
        UnloadShader(Shader);
        MemFree(Material.Maps);
    }

    private static string WithShadows(string source, bool shadows)
    {
        if (!shadows)
        {
            return source;
        }

        var lineEnd = source.IndexOf('\n', StringComparison.Ordinal) + 1;
        return source[..lineEnd] + ShaderSources.ShadowsDefine + source[lineEnd..];
    }

    private void SetVector(int location, Vector3 value) => SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
}
