using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Game.Tests.Park;

/// <summary>A headless run with the smallest park loaded; <c>extra</c> adds a test's own pieces to the scene.</summary>
public abstract class ParkFixture : GameFixture
{
    private int sceneNumber = 60;

    internal MiniPark Park { get; private set; } = null!;

    protected GameManagerScript Manager => Park.Manager;

    /// <summary>Stores <paramref name="cash"/> and <paramref name="character"/>, loads the mini park, lets it start.</summary>
    internal void OpenPark(int cash = 0, int character = 0, int mode = 0, Action<MiniPark>? extra = null)
    {
        StartRun();
        Settings.SetInt("Cash", cash);
        Settings.SetInt("SelectedCharacter", character);
        Settings.SetInt("ModeNo", mode);
        var park = new MiniPark();
        Park = park;
        Load("MiniPark" + sceneNumber, sceneNumber++, () =>
        {
            park.Build();
            extra?.Invoke(park);
        });
        Frames(2);
    }

    protected int Cash => Settings.GetInt("Cash");

    /// <summary>A trigger zone at <paramref name="at"/> carrying <typeparamref name="T"/>.</summary>
    protected static T Zone<T>(string name, Vector3 at, Vector3 size, string tag = "Untagged")
        where T : Behaviour, new()
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return go.AddComponent<T>();
    }

    /// <summary>Puts the walking character at <paramref name="at"/> and lets the physics see it there.</summary>
    protected void WalkTo(Vector3 at, int fixedSteps = 2)
    {
        Manager.SelectedCharacter.transform.position = at;
        Seconds(fixedSteps * 0.02 + 0.001);
    }
}
