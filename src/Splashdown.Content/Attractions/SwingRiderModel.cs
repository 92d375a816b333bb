using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The figures that fill the swings' spare chairs: a character at the park's scale, seated in the swinging
/// pose (hands up by the chains, legs out on the swing forward). Put a copy's root at the chair's root for
/// that character (<see cref="RiderPoints.RiderRoot"/>) and it sits on the cushion; pin its hands and feet to
/// the chair's IK targets to hold on.
/// </summary>
public static class SwingRiderModel
{
    /// <summary>The pose the riders play.</summary>
    public const string Pose = "swing";

    /// <summary>A template of character <paramref name="characterIndex"/> (0 boy, 1 girl, 2 Santa) riding a swing, for copying into its chairs.</summary>
    public static GameObject CreateTemplate(int characterIndex)
    {
        var template = CharacterFactory.CreateTemplate(characterIndex, HumanControllers.CreateClipSet("SwingRider", Pose));
        template.transform.localScale = Vector3.one * RiderPoints.ParkScale;
        return template;
    }
}
