/*
 * Builds four park props headlessly and measures the results: drawn bounds, colliders, materials,
 * child order and mesh normals. Most tests create a prop through Build, fetch its named pieces
 * with Part, and compare their world-space extents. The beach ball test uses Host.Build directly
 * because it needs both a template and a placed copy. Only the coin's burst depends on time, so
 * only that test runs frames.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

/// <summary>The booth, the coin, the beach balls and the arena sign.</summary>
public sealed class ParkPropModelTests : AttractionFixture
{
    [Fact]
    public void Booth_ShowsItsPriceOverTheWindow_UnderALetteredRoofSign()
    {
        var booth = Build(() => TicketBoothModel.Create(75, "SWINGS", accent: 5));
        var label = Part(booth, TicketBoothModel.PriceLabel).gameObject.GetComponent<WorldText>()!;
        var sign = Part(booth, TicketBoothModel.RoofSign).gameObject.GetComponent<MeshRenderer>()!;

        Assert.Equal("75", label.text);
        Assert.True(label.maxDistance > 40f && label.referenceDistance > 0f);
        // Over the counter at the front, below the roof sign, which sits on top of the booth.
        var body = DrawnBounds(Part(booth, TicketBoothModel.Booth).gameObject);
        // The booth's front is its +z side; the 0.1 of slack lets the label sit slightly inside
        // the front face.
        Assert.True(label.worldPosition.z > body.max.z - 0.1f);
        Assert.InRange(label.worldPosition.y, 2f, body.max.y);
        Assert.NotNull(sign.sharedMaterial!.mainTexture);
        // The sign needs a material of its own, because lettering put on the shared paint would
        // show on everything else drawn with it.
        Assert.NotSame(AttractionMaterials.Paint, sign.sharedMaterial);
        Assert.True(DrawnBounds(sign.gameObject).min.y > body.max.y - 0.2f);
        var stand = Part(booth, TicketBoothModel.ServicePoint);
        Assert.Equal(0f, stand.position.y);
        // The customer's spot lies beyond the front face and looks back at the booth; a dot
        // product above 0.99 allows about 8 degrees of error.
        Assert.True(stand.position.z > body.max.z && Vector3.Dot(stand.forward, Vector3.back) > 0.99f);
        var size = DrawnBounds(booth).size;
        Assert.True(size.x <= 3.05f && size.z <= 3.6f && size.y <= 5.05f, $"booth {size}");
    }

    [Fact]
    public void Coin_IsTaggedAndTriggered_WithItsHiddenEffectFirst_AndSpinsAboutTheVertical()
    {
        var coin = Build(() => CoinModel.Create());
        Assert.Equal("coin", coin.tag);
        Assert.NotNull(coin.GetComponent<MeshRenderer>());
        var box = coin.GetComponent<BoxCollider>()!;
        Assert.True(box.isTrigger);
        // The effect is found by index here and in the burst test, so another child placed before
        // it would break both.
        var effect = coin.transform.GetChild(0).gameObject;
        Assert.Equal(CoinModel.PickupEffect, effect.name);
        Assert.False(effect.activeSelf);
        // The coin's own z axis points straight up, which is why a turn about that axis spins it
        // about the vertical.
        Assert.Equal(0f, Vector3.Angle(Vector3.up, coin.transform.forward), 0.01f);

        // A quarter turn about its own z keeps it upright and still inside its trigger.
        foreach (var turn in new[] { 0f, 45f, 90f })
        {
            // The order of the product matters: the turn happens in the coin's own frame and
            // UprightRotation then stands it up. Swapped, the turn would be about the world's z
            // axis and would tip the coin over.
            coin.transform.rotation = CoinModel.UprightRotation * Quaternion.Euler(0f, 0f, turn);
            var drawn = DrawnBounds(coin);
            var trigger = box.bounds;
            Assert.True(trigger.Contains(drawn.min) && trigger.Contains(drawn.max), $"at {turn} degrees the coin {drawn} leaves its trigger {trigger}");
            // Standing on edge, the coin is one diameter tall at each of these turns.
            Assert.Equal(2f * CoinModel.Radius, drawn.size.y, 0.02f);
        }
    }

    [Fact]
    public void CoinEffect_BurstsEachTimeItIsShown()
    {
        var coin = Build(() => CoinModel.Create());
        var effect = coin.transform.GetChild(0).gameObject;
        var stars = effect.GetComponent<ParticleSystem>()!;

        // The second pass is the real check: hiding and showing the effect again has to restart
        // the burst, not only play it once.
        for (var shown = 0; shown < 2; shown++)
        {
            effect.SetActive(true);
            Host.RunFrames(3);
            Assert.True(stars.particleCount > 5, $"showing {shown + 1}: {stars.particleCount} stars");
            effect.SetActive(false);
            Host.RunFrames(1);
        }
        // The effect is reused, so it must not destroy itself once it has played.
        Assert.False(effect.IsDestroyed);
    }

    [Fact]
    public void BeachBalls_FloatSpreadOverThePool_EachWithASolidBall()
    {
        GameObject template = null!, copy = null!;
        Host.Build(() =>
        {
            template = BeachBallsModel.CreateTemplate();
            // The copy is placed away from the origin so that the spread check below can tell
            // whether the balls follow their root.
            copy = EngineObject.Instantiate(template, new Vector3(10f, 0f, -4f), Quaternion.identity);
        });

        Assert.Equal(BeachBallsModel.Count, copy.transform.childCount);
        for (var i = 0; i < copy.transform.childCount; i++)
        {
            var ball = copy.transform.GetChild(i);
            var sphere = ball.gameObject.GetComponent<SphereCollider>()!;
            Assert.False(sphere.isTrigger);
            Assert.Equal(BeachBallsModel.Radius, sphere.radius);
            Assert.Equal(BeachBallsModel.FloatHeight, ball.position.y, 0.001f);
            var (low, high) = VerticalExtent(ball);
            // The water surface is taken as y = 0, so each ball must reach both below and well
            // above it.
            Assert.True(low < 0f && high > 0.8f, "a floating ball sits a little way into the water");
        }
        var spread = DrawnBounds(copy);
        Assert.InRange(spread.size.x, 5f, 9.5f);
        Assert.InRange(spread.size.z, 5f, 9.5f);
        // The balls need not be spread symmetrically, so their centre may lie up to 1.5 from the
        // root's x of 10.
        Assert.Equal(10f, spread.center.x, 1.5f);
    }

    [Fact]
    public void ArenaSign_StandsOnItsPosts_WithItsLetteringOnBothFaces()
    {
        var sign = Build(() => ArenaSignModel.Create());
        var board = Part(sign, ArenaSignModel.Board).gameObject;
        var mesh = board.GetComponent<MeshFilter>()!.sharedMesh!;

        // The lowest drawn point must meet the ground within a hundredth, neither floating nor
        // sunk.
        Assert.InRange(VerticalExtent(sign.transform).Low, -0.01f, 0.01f);
        var size = DrawnBounds(sign).size;
        Assert.InRange(size.x, 6f, 9.5f);
        Assert.InRange(size.y, 4.5f, 7f);
        Assert.NotNull(board.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        // One face toward +z and one toward -z, so it reads from both sides of the entrance.
        var normals = mesh.normals;
        Assert.Contains(normals, n => n.z > 0.99f);
        Assert.Contains(normals, n => n.z < -0.99f);
    }
}
