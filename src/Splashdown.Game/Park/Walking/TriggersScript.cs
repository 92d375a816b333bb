using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Park;

/// <summary>
/// On the walking character: picks up coins, works the lifts' zones, and switches between walking and
/// swimming at the water's edge. Zones are told apart by their tags.
/// </summary>
public sealed partial class TriggersScript : Behaviour
{
    /// <summary>True while this component has the character swimming.</summary>
    public bool inWater;

    public GameObject coinParticle = null!;

    protected override void Start() => FindSwimming();

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.gameObject;
        if (other.CompareTag(Tags.Coin))
        {
            var effect = CoinRespawn.Take(zone, coinParticle);
            StartCoroutine(ActiveCointAgain(zone, effect));
        }
        if (other.CompareTag(Tags.ExitUser))
        {
            LiftOf(zone)?.LiftDown();
        }
        if (other.CompareTag(Tags.InLift))
        {
            var lift = LiftOf(zone);
            if (lift is not null)
            {
                lift.closeFrontDoor();
                lift.LiftFunction(zone);
            }
            zone.SetActive(false);
        }
        if (other.CompareTag(Tags.EnterLift))
        {
            LiftOf(zone)?.OpenFrontDoor();
        }
        if (other.CompareTag(Tags.EnterWater) && !inWater)
        {
            Log.Info("InWater");
            SwimEnter();
            inWater = true;
        }
        if (other.CompareTag(Tags.ExitWater))
        {
            ExitFromWater();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.EnterWater))
        {
            ExitFromWater();
        }
    }

    /// <summary>Back to walking: also used when the player gets out of a car.</summary>
    public void ExitFromWater()
    {
        Log.Info("Exit Water");
        SwimExit();
        inWater = false;
        SoundManager.instance?.StopAllSounds();
    }

    /// <summary>Hides the coin for two seconds of game time, then shows it and destroys its effect.</summary>
    public IEnumerator<Wait> ActiveCointAgain(GameObject obj, GameObject coinParti) => CoinRespawn.HideFor(obj, coinParti);

    private static LiftScript? LiftOf(GameObject zone) => zone.transform.parent?.GetComponent<LiftScript>();

    partial void FindSwimming();

    partial void SwimEnter();

    partial void SwimExit();
}
