namespace Splashdown.Engine;

/// <summary>
/// Resolves a behaviour's method by name into a cached delegate, for callbacks configured by name
/// (tween updates and completions). Resolve once when the callback is set up, then call the delegate.
/// </summary>
public static class NamedMethod
{
    /// <summary>The parameterless method <paramref name="name"/> of <paramref name="type"/> or its bases, or null.</summary>
    public static Action<Behaviour>? Find(Type type, string name) => MessageCache.Resolve(type, name);

    /// <summary>The one-argument method <paramref name="name"/> taking <typeparamref name="TArg"/> (or a wider number), or null.</summary>
    public static Action<Behaviour, TArg>? Find<TArg>(Type type, string name) => MessageCache.Resolve<TArg>(type, name);
}
