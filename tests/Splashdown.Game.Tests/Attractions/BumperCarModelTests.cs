/*
 * Measures a bumper car's rubber ring against its published dimensions and against the whole car,
 * then checks its paints. The first test works on one car at the origin. The second builds one car
 * per paint, plus a template and its copy, inside a single host build and asserts on them
 * afterwards.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class BumperCarModelTests : AttractionFixture
{
    [Fact]
    public void Bumper_IsTheDocumentedRing_RoundTheOutsideOfTheCar()
    {
        var car = Build(() => BumperCarModel.Create());
        var ring = DrawnBounds(Part(car, BumperCarModel.Bumper).gameObject);
        var all = DrawnBounds(car);

        // Extents are half sizes, so they compare directly with the half width and half length.
        Assert.Equal(BumperCarModel.BumperHalfWidth, ring.extents.x, 0.02f);
        Assert.Equal(BumperCarModel.BumperHalfLength, ring.extents.z, 0.02f);
        Assert.Equal(BumperCarModel.BumperHeight, ring.center.y, 0.02f);
        // Nothing sticks out past the rubber, so cars meet ring to ring.
        Assert.Equal(ring.extents.x, all.extents.x, 0.01f);
        Assert.Equal(ring.extents.z, all.extents.z, 0.01f);
        Assert.InRange(VerticalExtent(car.transform).Low, -0.01f, 0.05f);
        foreach (var name in BumperCarModel.WheelNames)
        {
            // A wheel centre one radius above y = 0 puts its lowest point on the ground.
            Assert.Equal(BumperCarModel.WheelRadius, Part(car, name).position.y, 0.001f);
        }
    }

    [Fact]
    public void Paints_GiveThePlayerAndEachRivalTheirOwnLook_AndRivalTemplatesCopy()
    {
        // The set keeps one entry per distinct body mesh, so two paints sharing a mesh would leave
        // the count short.
        var meshes = new HashSet<Mesh>();
        GameObject template = null!, copy = null!;
        Host.Build(() =>
        {
            for (var paint = 0; paint <= BumperCarModel.RivalPaints; paint++)
            {
                meshes.Add(BumperCarModel.Create(paint).transform.Find(BumperCarModel.Body)!.GetComponent<MeshFilter>()!.sharedMesh!);
            }
            template = BumperCarModel.CreateTemplate(2);
            copy = EngineObject.Instantiate(template);
        });

        Assert.Equal(BumperCarModel.RivalPaints + 1, meshes.Count);
        Assert.True(template.IsTemplate);
        Assert.Equal("BumperCar2(Clone)", copy.name);
        Assert.NotNull(copy.transform.Find(RiderPoints.Seat + "/" + RiderPoints.LeftHand));
        // RivalPaints is the last valid paint; one past it must throw, and the exception has to
        // come out through the host's build.
        Assert.Throws<ArgumentOutOfRangeException>(() => Host.Build(() => BumperCarModel.Create(BumperCarModel.RivalPaints + 1)));
    }
}
