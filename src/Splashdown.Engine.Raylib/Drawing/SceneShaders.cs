/*
 * Compiles and owns the shaders of the 3D scene and feeds them their uniforms. The lit program
 * exists in four variants, with or without shadows and palette; UseShadows selects a matching
 * pair, exposed as Lit and Palette. SetFrame writes only to that selected pair and to the water
 * shader, so UseShadows has to run first, or the newly selected pair keeps older light and fog.
 * SetWater and SetSky then supply the waves and the sky. Several values travel packed in
 * four-component vectors whose order must agree with the GLSL in ShaderSources.
 */
using NVector2 = System.Numerics.Vector2;
using NVector4 = System.Numerics.Vector4;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>The compiled shaders of the 3D scene and where their uniforms live.</summary>
internal sealed unsafe class SceneShaders : IDisposable
{
    /// <summary>
    /// All four variants are built up front, so turning shadows on or off later only swaps
    /// references and compiles nothing.
    /// </summary>
    private readonly LitProgram plain = new(shadows: false, palette: false);
    private readonly LitProgram shadowed = new(shadows: true, palette: false);
    private readonly LitProgram plainPalette = new(shadows: false, palette: true);
    private readonly LitProgram shadowedPalette = new(shadows: true, palette: true);

    /// <summary>
    /// These three handles belong to this object: Dispose unloads them, so code that borrows one
    /// must not unload it.
    /// </summary>
    public RL.Shader Water;
    public RL.Shader Sky;
    public RL.Shader Depth;

    // Water
    public readonly int WaterSunDir, WaterSunColor, WaterAmbientSky, WaterViewPos, WaterFogColor, WaterFogParams, WaterSkyTop, WaterSkyHorizon,
        WaterWave, WaterParams;

    // Sky
    public readonly int SkyRight, SkyUp, SkyForward, SkyPos, SkyTanHalf, SkyTop, SkyHorizon, SkyGround, SkyToSun, SkySunColor, SkyClouds;

    /// <summary>
    /// Needs a live graphics context, because raylib compiles during the call. The pair without
    /// shadows stays selected until UseShadows says otherwise.
    /// </summary>
    public SceneShaders()
    {
        Lit = plain;
        Palette = plainPalette;
        Water = RL.Raylib.LoadShaderFromMemory(ShaderSources.WaterVertex, ShaderSources.WaterFragment);
        Sky = RL.Raylib.LoadShaderFromMemory(ShaderSources.ScreenVertex, ShaderSources.SkyFragment);
        Depth = RL.Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        if (!RL.Raylib.IsShaderValid(Water) || !RL.Raylib.IsShaderValid(Sky) || !RL.Raylib.IsShaderValid(Depth))
        {
            throw new InvalidOperationException("a scene shader failed to compile; see the log above");
        }
        // Locations are fixed once a program is linked, so they are looked up once. Each string
        // must match the uniform's name in the GLSL exactly.
        WaterSunDir = Loc(Water, "sunDir");
        WaterSunColor = Loc(Water, "sunColor");
        WaterAmbientSky = Loc(Water, "ambientSky");
        WaterViewPos = Loc(Water, "viewPos");
        WaterFogColor = Loc(Water, "fogColor");
        WaterFogParams = Loc(Water, "fogParams");
        WaterSkyTop = Loc(Water, "skyTop");
        WaterSkyHorizon = Loc(Water, "skyHorizon");
        // Written by SetWater, not SetFrame. Water materials share one program, so the last waves
        // set stay in force until the next call.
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

    /// <summary>The lit program of this frame: with shadow lookups only while a shadow map is drawn.</summary>
    public LitProgram Lit { get; private set; }

    /// <summary>The lean lit program for palette batches, matching <see cref="Lit"/> in shadows.</summary>
    public LitProgram Palette { get; private set; }

    public void UseShadows(bool on)
    {
        Lit = on ? shadowed : plain;
        Palette = on ? shadowedPalette : plainPalette;
    }

    /// <summary>
    /// raylib returns -1 for a name that is not an active uniform, and nothing here reports it.
    /// </summary>
    private static int Loc(RL.Shader s, string name) => RL.Raylib.GetShaderLocation(s, name);

    /// <summary>Light, fog and camera of this frame, shared by every lit and water draw.</summary>
    public void SetFrame(SceneLighting lighting, Vector3 sunDirection, Color sun, Vector3 viewPos, float time, QualityPreset quality)
    {
        // The mode goes in x as 0 (off), 1, 2 or 3, and the shader tests it against 0.5, 1.5 and
        // 2.5. Exponential gives 2, which passes 1.5 but not 2.5.
        var fog = new NVector4(
            !lighting.fog ? 0f : lighting.fogMode switch { FogMode.Linear => 1f, FogMode.Exponential => 2f, _ => 3f },
            lighting.fogStartDistance,
            lighting.fogEndDistance,
            lighting.fogDensity);
        var ambient = lighting.ambientLight * lighting.ambientIntensity;
        var ground = lighting.ambientGroundColor * lighting.ambientIntensity;

        Lit.SetFrame(sunDirection, sun, ambient, ground, viewPos, lighting.fogColor, fog);
        Palette.SetFrame(sunDirection, sun, ambient, ground, viewPos, lighting.fogColor, fog);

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

    /// <summary>The waves of one water material.</summary>
    public void SetWater(Material m, float time, bool waves) =>
        Uniforms.Set(Water, WaterWave, new NVector4(waves ? m.waveHeight : 0f, m.waveLength, waves ? m.waveSpeed : 0f, time));

    public void SetSky(CameraView view, float tanHalfY, SceneLighting lighting, Vector3 toSun, Color sun, bool clouds, float time)
    {
        Uniforms.Set(Sky, SkyRight, view.right);
        Uniforms.Set(Sky, SkyUp, view.up);
        Uniforms.Set(Sky, SkyForward, view.forward);
        Uniforms.Set(Sky, SkyPos, view.position);
        // Half extents of the view at distance 1. With tanHalfY 0.5 and aspect 2, the horizontal
        // value is 1.0.
        Uniforms.Set(Sky, SkyTanHalf, new NVector2(tanHalfY * view.aspect, tanHalfY));
        Uniforms.Set(Sky, SkyTop, lighting.skyTopColor);
        Uniforms.Set(Sky, SkyHorizon, lighting.skyHorizonColor);
        Uniforms.Set(Sky, SkyGround, lighting.skyGroundColor);
        Uniforms.Set(Sky, SkyToSun, toSun);
        Uniforms.Set(Sky, SkySunColor, sun);
        // The wind offset is computed from total time, not accumulated, so changing cloudWind
        // makes the clouds jump.
        Uniforms.Set(Sky, SkyClouds, new NVector4(lighting.cloudCoverage, clouds ? 1f : 0f, lighting.cloudWind.x * time, lighting.cloudWind.y * time));
    }

    public void Dispose()
    {
        plain.Dispose();
        shadowed.Dispose();
        plainPalette.Dispose();
        shadowedPalette.Dispose();
        RL.Raylib.UnloadShader(Water);
        RL.Raylib.UnloadShader(Sky);
        RL.Raylib.UnloadShader(Depth);
    }
}
