using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>The splash screen: after <see cref="time"/> seconds it opens the main menu.</summary>
public sealed class SceneSwitch_Corvane : Behaviour
{
    /// <summary>Whole seconds the splash stays on screen.</summary>
    public int time;

    /// <summary>Kept for the scene; the target is always scene number 1.</summary>
    public int scene;

    protected override void Start()
    {
        Invoke("Switch", time);
        Screen.fullScreen = true;
        Screen.fullScreenMode = FullScreenMode.ExclusiveFullScreen;
    }

    public void Switch() => SceneManager.LoadScene(1);
}
