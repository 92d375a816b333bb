namespace Splashdown.Services;

/// <summary>One ping: poll <see cref="IsDone"/> or handle <see cref="Completed"/>; both happen on the main thread.</summary>
public sealed class PingRequest
{
    internal PingRequest(string address) => Address = address;

    /// <summary>The address pinged, as given.</summary>
    public string Address { get; }

    /// <summary>True once the ping finished, replied or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when a reply came back in time.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>Reply time in milliseconds; -1 until done, or when no reply came.</summary>
    public int ReplyMs { get; private set; } = -1;

    /// <summary>Raised once, on the main thread, when the ping finished.</summary>
    public event Action<PingRequest>? Completed;

    /// <summary>Finishes the ping with a reply time in milliseconds, or null for no reply.</summary>
    internal void Complete(int? replyMs)
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        Succeeded = replyMs is not null;
        ReplyMs = replyMs ?? -1;
        var handler = Completed;
        Completed = null;
        handler?.Invoke(this);
    }
}
