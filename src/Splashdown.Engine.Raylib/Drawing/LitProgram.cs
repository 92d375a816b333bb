/*
 * Compiles one variant of the lit shader, looks up its uniform locations once, and then turns
 * engine values into uniform writes. SceneRenderer writes shadow values once a frame, SetFrame
 * values once a camera, and material and batch values as the draw list changes. Values stay in the
 * program until overwritten, so a caller has to reset what the previous draw left. SetBatch must
 * follow SetMaterial for palette batches, since both write uvTransform.
 */
using NVector4 = System.Numerics.Vector4;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>One build of the lit shader (with or without shadows, general or for palette batches) and where its uniforms live.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    /// <summary>
    /// Reused for each palette upload, so switching batches allocates nothing.
    /// </summary>
    private readonly NVector4[] paletteValues = new NVector4[StaticBatch.MaxPalette];
    private readonly int lightViewProj, uvTransform, emissionColor, sunDir, sunColor, ambientSky, ambientGround,
        viewPos, fogColor, fogParams, surface, shadowParams, batchParams, palette;

    public LitProgram(bool shadows, bool palette)
    {
        Shader = RL.Raylib.LoadShaderFromMemory(ShaderSources.LitVertex(shadows, palette), ShaderSources.LitFragment(shadows, palette));
        if (!RL.Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("the lit shader failed to compile; see the log above");
        }
        // Material maps bind to these samplers by slot: 5 is emission, 10 the shadow map.
        Shader.Locs[(int)RL.ShaderLocationIndex.MapEmission] = Loc("emissionMap");
        // MeshDrawer reads these entries as MapAlbedo plus the slot number and writes that slot
        // into the sampler, so both must be set before the first draw.
        Shader.Locs[(int)RL.ShaderLocationIndex.MapBrdf] = Loc("shadowMap");
        lightViewProj = Loc("lightViewProj");
        uvTransform = Loc("uvTransform");
        emissionColor = Loc("emissionColor");
        sunDir = Loc("sunDir");
        sunColor = Loc("sunColor");
        ambientSky = Loc("ambientSky");
        ambientGround = Loc("ambientGround");
        viewPos = Loc("viewPos");
        fogColor = Loc("fogColor");
        fogParams = Loc("fogParams");
        surface = Loc("surface");
        shadowParams = Loc("shadowParams");
        batchParams = Loc("batchParams");
        // The lookup gives -1 for a uniform the compiled variant does not use; SetBatch tests for
        // that before sending the array.
        this.palette = Loc("palette");
    }

    public RL.Shader Shader;

    private int Loc(string name) => RL.Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(Vector3 sunDirection, Color sun, Color ambient, Color ground, Vector3 eye, Color fog, NVector4 fogSettings)
    {
        Uniforms.Set(Shader, sunDir, sunDirection);
        Uniforms.Set(Shader, sunColor, sun);
        Uniforms.Set(Shader, ambientSky, ambient);
        Uniforms.Set(Shader, ambientGround, ground);
        Uniforms.Set(Shader, viewPos, eye);
        Uniforms.Set(Shader, fogColor, fog);
        Uniforms.Set(Shader, fogParams, fogSettings);
    }

    public void SetMaterial(Material m, bool specular)
    {
        Uniforms.Set(Shader, uvTransform, new NVector4(m.mainTextureScale.x, m.mainTextureScale.y, m.mainTextureOffset.x, m.mainTextureOffset.y));
        Uniforms.Set(Shader, emissionColor, new NVector4(m.emissionColor.r, m.emissionColor.g, m.emissionColor.b, 1f));
        // Packs three switches and values: x is 0 for unlit and 1 for lit, y the glossiness, z the
        // specular switch. A lit material with glossiness 0.5 on a preset without specular sends
        // (1, 0.5, 0, 0).
        Uniforms.Set(Shader, surface, new NVector4(m.kind == MaterialKind.Unlit ? 0f : 1f, m.glossiness, specular ? 1f : 0f, 0f));
    }

    /// <summary>How the next draws read colour and normals: from a static batch's palette and faces, or from the material and mesh.</summary>
    public void SetBatch(StaticBatch? batch)
    {
        if (batch is null)
        {
            // Zero turns off both the palette (x) and flat faces (y), so the material colour and
            // mesh normals count again.
            Uniforms.Set(Shader, batchParams, NVector4.Zero);
            return;
        }
        if (batch.UsesPalette)
        {
            var p = batch.Palette;
            // Capped at the buffer's length, so a longer palette cannot write past its end.
            var n = Math.Min(p.Count, paletteValues.Length);
            for (var i = 0; i < n; i++)
            {
                var c = p[i].color;
                paletteValues[i] = new NVector4(c.r, c.g, c.b, c.a);
            }
            if (this.palette >= 0)
            {
                RL.Raylib.SetShaderValueV(Shader, this.palette, paletteValues.AsSpan(), RL.ShaderUniformDataType.Vec4, n);
            }
            // Replaces the tiling SetMaterial wrote with scale 1 and offset 0, so the mesh's UVs
            // reach the shader unchanged.
            Uniforms.Set(Shader, uvTransform, new NVector4(1f, 1f, 0f, 0f));
        }
        Uniforms.Set(Shader, batchParams, new NVector4(batch.UsesPalette ? 1f : 0f, 1f, 0f, 0f));
    }

    /// <summary>For a renderer drawn on its own: whether its mesh is lit flat from its faces (a faceted mesh) or by its normals.</summary>
    public void SetFaceted(bool faceted) => Uniforms.Set(Shader, batchParams, new NVector4(0f, faceted ? 1f : 0f, 0f, 0f));

    /// <summary>
    /// Mode is 1 for hard and 2 for soft shadows as SceneRenderer calls it. The third value is the
    /// size of one map texel in texture coordinates, so a 2048 map gives about 0.00049; a size of 0
    /// sends 0 instead of dividing by it.
    /// </summary>
    public void SetShadows(in Matrix4x4 lightView, float mode, float strength, int mapSize)
    {
        Uniforms.Set(Shader, lightViewProj, lightView);
        Uniforms.Set(Shader, shadowParams, new NVector4(mode, strength, mapSize > 0 ? 1f / mapSize : 0f, 0.0015f));
    }

    public void Dispose() => RL.Raylib.UnloadShader(Shader);
}
