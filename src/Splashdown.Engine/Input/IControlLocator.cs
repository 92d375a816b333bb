namespace Splashdown.Engine;

/// <summary>Finds UI controls by object name for scripted clicks.</summary>
public interface IControlLocator
{
    /// <summary>
    /// The centre of the active, interactable control named <paramref name="name"/> in window pixels;
    /// false with a reason when it is missing, hidden or not interactable.
    /// </summary>
    bool TryLocate(string name, out Vector2 centre, out string problem);
}
