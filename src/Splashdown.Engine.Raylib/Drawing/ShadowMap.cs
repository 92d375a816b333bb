/*
 * Renders scene depth as seen from the sun into a depth-only framebuffer, which is then read
 * through Texture. Ensure must succeed before the rest is used: Place divides by Size, and Begin
 * binds the framebuffer. Place computes the light's matrices for the frame and stores their
 * product for shadow lookups, while Begin and End bracket the depth drawing. Ready is false until
 * a complete framebuffer exists.
 */
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// The sun's depth picture of a square around the main camera's focus, for presets with shadows.
/// Snapped to whole texels so shadow edges hold still while the camera moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private uint framebuffer;
    private uint depthTexture;

    public int Size { get; private set; }

    public Matrix4x4 LightViewProjection { get; private set; }

    public RL.Texture2D Texture => new() { Id = depthTexture, Width = Size, Height = Size, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR32 };

    public bool Ready => depthTexture != 0;

    public void Ensure(int size)
    {
        if (size == Size && framebuffer != 0)
        {
            return;
        }
        Release();
        // Set after Release, which zeroes it.
        Size = size;
        framebuffer = RL.Rlgl.LoadFramebuffer();
        RL.Rlgl.EnableFramebuffer(framebuffer);
        depthTexture = RL.Rlgl.LoadTextureDepth(size, size, false);
        RL.Rlgl.FramebufferAttach(framebuffer, depthTexture, RL.FramebufferAttachType.Depth, RL.FramebufferAttachTextureType.Texture2D, 0);
        if (!RL.Rlgl.FramebufferComplete(framebuffer))
        {
            Log.Warning("shadow map framebuffer is incomplete; shadows are off");
            RL.Rlgl.DisableFramebuffer();
            // Size falls back to 0 here, so Ready turns false and the next Ensure tries again.
            Release();
            return;
        }
        RL.Rlgl.DisableFramebuffer();
    }

    /// <summary>Places the sun's view over <paramref name="focus"/>, covering <paramref name="distance"/> metres across.</summary>
    public (Matrix4x4 Projection, Matrix4x4 View) Place(Vector3 focus, Vector3 sunDirection, float distance)
    {
        var half = distance * 0.5f;
        // Within about 18 degrees of vertical, world up is nearly parallel to the light and gives
        // no stable roll, so forward stands in.
        var rotation = Quaternion.LookRotation(sunDirection, MathF.Abs(sunDirection.y) > 0.95f ? Vector3.forward : Vector3.up);
        // Snap the focus to the texel grid in the light's frame.
        var texel = distance / Size;
        var local = Quaternion.Inverse(rotation) * focus;
        // With 64 m over 1024 texels a texel is 0.0625 m, so 1.10 becomes 1.0625. Depth along the
        // light stays unsnapped.
        local.x = MathF.Floor(local.x / texel) * texel;
        local.y = MathF.Floor(local.y / texel) * texel;
        var snapped = rotation * local;
        const float Reach = 80f;
        // Needs a unit sunDirection, pointing the way the light travels. For 40 m the eye sits 100
        // m back and the far plane is at 200, leaving the focus midway.
        var eye = snapped - (sunDirection * (half + Reach));
        var view = RaylibMath.View(eye, rotation);
        var projection = RaylibMath.Orthographic(half, half, 0.5f, (half * 2f) + (Reach * 2f));
        LightViewProjection = projection * view;
        return (projection, view);
    }

    public void Begin()
    {
        // Flushes queued shapes first, or they would land in the shadow map.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.EnableFramebuffer(framebuffer);
        RL.Rlgl.Viewport(0, 0, Size, Size);
        RL.Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// The viewport stays at the map's size, so the caller must set its own afterwards.
    /// </summary>
    public static void End() => RL.Rlgl.DisableFramebuffer();

    private void Release()
    {
        if (depthTexture != 0)
        {
            RL.Rlgl.UnloadTexture(depthTexture);
        }
        if (framebuffer != 0)
        {
            RL.Rlgl.UnloadFramebuffer(framebuffer);
        }
        depthTexture = 0;
        framebuffer = 0;
        Size = 0;
    }

    public void Dispose() => Release();
}
