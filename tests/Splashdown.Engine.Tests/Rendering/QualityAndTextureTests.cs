/*
 * Checks the quality presets as an ordered scale, and the texture factory and Texture2D by reading
 * single pixels. No host or scene is involved, so each test works directly on the presets or on
 * textures it has just made. Pixel row 0 is the bottom of a texture, which the text test relies
 * on.
 */
namespace Splashdown.Engine.Tests.Rendering;

public sealed class QualityAndTextureTests
{
    [Fact]
    public void EachPresetUp_CostsAtLeastAsMuch_AndOnlyTheTopTwoDrawShadows()
    {
        var all = QualityPresets.All;
        Assert.Equal(6, all.Count);
        for (var i = 1; i < all.Count; i++)
        {
            var (lo, hi) = (all[i - 1], all[i]);
            Assert.True(hi.resolutionScale >= lo.resolutionScale);
            Assert.True(hi.drawDistance > lo.drawDistance);
            Assert.True(hi.particleBudget > lo.particleBudget);
            Assert.True(hi.antiAliasing >= lo.antiAliasing);
            Assert.True(hi.shadowMapSize >= lo.shadowMapSize);
        }
        // Shadows start at index 4 of 0 to 5, and the map size must agree with the switch: above
        // zero exactly where shadows are on.
        for (var i = 0; i < all.Count; i++)
        {
            Assert.Equal(i >= 4, all[i].shadows != ShadowQuality.Disable);
            Assert.Equal(i >= 4, all[i].shadowMapSize > 0);
        }
        var plain = QualityPresets.Get(0);
        Assert.False(plain.clouds || plain.waterWaves || plain.specular);
        Assert.True(plain.resolutionScale < 1f);
        // An index past the end gives the last preset rather than an error.
        Assert.Same(QualityPresets.Get(5), QualityPresets.Get(99));
    }

    [Fact]
    public void TextTexture_InksTheLettersTheRightWayUp()
    {
        // "T" has a full top bar and a single middle column below it.
        var tex = TextureFactory.Text("T", Color.black, Color.white, scale: 1, padding: 0);
        Assert.Equal(BitmapFont.GlyphWidth, tex.width);
        Assert.Equal(BitmapFont.GlyphHeight, tex.height);
        for (var x = 0; x < 5; x++)
        {
            Assert.Equal(Color.black, tex.GetPixel(x, tex.height - 1));
        }
        Assert.Equal(Color.white, tex.GetPixel(0, 0));
        Assert.Equal(Color.black, tex.GetPixel(2, 0));

        var wide = TextureFactory.Text("SPLASHDOWN!", Color.black, Color.white, scale: 2, padding: 1);
        // Padding is counted in font pixels on both sides and scaled with the text: (measured
        // width + 1 + 1) * 2.
        Assert.Equal((BitmapFont.MeasureLine("SPLASHDOWN!") + 2) * 2, wide.width);
    }

    [Fact]
    public void Texture2D_ApplyBumpsTheVersion_AndRepeatWrapsPixelReads()
    {
        var tex = new Texture2D(4, 4);
        var v = tex.Version;
        tex.SetPixel(0, 0, Color.red);
        Assert.Equal(v, tex.Version);
        tex.Apply();
        Assert.NotEqual(v, tex.Version);
        // With a size of 4, x = 4 and y = -4 both wrap to 0. Clamping takes -3 and -9 to 0 as
        // well, so both reads land on the one red pixel.
        Assert.Equal(Color.red, tex.GetPixel(4, -4));
        tex.wrapMode = TextureWrapMode.Clamp;
        Assert.Equal(Color.red, tex.GetPixel(-3, -9));
        Assert.Throws<ArgumentException>(() => tex.SetPixels32(new Color32[3]));
    }

    [Fact]
    public void NoiseAndStripes_Tile_AcrossTheirEdges()
    {
        var noise = TextureFactory.Noise(64, 4, 3, seed: 7, Color.black, Color.white);
        var seam = 0f;
        var inside = 0f;
        for (var y = 0; y < 64; y++)
        {
            seam += MathF.Abs(noise.GetPixel(63, y).r - noise.GetPixel(0, y).r);
            inside += MathF.Abs(noise.GetPixel(31, y).r - noise.GetPixel(32, y).r);
        }
        // The step from column 63 to column 0 is the join a repeated texture shows, so it is held
        // near the size of an ordinary step in the middle. The added 0.5 keeps very smooth noise
        // from failing on tiny differences.
        Assert.True(seam < (inside * 2f) + 0.5f, $"seam {seam} vs inside {inside}");

        var stripes = TextureFactory.Stripes(16, 16, Color.white, Color.red, 2);
        Assert.Equal(Color.white, stripes.GetPixel(0, 0));
        Assert.Equal(Color.red, stripes.GetPixel(0, 15));
    }
}
