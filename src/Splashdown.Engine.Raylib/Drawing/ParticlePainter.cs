/*
 * Turns each particle into a quad of two half-axes, r and u, around its position, and queues the
 * corners in raylib's batch. The render mode decides how the axes are found: flat on the ground
 * plane, stretched along the velocity, or facing the camera. Draw expects the camera's matrices to
 * be set already, changes culling and depth writes for the whole run, and puts them back at the
 * end. Its result is the number of flushes, which the caller adds to its draw calls.
 */
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>Draws particle systems as textured quads through the immediate-mode batch: one flush per system.</summary>
internal static class ParticlePainter
{
    // The batch holds 8192 quads; flushing earlier keeps well inside it.
    private const int QuadsPerFlush = 2048;

    public static int Draw(CameraView view, RenderWorld world, GpuTextures textures)
    {
        var systems = view.Particles;
        if (systems.Count == 0)
        {
            return 0;
        }
        var calls = 0;
        // A ground-plane or stretched quad can turn its back to the camera, so culling is off.
        // Depth writes are off so overlapping particles blend instead of cutting each other out;
        // solid meshes still hide them through the depth test.
        RL.Rlgl.DisableBackfaceCulling();
        RL.Rlgl.DisableDepthMask();
        for (var s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            var tex = textures.Get(ps.texture ?? world.Sprite(ps.sprite));
            var additive = ps.blendMode == ParticleBlendMode.Additive;
            if (additive)
            {
                RL.Raylib.BeginBlendMode(RL.BlendMode.Additive);
            }
            var toWorld = ps.SimulationToWorld;
            var local = ps.simulationSpace == ParticleSimulationSpace.Local;
            var particles = ps.Particles;
            RL.Rlgl.SetTexture(tex.Id);
            RL.Rlgl.Begin(RL.DrawMode.Quads);
            var n = 0;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var pos = local ? toWorld.MultiplyPoint3x4(p.position) : p.position;
                var h = p.size * 0.5f;
                Vector3 r, u;
                switch (ps.renderMode)
                {
                    case ParticleRenderMode.Horizontal:
                    {
                        var a = p.rotation * Mathf.Deg2Rad;
                        // Both axes have y = 0, so the quad lies flat. At rotation 0, r is (h, 0,
                        // 0) and u is (0, 0, h).
                        r = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * h;
                        u = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * h;
                        break;
                    }
                    case ParticleRenderMode.Stretched:
                    {
                        var vel = local ? toWorld.MultiplyVector(p.velocity) : p.velocity;
                        // Removes the part of the velocity along the view direction, leaving the
                        // motion seen on screen.
                        var along = vel - (view.forward * Vector3.Dot(vel, view.forward));
                        var len = along.magnitude;
                        // A particle at rest or flying straight along the view has no screen
                        // direction, and normalising it would divide by about zero; it is drawn as
                        // a plain billboard instead.
                        if (len > 1e-4f)
                        {
                            var axis = along / len;
                            // Grows with the full speed, not the screen part. With size 0.2, speed
                            // 10 and lengthScale 0.1 the half-length is 0.1 + 0.5 = 0.6, while the
                            // half-width stays 0.1.
                            u = axis * (h + (vel.magnitude * ps.lengthScale * 0.5f));
                            r = Vector3.Cross(view.forward, axis) * h;
                            break;
                        }
                        goto default;
                    }
                    default:
                    {
                        var a = p.rotation * Mathf.Deg2Rad;
                        var (sin, cos) = MathF.SinCos(a);
                        // Turns the camera's right and up axes by the particle's rotation. At 90
                        // degrees, r becomes up * h and u becomes -right * h.
                        r = ((view.right * cos) + (view.up * sin)) * h;
                        u = ((view.up * cos) - (view.right * sin)) * h;
                        break;
                    }
                }
                Color32 c = p.color;
                RL.Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                Corner(pos - r + u, 0f, 1f);
                Corner(pos - r - u, 0f, 0f);
                Corner(pos + r - u, 1f, 0f);
                Corner(pos + r + u, 1f, 1f);
                if (++n == QuadsPerFlush)
                {
                    RL.Rlgl.End();
                    RL.Rlgl.DrawRenderBatchActive();
                    calls++;
                    n = 0;
                    // Drawing the batch resets its texture, so it is set again before more quads
                    // are queued. With 5,000 particles this happens twice, and the last 904 go out
                    // after the loop.
                    RL.Rlgl.SetTexture(tex.Id);
                    RL.Rlgl.Begin(RL.DrawMode.Quads);
                }
            }
            RL.Rlgl.End();
            // Queued quads are drawn with the GL state of this moment, so they must go out before
            // blending, depth writes or culling change.
            RL.Rlgl.DrawRenderBatchActive();
            RL.Rlgl.SetTexture(0);
            calls++;
            if (additive)
            {
                RL.Raylib.EndBlendMode();
            }
        }
        RL.Rlgl.EnableDepthMask();
        RL.Rlgl.EnableBackfaceCulling();
        return calls;
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // Comes before Vertex3f, which stores the current texture coordinate and colour with the
        // corner.
        RL.Rlgl.TexCoord2f(u, v);
        RL.Rlgl.Vertex3f(p.x, p.y, p.z);
    }
}
