/*
 * Runs the frame's drawing in a fixed order. BeginFrame comes once and renders the shadow map
 * around the main camera; DrawCamera then follows for each camera and samples that same map.
 * Meshes go through GpuMeshes, BatchIndices trims batches to their visible parts, and MeshDrawer
 * issues the draws between its Begin and End. The sky, debug lines and particles use raylib's own
 * batch instead, so they must stay outside those pairs. GL state is shared by the passes, and each
 * puts back what the next relies on.
 */
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Draws what each camera sees: the sky, solid meshes grouped by material, water and see-through meshes
/// far to near, particles and debug lines; and the sun's shadow map before them on presets with shadows.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // The engine's front faces wind clockwise on screen, which OpenGL calls back faces: so the scene
    // culls GL front faces, the shadow pass GL back faces, and 2D drawing gets the default back again.
    private const int CullGlFront = 0;
    private const int CullGlBack = 1;

    private readonly SceneShaders shaders = new();
    private readonly GpuMeshes meshes = new();
    private readonly BatchIndices batchIndices = new();
    private readonly MeshDrawer drawer = new();
    private readonly ShadowMap shadow = new();
    private readonly Texture2D waterNoise;
    private readonly Texture2D cloudNoise;
    /// <summary>
    /// These materials are reused for many draws: their colour and textures are overwritten just
    /// before a draw, so nothing in them lasts from one item to the next.
    /// </summary>
    private RL.Material lit;
    private RL.Material palette;
    private RL.Material water;
    private RL.Material depth;
    /// <summary>
    /// Wraps raylib's built-in white pixel. It belongs to raylib, so it is not unloaded here.
    /// </summary>
    private readonly RL.Texture2D white;
    private const int FlushTriangles = 12_000;

    /// <summary>
    /// Decided in BeginFrame and read by DrawCamera, so the bound shadow texture matches the chosen
    /// shader build.
    /// </summary>
    private bool shadowsThisFrame;
    private int unflushedTriangles;
    private float time;

    public SceneRenderer(GpuTextures textures)
    {
        Textures = textures;
        white = new RL.Texture2D { Id = RL.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
        lit = NewMaterial(shaders.Lit.Shader);
        palette = NewMaterial(shaders.Palette.Shader);
        // The palette build samples no texture: leave slot 0 empty so none is bound.
        palette.Maps[0].Texture = default;
        water = NewMaterial(shaders.Water);
        depth = NewMaterial(shaders.Depth);
        waterNoise = TextureFactory.Noise(256, 6, 3, 4242, Color.black, Color.white);
        waterNoise.name = "WaterNoise";
        cloudNoise = TextureFactory.Noise(256, 5, 5, 1717, Color.black, Color.white);
        cloudNoise.name = "CloudNoise";
    }

    public GpuTextures Textures { get; }

    /// <summary>
    /// Counts since BeginFrame, the shadow pass and each camera drawn included.
    /// </summary>
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public int MeshCount => meshes.Count;

    private RL.Material NewMaterial(RL.Shader shader)
    {
        // Allocates a separate Maps array for each material, so changing a texture in one leaves
        // the others alone. Dispose frees these arrays.
        var m = RL.Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    /// <summary>Starts a frame: counters, GPU housekeeping, then the shadow pass when the preset draws shadows.</summary>
    public void BeginFrame(RenderWorld world, float seconds)
    {
        DrawCalls = 0;
        Triangles = 0;
        time = seconds;
        meshes.Sweep();
        Textures.Sweep();
        var q = world.Quality;
        var sun = world.Sun;
        // Needs a preset with shadows, a sun that casts them, and a main camera, since the map is
        // placed around that camera's view.
        shadowsThisFrame = q.shadows != ShadowQuality.Disable && sun is not null && sun.shadows != LightShadows.None && world.MainCamera is not null;
        if (shadowsThisFrame)
        {
            shadow.Ensure(q.shadowMapSize);
            // If the map could not be made ready, the frame goes on with the shaders without
            // shadows.
            shadowsThisFrame = shadow.Ready;
        }
        if (shadowsThisFrame)
        {
            DrawShadowMap(world, q);
            // Soft edges need both the preset and the light to ask for them; otherwise a hard
            // shadow, mode 1, is drawn.
            var soft = q.shadows == ShadowQuality.All && sun!.shadows == LightShadows.Soft;
            // Picks the builds with shadows first, so the two SetShadows calls below write to the
            // programs that will draw.
            shaders.UseShadows(true);
            shaders.Lit.SetShadows(shadow.LightViewProjection, soft ? 2f : 1f, sun!.shadowStrength, shadow.Size);
            shaders.Palette.SetShadows(shadow.LightViewProjection, soft ? 2f : 1f, sun!.shadowStrength, shadow.Size);
        }
        else
        {
            shaders.UseShadows(false);
        }
        // A material holds a copy of the shader handle, so it must be refreshed after UseShadows
        // may have changed the build.
        lit.Shader = shaders.Lit.Shader;
        palette.Shader = shaders.Palette.Shader;
    }

    private void DrawShadowMap(RenderWorld world, QualityPreset q)
    {
        var cam = world.MainCamera!.View;
        // Aims the map ahead of the camera rather than at it: with a shadow distance of 100 the
        // centre lies 35 units forward, and casters within 75 units of it are kept.
        var focus = cam.position + (cam.forward * (q.shadowDistance * 0.35f));
        var (projection, view) = shadow.Place(focus, world.SunDirection, q.shadowDistance);
        var savedProjection = RL.Rlgl.GetMatrixProjection();
        var savedView = RL.Rlgl.GetMatrixModelview();
        shadow.Begin();
        RL.Rlgl.SetMatrixProjection(RaylibMath.ToNumerics(projection));
        RL.Rlgl.SetMatrixModelView(RaylibMath.ToNumerics(view));
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        // Back faces into the map: keeps lit faces from shadowing themselves.
        RL.Rlgl.SetCullFace(CullGlBack);
        var reach = q.shadowDistance * 0.75f;
        var items = world.Items;
        for (var i = 0; i < items.Count; i++)
        {
            ref var item = ref items[i];
            if (!item.castShadows || item.material.IsSeeThrough)
            {
                continue;
            }
            var b = item.worldBounds;
            var d = b.center - focus;
            // Distance is measured on the ground plane, so an object high above the focus is not
            // dropped for its height.
            d.y = 0f;
            // Adds the radius of a sphere around the bounds, so a big object whose edge reaches in
            // still casts. With a reach of 75 and a radius of 5, it is skipped beyond 80.
            if (d.magnitude > reach + b.extents.magnitude)
            {
                continue;
            }
            // No camera is passed, which makes Draw use the batch's full index list and raylib's
            // own mesh draw, which reads the matrices set above.
            Draw(item, depth, null);
            FlushNowAndThen();
        }
        RL.Rlgl.DrawRenderBatchActive();
        ShadowMap.End();
        RL.Rlgl.SetCullFace(CullGlBack);
        RL.Rlgl.SetMatrixProjection(savedProjection);
        RL.Rlgl.SetMatrixModelView(savedView);
    }

    /// <summary>Draws <paramref name="camera"/> into <paramref name="target"/> at pixel rectangle (x, y, w, h), origin top left.</summary>
    public void DrawCamera(RenderWorld world, Camera camera, RenderTarget target, int x, int y, int w, int h)
    {
        // An empty rectangle returns before any GL state is touched.
        if (w <= 0 || h <= 0)
        {
            return;
        }
        var view = camera.View;
        var q = world.Quality;
        var lighting = world.Lighting;
        var sun = world.Sun;
        var sunColour = sun is null ? Color.white : sun.color * sun.intensity;
        var sunDir = world.SunDirection;

        // Anything still queued belongs to the framebuffer bound until now, so it is drawn before
        // the switch.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableFramebuffer(target.Framebuffer);
        // GL counts rows from the bottom. For the top half of a 720-pixel target, y = 0 and h =
        // 360 give 720 - 360 = 360.
        var glY = target.Height - (y + h);
        RL.Rlgl.Viewport(x, glY, w, h);
        var savedProjection = RL.Rlgl.GetMatrixProjection();
        var savedView = RL.Rlgl.GetMatrixModelview();

        Clear(camera, view, lighting, sunDir, sunColour, q, x, glY, w, h);

        // A near plane of 0 would give each point the same depth in a perspective view, so it is
        // kept at 0.01 or more.
        var near = MathF.Max(0.01f, camera.nearClipPlane);
        var projection = camera.orthographic
            ? RaylibMath.Orthographic(camera.orthographicSize * view.aspect, camera.orthographicSize, near, view.farClip)
            : RaylibMath.Perspective(camera.fieldOfView, view.aspect, near, view.farClip);
        var eye = RaylibMath.View(view.position, view.rotation);
        RL.Rlgl.SetMatrixProjection(RaylibMath.ToNumerics(projection));
        RL.Rlgl.SetMatrixModelView(RaylibMath.ToNumerics(eye));
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        RL.Rlgl.SetCullFace(CullGlFront);

        shaders.SetFrame(lighting, sunDir, sunColour, view.position, time, q);
        // Without shadows the lit build gets white in this slot. The palette build gets an empty
        // texture, which MeshDrawer leaves unbound.
        lit.Maps[(int)RL.MaterialMapIndex.Brdf].Texture = shadowsThisFrame ? shadow.Texture : white;
        palette.Maps[(int)RL.MaterialMapIndex.Brdf].Texture = shadowsThisFrame ? shadow.Texture : default;

        drawer.Begin(eye, projection);
        DrawOpaque(view.Opaque, q, world);
        // Unbinds the program, vertex array and textures, since the sky and debug lines that
        // follow use raylib's own drawing.
        drawer.End();
        if (camera.clearFlags == CameraClearFlags.Skybox)
        {
            DrawSky(camera, view, lighting, sunDir, sunColour, q);
            // DrawSky leaves identity matrices behind; debug lines and particles need the camera's
            // again.
            RL.Rlgl.SetMatrixProjection(RaylibMath.ToNumerics(projection));
            RL.Rlgl.SetMatrixModelView(RaylibMath.ToNumerics(RaylibMath.View(view.position, view.rotation)));
        }
        if (ReferenceEquals(camera, world.MainCamera))
        {
            DrawDebugLines(world);
        }
        drawer.Begin(eye, projection);
        DrawSeeThrough(view.SeeThrough, q);
        drawer.End();
        DrawCalls += ParticlePainter.Draw(view, world, Textures);

        // Draws what is still queued while this camera's matrices and framebuffer are in place.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.SetMatrixProjection(savedProjection);
        RL.Rlgl.SetMatrixModelView(savedView);
        RL.Rlgl.DisableDepthTest();
        RL.Rlgl.SetCullFace(CullGlBack);
        RL.Rlgl.EnableFramebuffer(0);
    }

    private void Clear(Camera camera, CameraView view, SceneLighting lighting, Vector3 sunDir, Color sunColour, QualityPreset q, int x, int glY, int w, int h)
    {
        // A GL clear ignores the viewport but obeys the scissor, so this keeps one camera from
        // wiping another's rectangle. A clear flag not listed in the switch clears nothing.
        RL.Rlgl.EnableScissorTest();
        RL.Rlgl.Scissor(x, glY, w, h);
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
            {
                var c = RaylibMath.ToRl(camera.backgroundColor);
                RL.Rlgl.ClearColor(c.R, c.G, c.B, 255);
                RL.Rlgl.ClearScreenBuffers();
                break;
            }
            case CameraClearFlags.Skybox:
                // The sky is drawn after the solid meshes, only where they left the far depth.
                ClearDepthOnly();
                break;
            case CameraClearFlags.Depth:
                ClearDepthOnly();
                break;
        }
        RL.Rlgl.DisableScissorTest();
    }

    private static void ClearDepthOnly()
    {
        // A clear honours the colour mask, so this wipes depth and leaves the colours.
        RL.Rlgl.ColorMask(false, false, false, false);
        RL.Rlgl.ClearScreenBuffers();
        RL.Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawSky(Camera camera, CameraView view, SceneLighting lighting, Vector3 sunDir, Color sunColour, QualityPreset q)
    {
        // Tangent of half the vertical angle: 60 degrees gives about 0.577. A parallel camera has
        // no such angle, so a value near zero is used.
        var tanHalf = camera.orthographic ? 0.01f : MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        shaders.SetSky(view, tanHalf, lighting, -sunDir, sunColour, q.clouds, time);
        // With identity matrices the corners below are already clip coordinates: -1 to 1 fills the
        // viewport and z = 1 is the far plane.
        RL.Rlgl.SetMatrixProjection(System.Numerics.Matrix4x4.Identity);
        RL.Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        // At the far plane with depth writes off: only pixels no mesh covered get sky.
        RL.Rlgl.EnableDepthTest();
        RL.Rlgl.DisableDepthMask();
        RL.Rlgl.DisableBackfaceCulling();
        RL.Raylib.BeginShaderMode(shaders.Sky);
        RL.Rlgl.SetTexture(Textures.Get(cloudNoise).Id);
        RL.Rlgl.Begin(RL.DrawMode.Quads);
        RL.Rlgl.Color4ub(255, 255, 255, 255);
        RL.Rlgl.TexCoord2f(0f, 0f);
        RL.Rlgl.Vertex3f(-1f, 1f, 1f);
        RL.Rlgl.TexCoord2f(0f, 1f);
        RL.Rlgl.Vertex3f(-1f, -1f, 1f);
        RL.Rlgl.TexCoord2f(1f, 1f);
        RL.Rlgl.Vertex3f(1f, -1f, 1f);
        RL.Rlgl.TexCoord2f(1f, 0f);
        RL.Rlgl.Vertex3f(1f, 1f, 1f);
        RL.Rlgl.End();
        RL.Rlgl.SetTexture(0);
        // Switching the shader back draws the queued quad, so depth writes and culling are
        // restored after it.
        RL.Raylib.EndShaderMode();
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        DrawCalls++;
    }

    private void DrawOpaque(DrawList list, QualityPreset q, RenderWorld world)
    {
        // These four locals mirror what was last sent to the GPU, so state is written only when an
        // item differs. A new path that changes culling or batch state inside the loop has to
        // update them too.
        Material? current = null;
        StaticBatch? currentBatch = null;
        var culling = true;
        var faceted = false;
        // Makes the program agree with the starting values above: no batch and no flat faces.
        shaders.Lit.SetBatch(null);
        for (var i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            var usesPalette = item.batch is { UsesPalette: true };
            if (!ReferenceEquals(item.material, current) || !ReferenceEquals(item.batch, currentBatch))
            {
                current = item.material;
                if (usesPalette)
                {
                    // Palette batches draw with the lean build: palette colours, flat faces, no textures.
                    shaders.Palette.SetMaterial(current, q.specular);
                    // After SetMaterial, because it replaces the material's tiling in uvTransform.
                    shaders.Palette.SetBatch(item.batch);
                }
                else
                {
                    UseLitMaterial(current, q);
                    if (!ReferenceEquals(item.batch, currentBatch) || currentBatch is { UsesPalette: true })
                    {
                        // A textured batch brings flat faces; a single renderer its material and normals
                        // (or flat faces of its own when its mesh is faceted, set just below).
                        shaders.Lit.SetBatch(item.batch);
                        // SetBatch has just overwritten the flat-face switch, so the mirror
                        // restarts at false and a faceted single mesh sends it again below.
                        faceted = false;
                    }
                }
                currentBatch = item.batch;
                // Equal values mean the culling state is wrong for this material: double-sided
                // with culling on, or single-sided with it off.
                if (current.doubleSided == culling)
                {
                    culling = !current.doubleSided;
                    if (culling)
                    {
                        RL.Rlgl.EnableBackfaceCulling();
                    }
                    else
                    {
                        RL.Rlgl.DisableBackfaceCulling();
                    }
                }
            }
            if (item.batch is null && item.mesh.faceted != faceted)
            {
                faceted = item.mesh.faceted;
                shaders.Lit.SetFaceted(faceted);
            }
            Draw(item, usesPalette ? palette : lit, world);
            FlushNowAndThen();
        }
        // Leaves the lit build without a batch and culling on, whatever the last item needed.
        shaders.Lit.SetBatch(null);
        RL.Rlgl.EnableBackfaceCulling();
    }

    private void DrawSeeThrough(DrawList list, QualityPreset q)
    {
        if (list.Count == 0)
        {
            return;
        }
        // See-through surfaces are tested against solid ones but write no depth, so one does not
        // cut out another drawn after it.
        RL.Rlgl.DisableDepthMask();
        for (var i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            var m = item.material;
            if (m.kind == MaterialKind.Water)
            {
                shaders.SetWater(m, time, q.waterWaves);
                water.Maps[0].Color = RaylibMath.ToRl(m.color);
                // Water without a texture of its own falls back to the noise made in the
                // constructor.
                water.Maps[0].Texture = Textures.Get(m.mainTexture ?? waterNoise);
                Draw(item.mesh, water, item.localToWorld);
            }
            else
            {
                UseLitMaterial(m, q);
                // Sent for each item, since this loop keeps no record of the last value.
                shaders.Lit.SetFaceted(item.mesh.faceted);
                if (m.doubleSided)
                {
                    RL.Rlgl.DisableBackfaceCulling();
                }
                Draw(item.mesh, lit, item.localToWorld);
                // Culling goes back on after each item, so the next single-sided one starts from a
                // known state.
                RL.Rlgl.EnableBackfaceCulling();
            }
        }
        // A depth clear obeys this mask too, so writes must be on again before the next camera's
        // Clear.
        RL.Rlgl.EnableDepthMask();
    }

    private void UseLitMaterial(Material m, QualityPreset q)
    {
        shaders.Lit.SetMaterial(m, q.specular);
        lit.Maps[0].Color = RaylibMath.ToRl(m.color);
        // White rather than an empty texture: MeshDrawer skips id 0 and would leave the previous
        // material's texture bound.
        lit.Maps[0].Texture = m.mainTexture is null ? white : Textures.Get(m.mainTexture);
        lit.Maps[(int)RL.MaterialMapIndex.Emission].Texture = m.emissionTexture is null ? white : Textures.Get(m.emissionTexture);
    }

    // A batch draws only its parts in view for a camera (world given), all of them for the shadow pass.
    private void Draw(in DrawItem item, RL.Material material, RenderWorld? camera)
    {
        var gpu = meshes.Get(item.mesh);
        if (item.batch is { } batch)
        {
            // Visible returns a copy with a smaller triangle count when parts are hidden, so the
            // counters below add up what is really drawn. Full undoes an earlier trim before the
            // shadow pass.
            gpu = camera is null ? batchIndices.Full(batch, gpu) : batchIndices.Visible(batch, gpu, camera.VisibilityFrame);
        }
        if (camera is null)
        {
            RL.Raylib.DrawMesh(gpu, material, RaylibMath.ToNumerics(item.localToWorld));
        }
        else
        {
            drawer.Draw(gpu, material, item.localToWorld);
        }
        DrawCalls++;
        Triangles += gpu.TriangleCount;
        unflushedTriangles += gpu.TriangleCount;
    }

    /// <summary>
    /// The path for see-through meshes and water, which draws the whole mesh without looking at
    /// batches.
    /// </summary>
    private void Draw(Mesh mesh, RL.Material material, in Matrix4x4 model)
    {
        var gpu = meshes.Get(mesh);
        drawer.Draw(gpu, material, model);
        DrawCalls++;
        Triangles += gpu.TriangleCount;
        unflushedTriangles += gpu.TriangleCount;
    }

    // Every few thousand triangles, let the rasteriser start on what is queued.
    private void FlushNowAndThen()
    {
        // The count carries over between draws: three meshes of 5,000 triangles reach 15,000, so
        // the flush comes after the third and counting restarts at 0.
        if (unflushedTriangles >= FlushTriangles)
        {
            GlFlush.Now();
            unflushedTriangles = 0;
        }
    }

    private static void DrawDebugLines(RenderWorld world)
    {
        var lines = world.DebugLines;
        if (lines.Count == 0)
        {
            return;
        }
        // Lines show through solid meshes with the test off. They are only queued in the loop, so
        // the batch must be drawn before the test comes back on.
        RL.Rlgl.DisableDepthTest();
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            RL.Raylib.DrawLine3D(RaylibMath.ToNumerics(l.from), RaylibMath.ToNumerics(l.to), RaylibMath.ToRl(l.color));
        }
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        // Frees just the map arrays. UnloadMaterial would also unload the shaders and textures,
        // which are owned elsewhere.
        RL.Raylib.MemFree(lit.Maps);
        RL.Raylib.MemFree(palette.Maps);
        RL.Raylib.MemFree(water.Maps);
        RL.Raylib.MemFree(depth.Maps);
        shaders.Dispose();
        meshes.Dispose();
        shadow.Dispose();
    }
}
