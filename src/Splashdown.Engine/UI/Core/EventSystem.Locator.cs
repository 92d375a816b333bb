namespace Splashdown.Engine;

public sealed partial class EventSystem : IControlLocator
{
    /// <summary>
    /// The centre, in window pixels, of the active, visible, interactable UI object named <paramref name="name"/>
    /// that a press there would reach. False with the reason otherwise: none of that name, inactive, hidden
    /// (alpha 0 or its canvas off), not interactable, off screen, or covered by something else.
    /// </summary>
    public bool TryLocate(string name, out Vector2 centre, out string problem)
    {
        centre = default;
        Place();
        string? best = null;
        var bestRank = -1;
        var objects = host.LiveObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.name != name || go.PendingDestroy || go.GetComponent<RectTransform>() is null)
            {
                continue;
            }
            var rank = Check(go, out var at, out var why);
            if (rank == int.MaxValue)
            {
                centre = at;
                problem = "";
                return true;
            }
            if (rank > bestRank)
            {
                bestRank = rank;
                best = why;
            }
        }
        problem = best ?? $"no UI control named '{name}'";
        return false;
    }

    // Ranks how close an object came to being clickable, so the most telling reason is reported.
    private int Check(GameObject go, out Vector2 centre, out string problem)
    {
        centre = default;
        var canvas = go.GetComponentInParent<Canvas>();
        if (canvas is null)
        {
            problem = $"'{go.name}' is not under a canvas";
            return 0;
        }
        if (!go.activeInHierarchy)
        {
            problem = $"'{go.name}' is inactive";
            return 1;
        }
        if (!canvas.isActiveAndEnabled)
        {
            problem = $"'{go.name}' is hidden: its canvas is off";
            return 2;
        }
        CanvasGroup.GetEffective(go.transform, out var alpha, out _, out var blocks);
        if (alpha <= 0.001f)
        {
            problem = $"'{go.name}' is hidden (alpha 0)";
            return 2;
        }
        var control = go.GetComponentInParent<Selectable>();
        if (control is not null && !control.IsInteractable())
        {
            problem = $"'{go.name}' is not interactable";
            return 3;
        }
        var rect = go.GetComponent<RectTransform>()!.GetScreenRect();
        centre = rect.center;
        var screen = host.Screen;
        if (centre.x < 0f || centre.y < 0f || centre.x >= screen.Width || centre.y >= screen.Height)
        {
            problem = $"'{go.name}' is off screen at {centre}";
            return 4;
        }
        if (!blocks)
        {
            problem = $"'{go.name}' lets the pointer through (a canvas group does not block raycasts)";
            return 5;
        }
        if (!Raycast(centre, out var hit, out var receiver))
        {
            problem = $"'{go.name}' takes no pointer at its centre";
            return 5;
        }
        var reached = control is not null ? ReferenceEquals(receiver, control) : hit.Node.transform.IsChildOf(go.transform);
        if (!reached)
        {
            problem = $"'{go.name}' is covered by '{hit.Node.name}'";
            return 6;
        }
        problem = "";
        return int.MaxValue;
    }
}
