using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Ads;

/// <summary>
/// The scene's connectivity check: a ping with a one-second budget; a reply under 120 ms is a good answer.
/// One check at a time; a request made while one runs is dropped.
/// </summary>
public sealed class CheckInternetConnectivity_Corvane : Behaviour
{
    private const string ProbeAddress = "8.8.8.8";
    private const int GoodReplyMs = 120;

    [ThreadStatic] public static CheckInternetConnectivity_Corvane? _instance;

    public float timeOut = 1f;
    public float tempTime;
    public bool busy;

    protected override void Awake()
    {
        if (!IsAlive(_instance))
        {
            _instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void CheckInternetConnection(Action<bool, int> callback)
    {
        if (busy)
        {
            return;
        }
        busy = true;
        StartCoroutine(StartPing(ProbeAddress, callback));
    }

    /// <summary>Pings <paramref name="address"/> without looking at <see cref="busy"/>.</summary>
    public void CheckPing(string address, Action<bool, int> callback) => StartCoroutine(StartPing(address, callback));

    private IEnumerator<Wait> StartPing(string address, Action<bool, int> callback)
    {
        var ping = GameServices.Current.Network.Ping(address, (int)(timeOut * 1000f));
        while (!ping.IsDone && tempTime < timeOut)
        {
            tempTime += Time.deltaTime;
            yield return Wait.EndOfFrame;
        }
        PingFinished(ping, callback);
    }

    private void PingFinished(PingRequest ping, Action<bool, int> callback)
    {
        // A ping that ended without a reply reports no time; it is a bad answer, not a fast one.
        var answer = tempTime < timeOut && ping.IsDone && ping.Succeeded && ping.ReplyMs < GoodReplyMs;
        busy = false;
        tempTime = 0f;
        callback(answer, ping.ReplyMs);
    }
}
