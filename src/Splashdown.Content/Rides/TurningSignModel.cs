using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// A lettered board on a striped pole that turns now and then: a <see cref="Rotator"/> on "schild" swings
/// it round, eases off and rests, over and over (its curve loops every 7 s). The board reads the same on
/// both faces and its bulbs chase. The pole's foot is the root's origin.
/// </summary>
public static class TurningSignModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "TurningSign";

    /// <summary>
    /// A sign reading <paramref name="text"/>, <paramref name="width"/> wide, its middle <paramref name="height"/>
    /// above the foot, under <paramref name="parent"/> (local placement zero). <paramref name="standsAlone"/>
    /// false leaves out the pole, for a sign set on top of something.
    /// </summary>
    public static GameObject Create(Transform? parent, string text, float width, float height, Color board, bool standsAlone = true)
    {
        var root = new GameObject(Name);
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var paint = new Material(Name + " paint") { glossiness = 0.35f };
        var signHeight = SignBoards.HeightOf(text, width);
        if (standsAlone)
        {
            var pole = new MeshBuilder();
            pole.Disc(Vector3.zero, 0.8f, 0.3f, RidePalette.Dark, 10);
            pole.CandyPost(new Vector3(0f, 0.3f, 0f), height - (signHeight * 0.5f) - 0.3f, 0.16f, 8, RidePalette.Red, RidePalette.White);
            Shapes.Create("mast", pole.ToFacetedMesh("mast", keepTextureCoordinates: false), paint, root.transform);
        }

        var sign = new GameObject("schild").transform;
        sign.SetParent(root.transform, false);
        sign.localPosition = new Vector3(0f, height, 0f);
        var frame = new MeshBuilder();
        frame.Rounded(Vector3.zero, new Vector3(width + 0.5f, signHeight + 0.5f, 0.3f), 0.15f, Quaternion.identity, board);
        frame.Star(new Vector3(0f, (signHeight * 0.5f) + 0.7f, 0f), Quaternion.identity, 0.55f, 0.2f, RidePalette.Gold);
        frame.Rod(new Vector3(0f, -(signHeight * 0.5f) - 0.3f, 0f), new Vector3(0f, -(signHeight * 0.5f), 0f), 0.2f, RidePalette.Gold, 8);
        RideKit.Show(sign, frame, paint);
        SignBoards.Create("vorne", sign, text, new Vector3(0f, 0f, 0.17f), Quaternion.identity, width, RidePalette.Navy, RidePalette.Yellow);
        SignBoards.Create("hinten", sign, text, new Vector3(0f, 0f, -0.17f), Quaternion.Euler(0f, 180f, 0f), width, RidePalette.Navy, RidePalette.Yellow);

        var rotator = sign.gameObject.AddComponent<Rotator>();
        rotator.curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(3.5f, 1f), new Keyframe(4.5f, 0f), new Keyframe(7f, 0f))
        {
            preWrapMode = AnimationWrapMode.Loop,
            postWrapMode = AnimationWrapMode.Loop,
        };
        rotator.speed = 1.6f;
        return root;
    }
}
