namespace Splashdown.Engine;

/// <summary>A scene the game can load: its name, its build number and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action Build);
