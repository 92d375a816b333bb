using Splashdown.Engine;
using Splashdown.Engine.Raylib;

namespace Splashdown.Bench;

/// <summary>What the game's window adds to a host, so the park is measured and pictured as it is played: its screens and the labels over the booths.</summary>
internal static class ParkWindow
{
    public static void Install(EngineHost host, GameWindow window)
    {
        var ui = UiLayer.Install(host, window.Presenter.AddLayer);
        window.Closing += () => ui.Dispose();
        EventSystem.Of(host).worldToScreen = new Projection();
    }

    /// <summary>World labels through the main camera, as the game projects them.</summary>
    private sealed class Projection : IWorldToScreen
    {
        public bool TryWorldToScreen(Vector3 world, out Vector2 screen, out float distance)
        {
            var cam = Camera.main;
            if (cam is null)
            {
                screen = default;
                distance = 0f;
                return false;
            }
            var p = cam.WorldToScreenPoint(world);
            screen = new Vector2(p.x, p.y);
            distance = p.z;
            return p.z > 0f;
        }
    }
}
