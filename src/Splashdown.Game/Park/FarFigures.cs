using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// Puts the park's other riders away while they are far from the player: a figure is a dozen parts drawn
/// one by one and an animator to pose, and past <see cref="distance"/> it is a few pixels tall. Looks from
/// where the player is (the walker, or the rider model on a ride) a few times a second; allocates nothing.
/// </summary>
public sealed class FarFigures : Behaviour
{
    /// <summary>The figures (each a model root that can be hidden whole).</summary>
    public List<GameObject> figures = new();

    /// <summary>Beyond this, in world units, a figure is hidden.</summary>
    public float distance = 55f;

    /// <summary>Frames between looks; the figures are looked at in turn, a share each frame.</summary>
    public int interval = 12;

    private Vector3 from;
    private int next;

    protected override void Update()
    {
        var park = GameManagerScript.instance;
        if (park is not null)
        {
            if (park.SelectedCharacter.activeInHierarchy)
            {
                from = park.SelectedCharacter.transform.position;
            }
            else if (park.FakeCharacter.activeInHierarchy)
            {
                from = park.FakeCharacter.transform.position;
            }
        }
        var count = figures.Count;
        if (count == 0)
        {
            return;
        }
        var share = Math.Max(1, (count + interval - 1) / interval);
        var far = distance * distance;
        for (var k = 0; k < share; k++)
        {
            next = (next + 1) % count;
            var figure = figures[next];
            if (!IsAlive(figure))
            {
                continue;
            }
            var show = (figure.transform.position - from).sqrMagnitude < far;
            if (figure.activeSelf != show)
            {
                figure.SetActive(show);
            }
        }
    }
}
