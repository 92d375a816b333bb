/*
 * Checks the boat against a waterline at world y = 0, where it is built, and then the layout of
 * its sound slots. Heights come from the hull's mesh vertices, while the seat and propeller are
 * judged by their transform positions.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class BoatModelTests : AttractionFixture
{
    [Fact]
    public void Hull_FloatsOnTheWaterline_WithItsKeelUnderAndItsCockpitAbove()
    {
        var boat = Build(() => BoatModel.Create());
        var (low, high) = VerticalExtent(Part(boat, BoatModel.Hull));

        Assert.Equal(-BoatModel.Draft, low, 0.05f);
        Assert.True(high > 1.2f);
        // The rider sits dry, the thrust pushes in the water, behind the hull.
        Assert.True(Part(boat, RiderPoints.Seat).position.y > 0.8f);
        var propeller = Part(boat, BoatModel.Propeller).position;
        // The hull's lowest point bounds the propeller from below, so it must sit under the water
        // yet no deeper than the keel.
        Assert.True(propeller.y < 0f && propeller.y > low);
        Assert.True(propeller.z < DrawnBounds(boat).min.z + 0.5f);
    }

    [Fact]
    public void AllAudioSources_HoldsSevenSlots_TheMooredOnesFirstAndLast()
    {
        var boat = Build(() => BoatModel.Create());
        var sounds = Part(boat, BoatModel.AudioSources);

        Assert.Same(boat.transform, sounds.parent);
        Assert.Equal(7, sounds.childCount);
        Assert.Equal("MooredIdle", sounds.GetChild(0).name);
        Assert.Equal("Lapping", sounds.GetChild(6).name);
        for (var i = 0; i < sounds.childCount; i++)
        {
            // Slot order is part of the contract: child i must carry name i.
            Assert.Equal(BoatModel.AudioSourceNames[i], sounds.GetChild(i).name);
            Assert.True(sounds.GetChild(i).gameObject.activeSelf);
        }
    }
}
