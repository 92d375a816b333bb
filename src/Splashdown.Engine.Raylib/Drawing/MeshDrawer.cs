using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Draws meshes of one camera pass with the scene shaders. Unlike raylib's own mesh draw, it leaves the
/// program, the vertex array and the textures bound between draws and rebinds a texture only when it
/// changes: under a software GL every unbind and rebind makes the driver validate its state again,
/// which cost more than the vertices of a small part.
/// </summary>
internal sealed unsafe class MeshDrawer
{
    // The material slots the scene shaders sample: albedo, emission and the shadow map.
    private static readonly int[] Slots = [(int)RL.MaterialMapIndex.Albedo, (int)RL.MaterialMapIndex.Emission, (int)RL.MaterialMapIndex.Brdf];

    private readonly uint[] bound = new uint[(int)RL.MaterialMapIndex.Brdf + 1];
    private readonly List<uint> prepared = new();
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private Matrix4x4 viewProjection;
    private bool active;

    /// <summary>Starts a camera pass: what it looks through, for every draw until <see cref="End"/>.</summary>
    public void Begin(in Matrix4x4 viewMatrix, in Matrix4x4 projectionMatrix)
    {
        view = viewMatrix;
        projection = projectionMatrix;
        viewProjection = projectionMatrix * viewMatrix;
        prepared.Clear();
        Array.Clear(bound);
        active = true;
    }

    /// <summary>Draws <paramref name="gpu"/> at <paramref name="model"/> with <paramref name="material"/>'s shader, colour and textures.</summary>
    public void Draw(in RL.Mesh gpu, in RL.Material material, in Matrix4x4 model)
    {
        var shader = material.Shader;
        var locs = shader.Locs;
        // Cheap when the program is already in use; uniform writes elsewhere may have switched it.
        RL.Rlgl.EnableShader(shader.Id);
        if (!prepared.Contains(shader.Id))
        {
            // Uniforms stay with their program: the camera and the sampler slots once per pass.
            prepared.Add(shader.Id);
            SetMatrix(locs[(int)RL.ShaderLocationIndex.MatrixView], view);
            SetMatrix(locs[(int)RL.ShaderLocationIndex.MatrixProjection], projection);
            for (var i = 0; i < Slots.Length; i++)
            {
                var loc = locs[(int)RL.ShaderLocationIndex.MapAlbedo + Slots[i]];
                if (loc >= 0)
                {
                    var slot = Slots[i];
                    RL.Rlgl.SetUniform(loc, &slot, (int)RL.ShaderUniformDataType.Int, 1);
                }
            }
        }
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            var id = material.Maps[slot].Texture.Id;
            if (id != 0 && bound[slot] != id)
            {
                RL.Rlgl.ActiveTextureSlot(slot);
                RL.Rlgl.EnableTexture(id);
                bound[slot] = id;
            }
        }
        var diffuseLoc = locs[(int)RL.ShaderLocationIndex.ColorDiffuse];
        if (diffuseLoc >= 0)
        {
            var c = material.Maps[(int)RL.MaterialMapIndex.Albedo].Color;
            var v = new System.Numerics.Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
            RL.Rlgl.SetUniform(diffuseLoc, &v, (int)RL.ShaderUniformDataType.Vec4, 1);
        }
        SetMatrix(locs[(int)RL.ShaderLocationIndex.MatrixModel], model);
        var normalLoc = locs[(int)RL.ShaderLocationIndex.MatrixNormal];
        if (normalLoc >= 0)
        {
            SetMatrix(normalLoc, model.inverseAffine.transpose);
        }
        SetMatrix(locs[(int)RL.ShaderLocationIndex.MatrixMvp], viewProjection * model);

        RL.Rlgl.EnableVertexArray(gpu.VaoId);
        if (gpu.Indices != null)
        {
            RL.Rlgl.DrawVertexArrayElements(0, gpu.TriangleCount * 3, null);
        }
        else
        {
            RL.Rlgl.DrawVertexArray(0, gpu.VertexCount);
        }
    }

    /// <summary>Ends the pass: unbinds what the draws left bound, as raylib's own drawing expects.</summary>
    public void End()
    {
        if (!active)
        {
            return;
        }
        active = false;
        for (var slot = 0; slot < bound.Length; slot++)
        {
            if (bound[slot] != 0)
            {
                RL.Rlgl.ActiveTextureSlot(slot);
                RL.Rlgl.DisableTexture();
                bound[slot] = 0;
            }
        }
        RL.Rlgl.ActiveTextureSlot(0);
        RL.Rlgl.DisableVertexArray();
        RL.Rlgl.DisableShader();
    }

    private static void SetMatrix(int loc, in Matrix4x4 m)
    {
        if (loc >= 0)
        {
            RL.Rlgl.SetUniformMatrix(loc, RaylibMath.ToNumerics(m));
        }
    }
}
