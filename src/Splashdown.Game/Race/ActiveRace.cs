namespace Splashdown.Game.Race;

/// <summary>The race controller of the scene loaded now: the last one created, until it is destroyed.</summary>
public static class ActiveRace
{
    /// <summary>The scene's race controller, or null outside a race.</summary>
    public static IRaceController? Controller
    {
        get => controller;
        private set => controller = value;
    }

    [ThreadStatic] private static IRaceController? controller;

    /// <summary>Called by a race controller when it is created.</summary>
    public static void Register(IRaceController controller) => Controller = controller;

    /// <summary>Called by a race controller when it is destroyed; a newer controller stays.</summary>
    public static void Unregister(IRaceController controller)
    {
        if (ReferenceEquals(Controller, controller))
        {
            Controller = null;
        }
    }

    /// <summary>Forgets the controller, for a fresh run.</summary>
    public static void Clear() => Controller = null;
}
