using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Lets a drivable car pick up the coins it drives through.</summary>
public sealed class CarScript : Behaviour
{
    public GameObject coinParticle = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Coin))
        {
            var effect = CoinRespawn.Take(other.gameObject, coinParticle);
            StartCoroutine(ActiveCointAgain(other.gameObject, effect));
        }
    }

    /// <summary>Hides <paramref name="obj"/> for two seconds of game time, then shows it and destroys <paramref name="coinParti"/>.</summary>
    public IEnumerator<Wait> ActiveCointAgain(GameObject obj, GameObject coinParti) => CoinRespawn.HideFor(obj, coinParti);
}
