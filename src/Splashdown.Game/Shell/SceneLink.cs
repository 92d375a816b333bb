using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>A button's way to another scene: loads <see cref="sceneName"/> at once, as backward and sideways steps do.</summary>
public sealed class SceneLink : Behaviour
{
    /// <summary>The scene loaded by <see cref="Open"/>.</summary>
    public string sceneName = "MainMenu";

    /// <summary>Loads <see cref="sceneName"/> at the start of the next frame.</summary>
    public void Open() => SceneManager.LoadScene(sceneName);
}
