/*
 * Runs a busy menu with a list of controls, a hovered button, a toast, world text and looping
 * sound, and requires that its frames allocate no managed memory. The order matters: build, warm
 * up, take the baseline, then run the measured frames.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class SteadyUiTests : UiFixture
{
    [Fact]
    public void MenuWithHoverLabelsToastAndSounds_AllocatesNothingPerFrame()
    {
        LoadScene("menu", () =>
        {
            var canvas = DefaultControls.CreateCanvas();
            var list = DefaultControls.CreateRect(canvas, "List", new Vector2(600f, 600f));
            list.gameObject.AddComponent<VerticalLayoutGroup>().spacing = 10f;
            for (var i = 0; i < 4; i++)
            {
                DefaultControls.CreateButton(list, "Button" + i, "Play " + i);
            }
            DefaultControls.CreateSlider(list, "Volume");
            DefaultControls.CreateInputField(list, "Name", "Your name");
            DefaultControls.CreateTitle(canvas, "Title", "SPLASHDOWN");
            var label = new GameObject("Rider").AddComponent<WorldText>();
            label.text = "Robin";
            var music = new GameObject("Music").AddComponent<AudioSource>();
            music.clip = AudioClip.Create("loop", new float[4410]);
            music.loop = true;
        });
        Toast.Show("Welcome back!", 60f);
        Move(640f, 200f); // hovering a button: its look springs and tints every frame
        // One-time costs such as filling caches and growing buffers belong here, before the
        // baseline.
        Step(60);

        // Counts this thread only, so allocations made on other threads do not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0;

        Assert.Equal(0.0, perFrame);
        // Guards against an empty pass: zero bytes would mean little if nothing were drawn or
        // hovered.
        Assert.True(Events.DrawList.Count > 30);
        Assert.NotNull(Events.hoveredGameObject);
    }
}
