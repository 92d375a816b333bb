using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>
/// A line-up of the three characters in their skins and hats, walking, swimming and sitting with
/// their hands held to a bar by IK: for looking at the characters. Not part of the player's flow.
/// </summary>
internal static class CharacterLineupScene
{
    public const string Name = "CharacterLineup";

    public static void Build()
    {
        RenderSettings.ambientLight = new Color(0.62f, 0.66f, 0.74f);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);

        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        cam.transform.position = new Vector3(0f, 1.6f, -6.2f);
        cam.transform.LookAt(new Vector3(0f, 0.8f, 0f));

        var ground = Shapes.CreatePrimitive(PrimitiveType.Plane, new Material { color = Color.FromHex("#9CCC65") });
        ground.name = "Lawn";
        ground.transform.localScale = new Vector3(3f, 1f, 3f);

        var water = Shapes.CreatePrimitive(PrimitiveType.Plane, new Material { color = Color.FromHex("#26C6DA") });
        water.name = "Pool";
        water.transform.position = new Vector3(0f, 0.02f, 0f);
        water.transform.localScale = new Vector3(0.25f, 1f, 0.25f);

        // Boy walks on the left in skin 3 with hat 3.
        Dress(CharacterFactory.Boy, 3);
        var boy = Place(CharacterFactory.Boy, new Vector3(-1.8f, 0f, 0f), 200f, "walk", 3);

        // Girl swims in the middle in skin 6 with hat 6.
        Dress(CharacterFactory.Girl, 6);
        Place(CharacterFactory.Girl, new Vector3(0f, 0.15f, 0f), 180f, "swim", 6);

        // Santa sits on the right, hands pinned to a bar.
        var santa = Place(CharacterFactory.Santa, new Vector3(1.8f, 0.45f, 0f), 160f, "sit", 0);
        var seat = Shapes.CreatePrimitive(PrimitiveType.Cube, new Material { color = Color.FromHex("#FF7043") });
        seat.transform.position = new Vector3(1.8f, 0.22f, 0.05f);
        seat.transform.localScale = new Vector3(0.7f, 0.44f, 0.6f);
        var bar = Shapes.CreatePrimitive(PrimitiveType.Cylinder, new Material { color = Color.FromHex("#FFCA28") });
        bar.transform.position = new Vector3(1.8f, 1.05f, -0.42f);
        bar.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        bar.transform.localScale = new Vector3(0.05f, 0.45f, 0.05f);
        var hold = santa.AddComponent<HoldBar>();
        hold.left = bar.transform.position + new Vector3(0.22f, 0f, 0f);
        hold.right = bar.transform.position - new Vector3(0.22f, 0f, 0f);
        _ = boy;
    }

    private static void Dress(int character, int skin)
    {
        if (character == CharacterFactory.Boy)
        {
            CharacterMaterials.BoyBody.color = CharacterSkins.BoyBodyColours[skin];
            CharacterMaterials.BoyShorts.color = CharacterSkins.BoyShortsColours[skin];
        }
        else if (character == CharacterFactory.Girl)
        {
            CharacterMaterials.GirlBody.color = CharacterSkins.GirlBodyColours[skin];
            CharacterMaterials.GirlShorts.color = CharacterSkins.GirlShortsColours[skin];
        }
    }

    private static GameObject Place(int character, Vector3 position, float yaw, string state, int hat)
    {
        var model = CharacterFactory.CreateLive(character);
        model.transform.position = position;
        model.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        model.GetComponent<CharacterParts>()!.ShowHat(hat);
        model.AddComponent<PlayState>().state = state;
        return model;
    }

    /// <summary>Plays one animator state from the first frame.</summary>
    private sealed class PlayState : Behaviour
    {
        public string state = "idle";

        protected override void Start() => GetComponent<Animator>()?.Play(state);
    }

    /// <summary>Holds both hands on a bar through the animator's IK pass.</summary>
    private sealed class HoldBar : Behaviour
    {
        public Vector3 left;
        public Vector3 right;

        protected override void OnAnimatorIK(int layerIndex)
        {
            var a = GetComponent<Animator>()!;
            a.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            a.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
            a.SetIKPosition(AvatarIKGoal.LeftHand, left);
            a.SetIKPosition(AvatarIKGoal.RightHand, right);
        }
    }
}
