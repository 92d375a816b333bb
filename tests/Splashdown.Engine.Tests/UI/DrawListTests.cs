/*
 * Checks which draw commands the UI emits for image fills, round images, toasts and labels that
 * follow world objects. The tests build objects, call Step so that the lists are filled, then read
 * the commands back in drawing order. Toasts are looked up in the separate overlay list. World
 * labels need a projection, which FlatView supplies with arithmetic simple enough to predict pixel
 * positions by hand.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class DrawListTests : UiFixture
{
    private sealed class FlatView : IWorldToScreen
    {
        // Looks down +z from the origin: x to the right, y up, 100 pixels per unit at distance 1.
        public bool TryWorldToScreen(Vector3 world, out Vector2 screen, out float distance)
        {
            // The point (1, 0, 2) lands at x = 640 + 100 / 2 = 690 and y = 360. World y is
            // subtracted because screen y grows downward. The outputs are filled in even when the
            // result is false, so callers must check the result first.
            distance = world.z;
            screen = new Vector2(640f + (world.x * 100f / world.z), 360f - (world.y * 100f / world.z));
            return world.z > 0.1f;
        }
    }

    /// <summary>
    /// Collects the commands of one named object in the order they are drawn, so tests can check
    /// the sequence as well as the contents.
    /// </summary>
    private List<UiDrawCommand> For(string name)
    {
        var list = new List<UiDrawCommand>();
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            if (c.Source?.name == name)
            {
                list.Add(c);
            }
        }
        return list;
    }

    [Fact]
    public void Fills_CutFlatBarsByClipping_TexturedOnesByTheirQuad_AndRadialOnesIntoAPie()
    {
        var canvas = NewCanvas();
        var bar = NewRect(canvas.transform, "Bar", 100, 100, 400, 40).gameObject.AddComponent<Image>();
        bar.cornerRadius = 20f;
        bar.fillMethod = ImageFillMethod.Horizontal;
        bar.fillAmount = 0.25f;
        var icon = NewRect(canvas.transform, "Icon", 100, 200, 100, 200).gameObject.AddComponent<Image>();
        icon.texture = new UiTexture(4, 4);
        icon.fillMethod = ImageFillMethod.Vertical;
        icon.fillAmount = 0.5f;
        var timer = NewRect(canvas.transform, "Timer", 300, 200, 80, 80).gameObject.AddComponent<Image>();
        timer.fillMethod = ImageFillMethod.Radial360;
        timer.fillAmount = 0.3f;
        Step();

        var b = For("Bar");
        Assert.Equal([UiDrawKind.PushClip, UiDrawKind.RoundedRect, UiDrawKind.PopClip], b.ConvertAll(c => c.Kind));
        // A quarter of 400 pixels is 100, and only the clip is that narrow. The rounded rectangle
        // keeps its full width, so its corners keep their shape and the cut end stays straight.
        Assert.Equal(new Rect(100, 100, 100, 40), b[0].Rect);
        Assert.Equal(new Rect(100, 100, 400, 40), b[1].Rect);
        Assert.Equal(20f, b[1].CornerRadius);

        var i = Assert.Single(For("Icon"));
        Assert.Equal(UiDrawKind.Texture, i.Kind);
        // The icon covers y 200 to 400, so half of it starts at 300. The texture coordinates are
        // cut in the same proportion, which keeps the picture from being squashed into the smaller
        // quad.
        Assert.Equal(new Rect(100, 300, 100, 100), i.Rect); // the bottom half
        Assert.Equal(new Rect(0, 0.5f, 1, 0.5f), i.Uv);

        var t = Assert.Single(For("Timer"));
        // The pie keeps its fill amount in the command instead of being cut by a clip or a smaller
        // quad.
        Assert.Equal((UiDrawKind.RadialFill, 0.3f), (t.Kind, t.FillAmount));
    }

    [Fact]
    public void EllipseImages_DrawAWholeRoundFill_OfACamerasRenderTextureToo()
    {
        var canvas = NewCanvas();
        var picture = new RenderTexture(64, 64);
        var map = NewRect(canvas.transform, "Map", 1000, 20, 200, 200).gameObject.AddComponent<Image>();
        map.texture = picture;
        map.ellipse = true;
        Step();

        var m = Assert.Single(For("Map"));
        // An ellipse uses the same command kind as a radial fill, with the amount at a full 1.
        Assert.Equal((UiDrawKind.RadialFill, 1f), (m.Kind, m.FillAmount));
        Assert.Same(picture, m.Texture);
        Assert.Equal(new Rect(1000, 20, 200, 200), m.Rect);
        Assert.Equal((64, 64), (m.Texture!.width, m.Texture.height));
    }

    [Fact]
    public void Toast_ShowsNearTheBottom_FadesOut_AndIsLogged()
    {
        Toast.Show("Not enough coins!");
        Step();
        Assert.Equal("Not enough coins!", Toast.message);
        Assert.True(Events.OverlayDrawList.TryFindText("Not enough coins!", out var run));
        // The lower part of a 720 pixel high screen: anywhere from y = 432 down to the bottom
        // edge.
        Assert.InRange(run.Rect.center.y, 720 * 0.6f, 720f);
        Assert.InRange(run.Rect.center.x, 639f, 641f);
        Assert.True(Host.LogSink.Contains("toast: Not enough coins!"));

        Host.RunSeconds(1.8);
        // Searching for just "coins" also works, since the lookup matches part of a text. The
        // alpha range is wide because the test only needs to catch the toast partway through its
        // fade.
        Assert.True(Events.OverlayDrawList.TryFindText("coins", out var fading));
        Assert.InRange(fading.Color.a, 0.05f, 0.9f);
        Host.RunSeconds(0.3);
        // Roughly 2.1 seconds after it appeared the toast must be gone, both as a message and as
        // drawn commands.
        Assert.Null(Toast.message);
        Assert.Equal(0, Events.OverlayDrawList.Count);
    }

    [Fact]
    public void WorldLabels_FollowTheirObjects_FarOnesFirst_AndNoneBehindTheCamera()
    {
        Events.worldToScreen = new FlatView();
        WorldText Label(string text, Vector3 at)
        {
            var go = new GameObject(text);
            go.transform.position = at;
            var label = go.AddComponent<WorldText>();
            label.text = text;
            // With no offset and no outline, the label's position depends on its projected point
            // alone, and the list holds one entry for each visible label.
            label.offset = Vector3.zero;
            label.outlineWidth = 0f;
            return label;
        }
        Label("Near", new Vector3(1f, 0f, 2f));
        Label("Far", new Vector3(0f, 0f, 10f));
        Label("Behind", new Vector3(0f, 0f, -5f));
        Step();

        var texts = new List<string>();
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            texts.Add(c.GetText());
        }
        // Far is drawn before Near so that the nearer label paints over it. Behind has a negative
        // z, for which the view returns false, so it is missing.
        Assert.Equal(["Far", "Near"], texts);
        Events.DrawList.TryFindText("Near", out var near);
        Assert.Equal(690f, near.Rect.center.x, 2);
        Assert.Equal(360f, near.Rect.yMax, 2); // the label stands on its point
    }

    [Theory]
    [InlineData(true, new[] { "Zed", "Nina" })]
    [InlineData(false, new[] { "Otto", "Zed", "Nina" })]
    public void LabelsThatAvoidOverlap_LeaveOutTheFartherOfTwoThatCollide(bool avoid, string[] drawn)
    {
        Events.worldToScreen = new FlatView();
        WorldText Label(string text, Vector3 at)
        {
            var go = new GameObject(text);
            go.transform.position = at;
            var label = go.AddComponent<WorldText>();
            label.text = text;
            label.offset = Vector3.zero;
            label.outlineWidth = 0f;
            label.avoidOverlap = avoid;
            return label;
        }
        // Otto projects to about (640.8, 359.7) and Nina to (640, 360), so the two collide. Otto
        // is farther away, at depth 6 against 4, and is the one dropped when overlap is avoided.
        Label("Otto", new Vector3(0.05f, 0.02f, 6f));
        Label("Nina", new Vector3(0f, 0f, 4f));
        // Clear of both: always drawn, between them in depth.
        Label("Zed", new Vector3(-4f, -3f, 5f));
        Step();

        var texts = new List<string>();
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            texts.Add(c.GetText());
        }
        // Farthest first, as ever.
        Assert.Equal(drawn, texts.Where(t => t != "").ToArray());
    }
}
