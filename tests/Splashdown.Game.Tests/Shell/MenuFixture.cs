using System.Globalization;
using Splashdown.Content.Scenes;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Shell;

/// <summary>A headless run of the game's real screens, clicked through the event system as a player would.</summary>
public abstract class MenuFixture : GameFixture
{
    /// <summary>
    /// Starts a run with every scene registered (and <paramref name="config"/> as its config.json, if given),
    /// lets <paramref name="prepare"/> set stored data, then opens <paramref name="scene"/>.
    /// </summary>
    protected void Open(string scene, string ads = "fill=1,delay=0,video=finished", Action? prepare = null, string? config = null, string? dataDirectory = null)
    {
        StartRun(ads, config: config, dataDirectory: dataDirectory);
        GameScenes.RegisterAll(Host.Scenes);
        prepare?.Invoke();
        Visit(scene);
    }

    /// <summary>Loads <paramref name="scene"/> now in the running game and lets it start.</summary>
    protected void Visit(string scene)
    {
        Host.LoadSceneNow(scene);
        Frames(2);
    }

    protected string ActiveScene => Host.ActiveScene.name;

    /// <summary>Presses and releases on the control named <paramref name="name"/>; fails if it could not be clicked.</summary>
    protected void Click(string name)
    {
        var errors = Host.LogSink.ErrorCount;
        var at = Host.TimeState.UnscaledTime.ToString("R", CultureInfo.InvariantCulture);
        Host.InputSource = ScriptedInput.Parse([at + " click " + name]);
        Frames(3);
        Assert.True(Host.LogSink.ErrorCount == errors, $"clicking {name} logged: {LastError()}");
    }

    /// <summary>Holds down key <paramref name="key"/> for a frame.</summary>
    protected void Tap(string key)
    {
        var t = Host.TimeState.UnscaledTime;
        Host.InputSource = ScriptedInput.Parse([Time(t) + " key " + key + " down", Time(t + 0.05) + " key " + key + " up"]);
        Frames(6);
    }

    /// <summary>The active object named <paramref name="name"/>.</summary>
    protected static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>The object named <paramref name="name"/>, shown or hidden.</summary>
    protected GameObject Any(string name)
    {
        foreach (var go in Host.LiveObjects)
        {
            if (go.name == name && !go.IsDestroyed)
            {
                return go;
            }
        }
        throw new InvalidOperationException($"no object named {name}");
    }

    protected static T Find<T>()
        where T : Component => EngineObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in the scene");

    private string LastError()
    {
        var entries = Host.LogSink.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Level == LogLevel.Error)
            {
                return entries[i].Message;
            }
        }
        return "";
    }

    private static string Time(double t) => t.ToString("R", CultureInfo.InvariantCulture);
}
