/*
 * Checks how skins colour the characters through materials shared across a whole host.
 * CharacterSkins.Apply changes the colours of those materials, so models already built change with
 * them, whichever template they came from. The tests cover that sharing, the reset to skin 0 with
 * each new host, the colour tables themselves and the refusal of bad indices.
 */
using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Characters;

public sealed class CharacterSkinTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the host midway; Dispose then shuts down whichever
    /// host is current.
    /// </summary>
    private EngineHost host = new(new HostOptions { EchoLog = false });

    public void Dispose() => host.Dispose();

    [Fact]
    public void BoysEverywhere_ShareBodyAndShorts_SoOneSkinDressesThemAll()
    {
        GameObject first = null!, second = null!, stageBoy = null!, girl = null!;
        host.Build(() =>
        {
            first = EngineObject.Instantiate(CharacterFactory.CreateTemplate(CharacterFactory.Boy), new Vector3(-3f, 0f, 0f), Quaternion.identity);
            // A second template, as another scene would build it, still draws with the same materials.
            second = EngineObject.Instantiate(CharacterFactory.CreateTemplate(CharacterFactory.Boy), new Vector3(3f, 0f, 8f), Quaternion.identity);
            stageBoy = CharacterFactory.CreateLive(CharacterFactory.Boy);
            girl = CharacterFactory.CreateLive(CharacterFactory.Girl);
        });

        // Apply is given no model, and it runs after all the boys exist, so the new colours can
        // reach them only through the shared materials.
        CharacterSkins.Apply(CharacterFactory.Boy, 4);

        foreach (var boy in new[] { first, second, stageBoy })
        {
            var parts = boy.GetComponent<CharacterParts>()!;
            Assert.NotEmpty(parts.BodyRenderers);
            Assert.NotEmpty(parts.ShortsRenderers);
            // Comparing the instance, not just the colour, catches a renderer that was given its
            // own copy of the material.
            Assert.All(parts.BodyRenderers, r => Assert.Same(CharacterMaterials.BoyBody, r.sharedMaterial));
            Assert.All(parts.ShortsRenderers, r => Assert.Same(CharacterMaterials.BoyShorts, r.sharedMaterial));
            Assert.All(parts.BodyRenderers, r => Assert.Equal(CharacterSkins.BoyBodyColours[4], r.sharedMaterial!.color));
            Assert.All(parts.ShortsRenderers, r => Assert.Equal(CharacterSkins.BoyShortsColours[4], r.sharedMaterial!.color));
        }
        var girlParts = girl.GetComponent<CharacterParts>()!;
        // The girl must keep skin 0, since only the boy's skin was changed.
        Assert.All(girlParts.BodyRenderers, r => Assert.Equal(CharacterSkins.GirlBodyColours[0], r.sharedMaterial!.color));
        Assert.DoesNotContain(girlParts.Renderers, r => r.sharedMaterial == CharacterMaterials.BoyBody || r.sharedMaterial == CharacterMaterials.BoyShorts);
    }

    [Fact]
    public void EachHost_StartsWithItsOwnMaterials_InTheDefaultSkin()
    {
        // The old material is fetched and recoloured before the host goes away, so a material or
        // colour carried over into the next host would be caught.
        var old = CharacterMaterials.GirlBody;
        CharacterSkins.Apply(CharacterFactory.Girl, 9);
        host.Dispose();
        host = new EngineHost(new HostOptions { EchoLog = false });

        Assert.NotSame(old, CharacterMaterials.GirlBody);
        // Two reads must give the same object: the material is made once per host, not on each
        // access.
        Assert.Same(CharacterMaterials.GirlBody, CharacterMaterials.GirlBody);
        Assert.Equal(CharacterSkins.GirlBodyColours[0], CharacterMaterials.GirlBody.color);
        Assert.Equal(CharacterSkins.GirlShortsColours[0], CharacterMaterials.GirlShorts.color);
    }

    [Fact]
    public void SkinTables_HoldTenDistinctReadablePairs()
    {
        var tables = new[]
        {
            (CharacterSkins.BoyBodyColours, CharacterSkins.BoyShortsColours),
            (CharacterSkins.GirlBodyColours, CharacterSkins.GirlShortsColours),
        };
        foreach (var (body, shorts) in tables)
        {
            Assert.Equal(CharacterSkins.Count, body.Length);
            Assert.Equal(CharacterSkins.Count, shorts.Length);
            for (var i = 0; i < CharacterSkins.Count; i++)
            {
                // Shirt and shorts must tell apart at a glance.
                Assert.True(Distance(body[i], shorts[i]) > 0.35f, $"skin {i}: body and shorts look alike");
                // Compares each pair of skins once; ten skins make 45 pairs.
                for (var j = 0; j < i; j++)
                {
                    // The two distances are added, so skins may share a shirt colour as long as
                    // their shorts differ by more than 0.3.
                    Assert.True(Distance(body[i], body[j]) + Distance(shorts[i], shorts[j]) > 0.3f, $"skins {j} and {i} look alike");
                }
            }
        }
    }

    [Fact]
    public void Santa_IgnoresSkins_AndBadSkinsAreRefused()
    {
        var suit = CharacterMaterials.SantaSuit.color;
        // A skin for Santa is accepted without an error but has no effect.
        CharacterSkins.Apply(CharacterFactory.Santa, 5);
        Assert.Equal(suit, CharacterMaterials.SantaSuit.color);

        // Count is the first index past the end of the tables.
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterSkins.Apply(CharacterFactory.Boy, CharacterSkins.Count));
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterSkins.Apply(3, 0));
        // The refused calls must leave the current colours untouched, still at skin 0.
        Assert.Equal(CharacterSkins.BoyBodyColours[0], CharacterMaterials.BoyBody.color);
    }

    [Fact]
    public void Materials_NeedARunningHost()
    {
        // The host is disposed again after the test, so its Dispose has to accept a second call.
        host.Dispose();
        var error = Assert.Throws<InvalidOperationException>(() => CharacterMaterials.BoyBody);
        Assert.Contains("host", error.Message);
    }

    /// <summary>
    /// Straight-line distance in RGB, ignoring alpha. Black to white is about 1.73, so the 0.35
    /// asked between shirt and shorts is roughly a fifth of the full range.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt(((a.r - b.r) * (a.r - b.r)) + ((a.g - b.g) * (a.g - b.g)) + ((a.b - b.b) * (a.b - b.b)));
}
