using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>A sign's lettered board: one quad facing +z and one facing -z, each reading left to right to its viewer.</summary>
internal static class SignBoard
{
    /// <summary>The board for <paramref name="text"/>'s texture, <paramref name="height"/> high and as wide as the lettering needs, up to <paramref name="maxWidth"/>.</summary>
    public static Mesh Build(Texture2D lettering, float height, float maxWidth)
    {
        var aspect = lettering.width / (float)lettering.height;
        var width = MathF.Min(height * aspect, maxWidth);
        var h = (width / aspect) * 0.5f;
        var w = width * 0.5f;
        var b = new MeshBuilder();
        // Seen from +z a viewer's right is -x, so the text starts at +x on that side.
        b.FlatQuad(new Vector3(w, -h, 0.01f), new Vector3(w, h, 0.01f), new Vector3(-w, h, 0.01f), new Vector3(-w, -h, 0.01f), Vector3.forward, Color.white, Vector2.zero, Vector2.one);
        b.FlatQuad(new Vector3(-w, -h, -0.01f), new Vector3(-w, h, -0.01f), new Vector3(w, h, -0.01f), new Vector3(w, -h, -0.01f), Vector3.back, Color.white, Vector2.zero, Vector2.one);
        return b.ToMesh("SignBoard");
    }

    /// <summary>Half the board's width and height for <paramref name="lettering"/> at <paramref name="height"/>, up to <paramref name="maxWidth"/> wide.</summary>
    public static Vector2 HalfSize(Texture2D lettering, float height, float maxWidth)
    {
        var aspect = lettering.width / (float)lettering.height;
        var width = MathF.Min(height * aspect, maxWidth);
        return new Vector2(width * 0.5f, width / aspect * 0.5f);
    }
}
