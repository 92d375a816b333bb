using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>The coin taken on foot or by car: hidden and untouchable for two seconds, then back, its effect gone.</summary>
internal static class CoinRespawn
{
    public const float HiddenSeconds = 2f;

    private static readonly WaitForSeconds Hidden = new(HiddenSeconds);

    /// <summary>Logs "COIN", leaves an effect above the coin, pays one coin.</summary>
    public static GameObject Take(GameObject coin, GameObject coinParticle)
    {
        Log.Info("COIN");
        var effect = EngineObject.Instantiate(coinParticle, coin.transform.position + new Vector3(0f, 1f, 0f), Quaternion.identity);
        CoinManagerScript.instance?.AddCoins(1);
        return effect;
    }

    public static IEnumerator<Wait> HideFor(GameObject obj, GameObject coinParti)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        var box = obj.GetComponent<BoxCollider>();
        SetShown(renderer, box, false);
        yield return Hidden;
        SetShown(renderer, box, true);
        EngineObject.Destroy(coinParti);
    }

    private static void SetShown(MeshRenderer? renderer, BoxCollider? box, bool shown)
    {
        if (renderer is not null)
        {
            renderer.enabled = shown;
        }
        if (box is not null)
        {
            box.enabled = shown;
        }
    }
}
