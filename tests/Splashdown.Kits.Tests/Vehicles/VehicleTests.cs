/*
 * Drives vehicles through the same inputs a player has and checks the motion that results. Each
 * test builds its scene in Ground, grants control through acceptsControl, holds or releases keys
 * and steps time with Run, whose callback samples extremes that the final state would hide.
 * Expected figures come from the controller's own tuning fields or from geometry, so most checks
 * follow a change of tuning. A held key stays down until Release, which several tests rely on
 * between phases.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Vehicles;

/// <summary>Cars, bumper cars and the boat as a driver feels them: speed, brakes, turns, control, floating, bumps, sound.</summary>
public sealed class VehicleTests : VehicleFixture
{
    [Fact]
    public void Car_ReachesItsTopSpeed_AndStopsUnderTheBrake()
    {
        VehicleController car = null!;
        Ground(() => car = Car("Car", new Vector3(0f, 0.3f, 0f)));
        car.acceptsControl = true;
        // The car is placed 0.3 m up and needs this second to settle on its wheels before its
        // height and tilt mean anything.
        Run(1f);
        Assert.True(Tilt(car.transform) < 1f && car.transform.position.y > -0.1f, $"settled at {car.transform.position}, tilted {Tilt(car.transform)}");
        Hold(KeyCode.W);
        var fastest = 0f;
        // The peak is sampled after each frame because the closing speed alone would miss an
        // overshoot that had already died away.
        Run(8f, () => fastest = MathF.Max(fastest, car.speed));
        Assert.Equal(car.topSpeed, car.speed, 0.3f);
        Assert.True(fastest < car.topSpeed + 0.3f, $"overshot to {fastest}");

        Release(KeyCode.W);
        Hold(KeyCode.Space);
        var from = car.transform.position;
        Run(3f);
        Assert.True(MathF.Abs(car.speed) < 0.05f, $"still rolling at {car.speed}");
        var stoppingDistance = Level(car.transform.position - from);
        // Stopping from speed v at a constant deceleration a takes v * v / (2a). The 30% margin
        // below leaves room for the brakes to fall short of that ideal.
        var ideal = car.topSpeed * car.topSpeed / (2f * car.brakeDeceleration);
        Assert.True(stoppingDistance < ideal * 1.3f, $"took {stoppingDistance} m to stop, {ideal} m at full braking");
        Assert.True(Tilt(car.transform) < 2f);
    }

    [Fact]
    public void Car_TurnsThroughACircleOfTheRadiusItsLockAndWheelbaseGive()
    {
        VehicleController car = null!;
        Ground(() =>
        {
            car = Car("Car", new Vector3(0f, 0.3f, 0f));
            // These settings must follow Car, which applies the kind's tuning. Giving both
            // steering limits the same 30 degrees keeps the lock independent of speed, so one
            // radius can be expected.
            car.topSpeed = 5f;
            car.maxSteerAngle = car.steerAngleAtTopSpeed = 30f;
        });
        car.acceptsControl = true;
        Run(0.5f);
        Hold(KeyCode.W);
        Hold(KeyCode.D);
        // Gets the car up to speed and onto its circle first; the extremes start after this, so
        // the run-in does not widen them.
        Run(4f);
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        var worstTilt = 0f;
        // A lap at 5 m/s on a 5 m circle takes about 6.3 s.
        Run(7f, () =>
        {
            var p = car.transform.position;
            (minX, maxX, minZ, maxZ) = (MathF.Min(minX, p.x), MathF.Max(maxX, p.x), MathF.Min(minZ, p.z), MathF.Max(maxZ, p.z));
            worstTilt = MathF.Max(worstTilt, Tilt(car.transform));
        });
        // The centre of mass runs round sqrt(R^2 + b^2), R = wheelbase / tan(lock) at the rear axle, b the axle's distance back.
        var rear = 2.8f / MathF.Tan(30f * Mathf.Deg2Rad);
        // With a 30 degree lock the rear axle's radius is 2.8 / tan(30) = 4.85 m, and the centre,
        // 1.4 m ahead of that axle, runs at sqrt(4.85^2 + 1.4^2) = 5.05 m.
        var expected = MathF.Sqrt((rear * rear) + (1.4f * 1.4f));
        // Each extent is a diameter, so a quarter of their sum is the mean radius: 10.1 m both
        // ways gives 5.05 m.
        var across = ((maxX - minX) + (maxZ - minZ)) * 0.25f;
        Assert.Equal(expected, across, expected * 0.05f);
        Assert.True(worstTilt < 10f, $"leaned {worstTilt} degrees");
    }

    [Fact]
    public void WithoutControl_ItReadsNoInput_AndBrakesToAStop()
    {
        VehicleController car = null!;
        Ground(() => car = Car("Car", new Vector3(0f, 0.3f, 0f)));
        Run(1f);
        var parked = car.transform.position;
        Hold(KeyCode.W);
        Hold(KeyCode.A);
        Run(2f);
        Assert.True(Level(car.transform.position - parked) < 0.02f, $"crept to {car.transform.position}");
        Assert.Equal(0f, car.throttle);
        Assert.True(car.braking);

        car.acceptsControl = true;
        // W is still held from the first phase, so the car pulls away once it has control; letting
        // go of A makes it run straight.
        Release(KeyCode.A);
        Run(3f);
        Assert.True(car.speed > 8f);
        // W stays down here too, so the car can only stop if losing control overrides the key.
        car.acceptsControl = false;
        Run(3f);
        Assert.True(MathF.Abs(car.speed) < 0.05f, $"rolling on at {car.speed}");
    }

    [Fact]
    public void Boat_FloatsAtItsDraft_AndStaysUpright_TiltedOrDriven()
    {
        VehicleController boat = null!;
        Ground(() =>
        {
            var lake = Block("Lake", new Vector3(0f, -2f, 0f), new Vector3(200f, 4f, 200f));
            lake.GetComponent<BoxCollider>()!.isTrigger = true;
            lake.AddComponent<WaterVolume>();
            Block("Lake bed", new Vector3(0f, -5f, 0f), new Vector3(200f, 2f, 200f));
            // The hull starts 1 m above the surface at y = 0 and rolled by 25 degrees, so it has
            // to drop, float and right itself within the next 6 s.
            boat = Boat("Boat", new Vector3(0f, 1f, 0f), Quaternion.Euler(0f, 0f, 25f));
        }, floor: false);
        Run(6f);
        // The hull's bottom (0.2 below the body) sits a draft below the surface.
        Assert.Equal(-boat.draft + 0.2f, boat.transform.position.y, 0.08f);
        Assert.True(Tilt(boat.transform) < 2f, $"tilted {Tilt(boat.transform)}");

        boat.acceptsControl = true;
        Hold(KeyCode.W);
        Hold(KeyCode.D);
        var worst = 0f;
        var turned = 0f;
        var start = boat.transform.position;
        Run(8f, () =>
        {
            worst = MathF.Max(worst, Tilt(boat.transform));
            // Angle returns 0 to 180 degrees and falls again once the boat passes half a turn, so
            // the largest value is kept rather than the last.
            turned = MathF.Max(turned, Vector3.Angle(boat.transform.forward, Vector3.forward));
        });
        Assert.True(worst < 12f, $"heeled {worst} degrees");
        Assert.True(Level(boat.transform.position - start) > 8f, "went nowhere");
        Assert.True(turned > 150f, $"turned only {turned} degrees");
        Assert.True(boat.speed <= boat.topSpeed + 0.2f);
    }

    [Fact]
    public void BumperCar_BouncesBackOffAWall()
    {
        VehicleController bumper = null!;
        Ground(() =>
        {
            Block("Wall", new Vector3(0f, 0.5f, 8f), new Vector3(10f, 1f, 0.5f));
            bumper = Car("Bumper", new Vector3(0f, 0.2f, 0f), VehicleKind.BumperCar);
        });
        bumper.acceptsControl = true;
        Run(0.5f);
        Hold(KeyCode.W);
        var fastest = 0f;
        var backwards = 0f;
        Run(2.5f, () =>
        {
            fastest = MathF.Max(fastest, bumper.speed);
            // Speed is signed, negative when rolling backwards, so the minimum records the
            // strongest rebound even though W is held throughout.
            backwards = MathF.Min(backwards, bumper.speed);
        });
        Assert.True(fastest > 4f, $"top {fastest}");
        Assert.True(backwards < -1.5f, $"only bounced back at {backwards} m/s");
        // The wall's near face is at 8 - 0.25 = 7.75 and the body reaches 1 m ahead of its origin,
        // so the origin may not pass 6.75; 0.05 is slack. This catches a car that went through the
        // wall.
        Assert.True(bumper.transform.position.z < 8f - 0.25f - 1f + 0.05f);
    }

    [Fact]
    public void EngineSound_RisesInPitchWithSpeed_AndFallsSilentWithoutControl()
    {
        VehicleController car = null!;
        Ground(() => car = Car("Car", new Vector3(0f, 0.3f, 0f)));
        Run(0.5f);
        Assert.False(car.engineSound!.isPlaying);
        car.acceptsControl = true;
        Run(0.5f);
        Assert.True(car.engineSound.isPlaying);
        Assert.Equal(car.idlePitch, car.engineSound.pitch, 0.05f);
        Hold(KeyCode.W);
        Run(2f);
        // Sampled while the car is still gaining speed, so the later reading has to be higher.
        var middling = car.engineSound.pitch;
        Run(6f);
        var top = car.engineSound.pitch;
        Assert.True(middling > car.idlePitch + 0.2f && top > middling, $"pitch {middling} then {top}");
        // Target and tolerance together accept a pitch from topPitch up to 0.2 above it.
        Assert.Equal(car.topPitch + 0.1f, top, 0.1f);
        car.acceptsControl = false;
        Run(1f);
        Assert.False(car.engineSound.isPlaying);
    }
}
