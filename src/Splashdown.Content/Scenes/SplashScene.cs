/*
 * Builds the splash screen in one pass: a camera with the audio listener, then a canvas holding
 * the background, logo, tagline and studio name. Two scripts take over from there. One receives
 * the logo, the tagline's group and an audio source to work with; the other receives the delay and
 * the number of the scene that follows.
 */
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Scenes;

/// <summary>Scene number 0: the game's logo splashes down over a sunny pool, then the main menu opens.</summary>
internal static class SplashScene
{
    /// <summary>Seconds the splash stays before the main menu.</summary>
    public const int Seconds = 3;

    public static void Build()
    {
        // Runs before the scene creates its audio source, so the player's saved volume already
        // applies to the first sound.
        MenuAudio.ApplyStoredVolume();
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.FromHex("#2196F3");
        cam.gameObject.AddComponent<AudioListener>();

        var canvas = MenuParts.Canvas("SplashCanvas");
        var sky = DefaultControls.CreatePanel(canvas, "Background", Color.white, 0f, 0f);
        sky.texture = Backgrounds.Sunburst;
        // The backdrop is decoration, so it is kept out of pointer hit tests.
        sky.raycastTarget = false;
        MenuParts.Bubbles(sky, 22, 3);

        var logo = MenuParts.Logo(canvas, "Logo", "Splashdown", 160);
        logo.anchoredPosition = new Vector2(0f, 70f);

        var tagline = DefaultControls.CreateImage(canvas, "Tagline", UiTheme.Coral, new Vector2(520f, 72f), 36f);
        tagline.raycastTarget = false;
        // With a height of 72 centred on -80, the banner spans -116 to -44, clear of the logo's
        // anchor at 70.
        tagline.rectTransform!.anchoredPosition = new Vector2(0f, -80f);
        tagline.gameObject.AddComponent<Shadow>().effectColor = UiTheme.Lip(UiTheme.Coral);
        tagline.GetComponent<Shadow>()!.effectDistance = new Vector2(0f, -7f);
        var taglineText = DefaultControls.CreateText(tagline, "Label", "WATER PARK RACE", 40, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        taglineText.rectTransform!.Stretch();
        // The group sits on the banner, the label's parent, so a single alpha covers both.
        var group = tagline.gameObject.AddComponent<CanvasGroup>();

        var studio = DefaultControls.CreateText(canvas, "Studio", "Corvane Games", 26, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(studio, new Vector2(0.5f, 0f), new Vector2(600f, 40f), new Vector2(0f, 24f));
        studio.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -2f);

        var audio = canvas.gameObject.AddComponent<AudioSource>();
        // Stays silent on load; no clip is set here either, so sound depends on the script that is
        // handed this source.
        audio.playOnAwake = false;
        var drop = canvas.gameObject.AddComponent<LogoDrop>();
        drop.logo = logo;
        drop.tagline = group;
        drop.sound = audio;

        var switcher = new GameObject("SceneSwitch").AddComponent<SceneSwitch_Corvane>();
        switcher.time = Seconds;
        // A scene number, not a name: it must keep matching the main menu's place in the scene
        // order.
        switcher.scene = 1;
    }
}
