namespace Splashdown.Game.Shell;

/// <summary>Which scenes a set of rebindable keys belongs to.</summary>
public enum ControlGroup
{
    /// <summary>No rebindable keys: the menus and the fairground keep the first keys.</summary>
    None,

    /// <summary>The races: steering.</summary>
    Race,

    /// <summary>The park (and the kits' playground): walking, driving and jumping.</summary>
    Park,
}
