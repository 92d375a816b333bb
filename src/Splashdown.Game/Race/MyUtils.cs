using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>Shows and hides whole screens by their canvas groups.</summary>
public static class MyUtils
{
    /// <summary>Shows a screen: opaque, interactable, catching the pointer.</summary>
    public static void EnableCG(CanvasGroup cg)
    {
        cg.alpha = 1f;
        cg.interactable = true;
        cg.blocksRaycasts = true;
    }

    /// <summary>Hides a screen: transparent, inert, letting the pointer through.</summary>
    public static void DisableCG(CanvasGroup cg)
    {
        cg.alpha = 0f;
        cg.interactable = false;
        cg.blocksRaycasts = false;
    }

    /// <summary>Hides every screen of <paramref name="cgs"/>, first to last.</summary>
    public static void HideAllCGs(CanvasGroup[] cgs)
    {
        for (var i = 0; i < cgs.Length; i++)
        {
            DisableCG(cgs[i]);
        }
    }
}
