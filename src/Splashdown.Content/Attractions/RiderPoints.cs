using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The points every seated attraction model carries for its rider, by name. A seat is an empty transform
/// named <see cref="Seat"/> lying on the cushion where the rider's bottom rests, its +z the rider's
/// forward; under it sit one root per character (named after the character's model, "YoungBoy",
/// "YoungGirl", "Santa") for a chair-seated pose ("sit", "drive", "swing": the root stays on the floor
/// under the hips), and the four IK targets for hands and feet. The targets' rotations are the hand and
/// foot bones' rotations when pinned fully: a hand turned to grip, a foot flat on its rest.
/// </summary>
public static class RiderPoints
{
    /// <summary>The seat on the cushion; parent of the per-character roots and the four IK targets.</summary>
    public const string Seat = "Seat";

    /// <summary>The left hand's IK target (an <c>IKPoints.leftPoint</c>).</summary>
    public const string LeftHand = "LeftHandPoint";

    /// <summary>The right hand's IK target (an <c>IKPoints.rightPoint</c>).</summary>
    public const string RightHand = "RightHandPoint";

    /// <summary>The left foot's IK target (an <c>IKPoints.LeftFootPoint</c>).</summary>
    public const string LeftFoot = "LeftFootPoint";

    /// <summary>The right foot's IK target (an <c>IKPoints.RightFootPoint</c>).</summary>
    public const string RightFoot = "RightFootPoint";

    /// <summary>The scale riders are shown at in the park.</summary>
    public const float ParkScale = 2f;

    // Measured on the models: bottom of the hips above the root in the chair-seated clips, at the park's scale.
    private static readonly float[] SeatedBottoms = [0.42f, 0.39f, 0.64f];

    /// <summary>
    /// How high character <paramref name="characterIndex"/>'s bottom sits above its root in a chair-seated
    /// pose at the park's scale of 2, in world units: how far below a seat its root goes.
    /// </summary>
    public static float SeatedBottom(int characterIndex)
    {
        CharacterFactory.CheckIndex(characterIndex);
        return SeatedBottoms[characterIndex];
    }

    /// <summary>The transform under <paramref name="seat"/> where character <paramref name="characterIndex"/>'s root goes when seated.</summary>
    public static Transform RiderRoot(Transform seat, int characterIndex) =>
        seat.Find(CharacterFactory.GetName(characterIndex)) ?? throw new ArgumentException($"{seat.name} has no place for {CharacterFactory.GetName(characterIndex)}", nameof(seat));
}
