namespace Splashdown.Kits;

/// <summary>How a <see cref="VehicleController"/> moves: on raycast wheels, on bouncy wheels, or afloat.</summary>
public enum VehicleKind
{
    /// <summary>A road car on sprung wheels.</summary>
    Car,

    /// <summary>A low, quick car on casters that bounces off walls and other bumper cars.</summary>
    BumperCar,

    /// <summary>A boat: floats on the water's surface, pushed by a propeller and turned by a rudder; no wheels.</summary>
    Boat,
}
