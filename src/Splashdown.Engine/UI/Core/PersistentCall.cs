namespace Splashdown.Engine;

/// <summary>
/// A listener set by a scene builder as a method name on a behaviour: copied with its template and
/// aimed at the copy's behaviour, as references inside a copied tree are.
/// </summary>
internal readonly record struct PersistentCall(Behaviour Target, string Method, Delegate Call);
