/*
 * Checks both car looks for wheels that touch the ground at the right radius and corner, and for a
 * driver's seat and enter button in usable places. Each car is built at the origin, so world
 * coordinates serve as the car's own: -x is left, +z is the front and y = 0 is the ground.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class CarModelTests : AttractionFixture
{
    [Theory]
    [InlineData(CarLook.Convertible, 0.8f)]
    [InlineData(CarLook.Buggy, 0.9f)]
    public void Wheels_SitOnTheGround_AtTheirDocumentedRadius_WhileTheBodyClearsIt(CarLook look, float radius)
    {
        var car = Build(() => CarModel.Create(look));

        Assert.Equal(radius, CarModel.WheelRadius(look));
        foreach (var name in CarModel.WheelNames)
        {
            var wheel = Part(car, name);
            Assert.Equal(radius, wheel.position.y, 0.001f);
            var (low, high) = VerticalExtent(wheel);
            // The wheel may dip 2 cm into the ground or hover 1 cm above it. Its top has more
            // room: at radius 0.8 it must lie between 1.59 and 1.72.
            Assert.InRange(low, -0.02f, 0.01f);
            Assert.InRange(high, (2f * radius) - 0.01f, (2f * radius) + 0.12f);
        }
        // Left wheels on -x, fronts on +z, in the order the names say.
        Assert.True(Part(car, "wheel_fl").position.x < 0f && Part(car, "wheel_fl").position.z > 0f);
        Assert.True(Part(car, "wheel_fr").position.x > 0f && Part(car, "wheel_fr").position.z > 0f);
        Assert.True(Part(car, "wheel_rl").position.x < 0f && Part(car, "wheel_rl").position.z < 0f);
        Assert.True(Part(car, "wheel_rr").position.x > 0f && Part(car, "wheel_rr").position.z < 0f);
        Assert.True(VerticalExtent(Part(car, CarModel.Body)).Low > 0.3f);
    }

    [Theory]
    [InlineData(CarLook.Convertible)]
    [InlineData(CarLook.Buggy)]
    public void DriverSeat_IsAboveTheFloor_AndTheEnterButtonBesideItsDoor(CarLook look)
    {
        var car = Build(() => CarModel.Create(look));
        var seat = Part(car, RiderPoints.Seat);
        var button = Part(car, CarModel.EnterButtonPoint);

        Assert.InRange(seat.position.y, 1f, 1.4f);
        Assert.True(seat.position.x < 0f);
        // Outside the bodywork on the driver's side, about head height of a walking character.
        Assert.True(button.position.x < DrawnBounds(car).min.x);
        Assert.InRange(button.position.y, 1.5f, 2.6f);
        // The button may be at most one unit ahead of or behind the seat, which keeps it beside
        // the driver.
        Assert.InRange(button.position.z, seat.position.z - 1f, seat.position.z + 1f);
    }
}
