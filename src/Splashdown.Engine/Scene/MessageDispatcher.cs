namespace Splashdown.Engine;

/// <summary>Delivers messages by name to the behaviours of one object.</summary>
internal sealed class MessageDispatcher
{
    /// <summary>Calls <paramref name="methodName"/> on every behaviour of <paramref name="target"/> that has it.</summary>
    public void Send(GameObject target, string methodName, object? argument, bool requireReceiver)
    {
        var received = false;
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.PendingRemoval)
            {
                continue;
            }
            var call = MessageCache.ResolveBoxed(b.GetType(), methodName);
            if (call is null)
            {
                continue;
            }
            received = true;
            try
            {
                call(b, argument);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{b.GetType().Name}.{methodName} on {target.name}");
            }
        }
        if (!received && requireReceiver)
        {
            Log.Error($"SendMessage {methodName} has no receiver on {target.name}");
        }
    }
}
