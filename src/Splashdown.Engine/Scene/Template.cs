namespace Splashdown.Engine;

/// <summary>
/// Builds object templates: trees that are never live (no hooks, invisible to look-ups) and are
/// brought to life only as copies through <see cref="EngineObject.Instantiate(GameObject)"/>.
/// </summary>
public static class Template
{
    /// <summary>
    /// Creates a template root named <paramref name="name"/> and runs <paramref name="build"/>; every object
    /// created inside <paramref name="build"/> belongs to the template. Templates made while a scene is
    /// being built are dropped with that scene.
    /// </summary>
    public static GameObject Create(string name, Action<GameObject>? build = null)
    {
        var registry = EngineHost.Require().Objects;
        registry.TemplateDepth++;
        try
        {
            var root = new GameObject(name);
            build?.Invoke(root);
            return root;
        }
        finally
        {
            registry.TemplateDepth--;
        }
    }
}
