using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>One rebindable action: its group, the name the controls panel shows, where it is stored, and its first keys.</summary>
public sealed record BoundAction(ControlGroup Group, string Name, string StoredKey, KeyCode Key, KeyCode SecondKey);
