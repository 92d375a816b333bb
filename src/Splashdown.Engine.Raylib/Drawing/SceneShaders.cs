using NVector2 = System.Numerics.Vector2;
using NVector4 = System.Numerics.Vector4;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>The compiled shaders of the 3D scene and where their uniforms live.</summary>
internal sealed unsafe class SceneShaders : IDisposable
{
    public RL.Shader Lit;
    public RL.Shader Water;
    public RL.Shader Sky;
    public RL.Shader Depth;

    // Lit
    public readonly int LitLightViewProj, LitUvTransform, LitEmissionColor, LitSunDir, LitSunColor, LitAmbientSky, LitAmbientGround,
        LitViewPos, LitFogColor, LitFogParams, LitSurface, LitShadowParams, LitBatchParams, LitPalette;

    private readonly NVector4[] paletteValues = new NVector4[StaticBatch.MaxPalette];

    // Water
    public readonly int WaterSunDir, WaterSunColor, WaterAmbientSky, WaterViewPos, WaterFogColor, WaterFogParams, WaterSkyTop, WaterSkyHorizon,
        WaterWave, WaterParams;

    // Sky
    public readonly int SkyRight, SkyUp, SkyForward, SkyPos, SkyTanHalf, SkyTop, SkyHorizon, SkyGround, SkyToSun, SkySunColor, SkyClouds;

    public SceneShaders()
    {
        Lit = RL.Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        Water = RL.Raylib.LoadShaderFromMemory(ShaderSources.WaterVertex, ShaderSources.WaterFragment);
        Sky = RL.Raylib.LoadShaderFromMemory(ShaderSources.ScreenVertex, ShaderSources.SkyFragment);
        Depth = RL.Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        if (!RL.Raylib.IsShaderValid(Lit) || !RL.Raylib.IsShaderValid(Water) || !RL.Raylib.IsShaderValid(Sky) || !RL.Raylib.IsShaderValid(Depth))
        {
            throw new InvalidOperationException("a scene shader failed to compile; see the log above");
        }
        // Material maps bind to these samplers by slot: 5 is emission, 10 the shadow map.
        Lit.Locs[(int)RL.ShaderLocationIndex.MapEmission] = Loc(Lit, "emissionMap");
        Lit.Locs[(int)RL.ShaderLocationIndex.MapBrdf] = Loc(Lit, "shadowMap");

        LitLightViewProj = Loc(Lit, "lightViewProj");
        LitUvTransform = Loc(Lit, "uvTransform");
        LitEmissionColor = Loc(Lit, "emissionColor");
        LitSunDir = Loc(Lit, "sunDir");
        LitSunColor = Loc(Lit, "sunColor");
        LitAmbientSky = Loc(Lit, "ambientSky");
        LitAmbientGround = Loc(Lit, "ambientGround");
        LitViewPos = Loc(Lit, "viewPos");
        LitFogColor = Loc(Lit, "fogColor");
        LitFogParams = Loc(Lit, "fogParams");
        LitSurface = Loc(Lit, "surface");
        LitShadowParams = Loc(Lit, "shadowParams");
        LitBatchParams = Loc(Lit, "batchParams");
        LitPalette = Loc(Lit, "palette");

        WaterSunDir = Loc(Water, "sunDir");
        WaterSunColor = Loc(Water, "sunColor");
        WaterAmbientSky = Loc(Water, "ambientSky");
        WaterViewPos = Loc(Water, "viewPos");
        WaterFogColor = Loc(Water, "fogColor");
        WaterFogParams = Loc(Water, "fogParams");
        WaterSkyTop = Loc(Water, "skyTop");
        WaterSkyHorizon = Loc(Water, "skyHorizon");
        WaterWave = Loc(Water, "wave");
        WaterParams = Loc(Water, "waterParams");

        SkyRight = Loc(Sky, "camRight");
        SkyUp = Loc(Sky, "camUp");
        SkyForward = Loc(Sky, "camForward");
        SkyPos = Loc(Sky, "camPos");
        SkyTanHalf = Loc(Sky, "tanHalf");
        SkyTop = Loc(Sky, "skyTop");
        SkyHorizon = Loc(Sky, "skyHorizon");
        SkyGround = Loc(Sky, "skyGround");
        SkyToSun = Loc(Sky, "toSun");
        SkySunColor = Loc(Sky, "sunColor");
        SkyClouds = Loc(Sky, "clouds");
    }

    private static int Loc(RL.Shader s, string name) => RL.Raylib.GetShaderLocation(s, name);

    /// <summary>Light, fog and camera of this frame, shared by every lit and water draw.</summary>
    public void SetFrame(SceneLighting lighting, Vector3 sunDirection, Color sun, Vector3 viewPos, float time, QualityPreset quality)
    {
        var fog = new NVector4(
            !lighting.fog ? 0f : lighting.fogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f },
            lighting.fogStartDistance,
            lighting.fogEndDistance,
            lighting.fogDensity);
        var ambient = lighting.ambientLight * lighting.ambientIntensity;
        var ground = lighting.ambientGroundColor * lighting.ambientIntensity;

        Uniforms.Set(Lit, LitSunDir, sunDirection);
        Uniforms.Set(Lit, LitSunColor, sun);
        Uniforms.Set(Lit, LitAmbientSky, ambient);
        Uniforms.Set(Lit, LitAmbientGround, ground);
        Uniforms.Set(Lit, LitViewPos, viewPos);
        Uniforms.Set(Lit, LitFogColor, lighting.fogColor);
        Uniforms.Set(Lit, LitFogParams, fog);

        Uniforms.Set(Water, WaterSunDir, sunDirection);
        Uniforms.Set(Water, WaterSunColor, sun);
        Uniforms.Set(Water, WaterAmbientSky, ambient);
        Uniforms.Set(Water, WaterViewPos, viewPos);
        Uniforms.Set(Water, WaterFogColor, lighting.fogColor);
        Uniforms.Set(Water, WaterFogParams, fog);
        Uniforms.Set(Water, WaterSkyTop, lighting.skyTopColor);
        Uniforms.Set(Water, WaterSkyHorizon, lighting.skyHorizonColor);
        Uniforms.Set(Water, WaterParams, new NVector4(quality.waterWaves ? 1f : 0f, quality.specular ? 1f : 0f, 0f, 0f));
    }

    /// <summary>The surface of one lit material.</summary>
    public void SetLitMaterial(Material m, bool specular)
    {
        Uniforms.Set(Lit, LitUvTransform, new NVector4(m.mainTextureScale.x, m.mainTextureScale.y, m.mainTextureOffset.x, m.mainTextureOffset.y));
        Uniforms.Set(Lit, LitEmissionColor, new NVector4(m.emissionColor.r, m.emissionColor.g, m.emissionColor.b, 1f));
        Uniforms.Set(Lit, LitSurface, new NVector4(m.kind == MaterialKind.Unlit ? 0f : 1f, m.glossiness, specular ? 1f : 0f, 0f));
    }

    /// <summary>How the next lit draws read colour and normals: from a static batch's palette and faces, or from the material and mesh.</summary>
    public void SetBatch(StaticBatch? batch)
    {
        if (batch is null)
        {
            Uniforms.Set(Lit, LitBatchParams, NVector4.Zero);
            return;
        }
        if (batch.UsesPalette)
        {
            var p = batch.Palette;
            for (var i = 0; i < p.Count && i < paletteValues.Length; i++)
            {
                var c = p[i].color;
                paletteValues[i] = new NVector4(c.r, c.g, c.b, c.a);
            }
            if (LitPalette >= 0)
            {
                RL.Raylib.SetShaderValueV(Lit, LitPalette, paletteValues.AsSpan(), RL.ShaderUniformDataType.Vec4, Math.Min(p.Count, paletteValues.Length));
            }
            Uniforms.Set(Lit, LitUvTransform, new NVector4(1f, 1f, 0f, 0f));
        }
        Uniforms.Set(Lit, LitBatchParams, new NVector4(batch.UsesPalette ? 1f : 0f, 1f, 0f, 0f));
    }

    /// <summary>The waves of one water material.</summary>
    public void SetWater(Material m, float time, bool waves) =>
        Uniforms.Set(Water, WaterWave, new NVector4(waves ? m.waveHeight : 0f, m.waveLength, waves ? m.waveSpeed : 0f, time));

    public void SetShadows(in Matrix4x4 lightViewProj, float mode, float strength, int mapSize)
    {
        Uniforms.Set(Lit, LitLightViewProj, lightViewProj);
        Uniforms.Set(Lit, LitShadowParams, new NVector4(mode, strength, mapSize > 0 ? 1f / mapSize : 0f, 0.0015f));
    }

    public void SetSky(CameraView view, float tanHalfY, SceneLighting lighting, Vector3 toSun, Color sun, bool clouds, float time)
    {
        Uniforms.Set(Sky, SkyRight, view.right);
        Uniforms.Set(Sky, SkyUp, view.up);
        Uniforms.Set(Sky, SkyForward, view.forward);
        Uniforms.Set(Sky, SkyPos, view.position);
        Uniforms.Set(Sky, SkyTanHalf, new NVector2(tanHalfY * view.aspect, tanHalfY));
        Uniforms.Set(Sky, SkyTop, lighting.skyTopColor);
        Uniforms.Set(Sky, SkyHorizon, lighting.skyHorizonColor);
        Uniforms.Set(Sky, SkyGround, lighting.skyGroundColor);
        Uniforms.Set(Sky, SkyToSun, toSun);
        Uniforms.Set(Sky, SkySunColor, sun);
        Uniforms.Set(Sky, SkyClouds, new NVector4(lighting.cloudCoverage, clouds ? 1f : 0f, lighting.cloudWind.x * time, lighting.cloudWind.y * time));
    }

    public void Dispose()
    {
        RL.Raylib.UnloadShader(Lit);
        RL.Raylib.UnloadShader(Water);
        RL.Raylib.UnloadShader(Sky);
        RL.Raylib.UnloadShader(Depth);
    }
}
