namespace Splashdown.Engine;

/// <summary>The loaded scene's name and build number.</summary>
public readonly record struct SceneInfo(string name, int buildIndex)
{
    /// <summary>True once a scene has been loaded.</summary>
    public bool isLoaded => buildIndex >= 0;
}
