/*
 * Scales lengths by the ratio of the current screen to the reference layout, and sets a whole
 * array of objects or colliders to one state.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Ads;

/// <summary>Conversions between the 1280 x 720 reference layout and screen pixels, and group toggles.</summary>
public static class AppController_Corvane
{
    /// <summary>
    /// Reference to screen: 640 on a 1920-pixel-wide screen gives 960; getRWidth turns 960 back
    /// into 640.
    /// </summary>
    public static float getMWidth(float pWidth) => pWidth * 100f / 1280f / 100f * Screen.width;

    public static float getMHeight(float pHeight) => pHeight * 100f / 720f / 100f * Screen.height;

    public static float getRWidth(float pWidth) => pWidth * 100f / Screen.width / 100f * 1280f;

    public static float getRHeight(float pHeight) => pHeight * 100f / Screen.height / 100f * 720f;

    /// <summary>
    /// Despite the name, true activates the objects.
    /// </summary>
    public static void ButtonsOff(GameObject[] objects, bool show)
    {
        foreach (var o in objects)
        {
            o.SetActive(show);
        }
    }

    public static void CollidersOff(GameObject[] objects, bool enable)
    {
        foreach (var o in objects)
        {
            var c = o.GetComponent<Collider>();
            // Objects without a collider are skipped.
            if (c is not null)
            {
                c.enabled = enable;
            }
        }
    }
}
