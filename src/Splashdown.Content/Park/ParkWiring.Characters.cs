using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Park;
using Splashdown.Game.Race;
using Splashdown.Game.Rides;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWiring
{
    /// <summary>The index of the walker's radar centre among its children (the radar reads the third child).</summary>
    public const int RadarCentreChild = 2;

    /// <summary>Riders of the swings' other chairs: a character, a skin and a hat each, not the player.</summary>
    private static readonly (int Character, int Skin, int Hat)[] SwingRiders = [(CharacterFactory.Girl, 3, 3), (CharacterFactory.Boy, 6, -1)];

    /// <summary>The walker templates, the rider models and the swings' riders.</summary>
    private void BuildCharacters()
    {
        var skin = StoredIndex.Read(StoredKeys.SelectedHat, CharacterSkins.Count);
        park.Characters = new GameObject[CharacterFactory.Count];
        park.FakeCharacters = new GameObject[CharacterFactory.Count];
        var riders = new GameObject("Riders").transform;
        riders.SetParent(behaviour, false);
        for (var i = 0; i < CharacterFactory.Count; i++)
        {
            // The player's skin, as the race dresses it: the walker and its rider model share it.
            CharacterSkins.Apply(i, skin);
            park.Characters[i] = Walker(i);
            park.FakeCharacters[i] = Rider(i, riders);
        }
        park.SwingCharacters = new GameObject[SwingRiders.Length];
        for (var i = 0; i < SwingRiders.Length; i++)
        {
            var (c, s, h) = SwingRiders[i];
            park.SwingCharacters[i] = Figure("SwingRider" + i, c, s, h, "swing");
        }
    }

    /// <summary>
    /// The walking character <paramref name="index"/>: tagged "Player", with the third-person controller, its
    /// swimming, the trigger handler, and three markers: the model, a camera target and the radar's centre.
    /// </summary>
    private GameObject Walker(int index) => Template.Create("Walker" + CharacterFactory.GetName(index), root =>
    {
        root.tag = Tags.Player;
        var model = CharacterFactory.CreateLive(index, root.transform, ThirdPersonController.CreateAnimatorController());
        model.transform.localScale = Vector3.one * RiderPoints.ParkScale;
        model.AddComponent<HatSelection>().Hats = model.GetComponent<CharacterParts>()!.Hats;
        var height = CharacterFactory.GetHeight(index) * RiderPoints.ParkScale;
        var eyes = new GameObject("CameraTarget");
        eyes.transform.SetParent(root.transform, false);
        eyes.transform.localPosition = new Vector3(0f, height * 0.85f, 0f);
        var centre = new GameObject("RadarCentre");
        centre.transform.SetParent(root.transform, false);
        centre.transform.SetSiblingIndex(RadarCentreChild);

        var walk = root.AddComponent<ThirdPersonController>();
        walk.height = height;
        walk.radius = 0.45f;
        walk.stepHeight = 0.45f;
        walk.walkSpeed = 3f;
        walk.runSpeed = 7.5f;
        walk.jumpHeight = 1.6f;
        walk.gravity = 26f;
        walk.acceleration = 40f;
        var swim = root.AddComponent<ThirdPersonSwimming>();
        swim.swimSpeed = 3.2f;
        // Feet a little under the surface, so a swimmer stays inside the water's trigger while it floats.
        swim.floatDepth = 0.25f;
        swim.climbOutHeight = 0.5f;
        root.AddComponent<TriggersScript>().coinParticle = coinEffect;
    });

    /// <summary>The rider model <paramref name="index"/>: shown only while the player is carried, posed by the manager.</summary>
    private GameObject Rider(int index, Transform parent)
    {
        var rider = CharacterFactory.CreateLive(index, parent, park.happyAnimController);
        rider.name = "Rider" + CharacterFactory.GetName(index);
        rider.transform.localScale = Vector3.one * RiderPoints.ParkScale;
        rider.AddComponent<HatSelection>().Hats = rider.GetComponent<CharacterParts>()!.Hats;
        var posing = rider.AddComponent<IKScript>();
        posing.animator = rider.GetComponent<Animator>();
        posing.enabled = false;
        // Shown without a seat to take it, it waits out of sight instead of standing where the last ride left it.
        rider.AddComponent<FakeCharacterScript>();
        rider.SetActive(false);
        return rider;
    }

    /// <summary>A template of a rider who is not the player, dressed in its own colours, holding on with the seat's hands and feet.</summary>
    private static GameObject Figure(string name, int character, int skin, int hat, string clip) => Template.Create(name, root =>
    {
        var model = CharacterFactory.CreateLive(character, root.transform, HumanControllers.CreateClipSet(name, clip));
        model.transform.localScale = Vector3.one * RiderPoints.ParkScale;
        RaceCharacters.Dress(model.GetComponent<CharacterParts>()!, skin, hat);
        var posing = model.AddComponent<AudienceIKScript>();
        posing.animator = model.GetComponent<Animator>();
        model.AddComponent<HoldsSeat>().posing = posing;
    });
}
