/*
 * Checks the minimap overlay through what it produces: the settings and pose of its map camera,
 * and the commands it adds to the UI draw list. Build makes a scene with two possible targets and
 * an overlay that follows the walker. The tests change the target, corner, heading or enabled
 * state and step the host before looking again, because the overlay takes up changes as frames
 * run.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Minimap;

/// <summary>The minimap's camera and round image, headless: what it looks at, how it turns, where it sits.</summary>
public sealed class MinimapTests : HostFixture
{
    private MinimapOverlay minimap = null!;
    private Transform walker = null!;
    private Transform driver = null!;

    private void Build(bool headingUp) => LoadScene("minimap", () =>
    {
        walker = new GameObject("Walker").transform;
        // A yaw of 90 degrees faces the walker along +x, so a map that turns with the heading can
        // be told from one that keeps +z at the top.
        walker.SetPositionAndRotation(new Vector3(10f, 0f, -4f), Quaternion.Euler(0f, 90f, 0f));
        driver = new GameObject("Driver").transform;
        driver.position = new Vector3(-30f, 2f, 50f);
        minimap = new GameObject("Minimap").AddComponent<MinimapOverlay>();
        minimap.target = walker;
        minimap.headingUp = headingUp;
    });

    [Fact]
    public void MapCamera_LooksStraightDownAtTheTarget_DrawingOnlyTheRadarLayer()
    {
        Build(headingUp: true);
        Step();
        var cam = minimap.mapCamera!;
        Assert.True(cam.orthographic);
        Assert.Equal(minimap.viewRadius, cam.orthographicSize);
        // The mask has one bit per layer, so equality also rules out the other layers.
        Assert.Equal(1 << LayerNames.Radar, cam.cullingMask);
        Assert.Same(minimap.texture, cam.targetTexture);
        Assert.Equal(new Vector3(10f, minimap.cameraHeight, -4f), cam.transform.position);
        Assert.True(Vector3.Angle(cam.transform.forward, Vector3.down) < 0.01f);
        // Heading up: the top of the map points the way the walker faces (+x).
        Assert.True(Vector3.Angle(cam.transform.up, Vector3.right) < 0.01f, $"up is {cam.transform.up}");
        Assert.NotSame(cam, Camera.main);

        // The driver stands at y = 2, which shows that the camera height is added to the target's
        // own height and is not a fixed world height.
        minimap.target = driver;
        Step();
        Assert.Equal(new Vector3(-30f, 2f + minimap.cameraHeight, 50f), cam.transform.position);
    }

    [Fact]
    public void NorthUp_KeepsPlusZAtTheTop_WhateverTheHeading()
    {
        Build(headingUp: false);
        Step();
        // The camera looks straight down, so its up vector is the direction at the top of the
        // image. Turning the walker by 200 degrees must leave that at +z.
        walker.rotation = Quaternion.Euler(0f, 200f, 0f);
        Step();
        Assert.True(Vector3.Angle(minimap.mapCamera!.transform.up, Vector3.forward) < 0.01f);
    }

    [Fact]
    public void RoundImage_SitsFramedInTheChosenCorner_AndHidesWithTheOverlay()
    {
        Build(headingUp: true);
        Step();
        var list = EventSystem.Of(Host).DrawList;
        UiDrawCommand? round = null;
        UiDrawCommand? frame = null;
        // The indices keep the place in the draw list, where a later command is painted over an
        // earlier one. They are compared below to show that the ring covers the map's edge.
        int roundAt = -1, frameAt = -1;
        var commands = list.AsSpan();
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == UiDrawKind.RadialFill && ReferenceEquals(c.Texture, minimap.texture))
            {
                (round, roundAt) = (c, i);
            }
            else if (c.Kind == UiDrawKind.RoundedRect && c.Source?.name == "Frame")
            {
                (frame, frameAt) = (c, i);
            }
        }
        Assert.NotNull(round);
        Assert.NotNull(frame);
        // Top right of a 1280 x 720 view at one pixel a unit: 220 across, 24 in from the edges.
        Assert.Equal(new Rect(1280f - 24f - 220f, 24f, 220f, 220f), frame.Value.Rect);
        Assert.Equal(110f, frame.Value.CornerRadius);
        Assert.True(frame.Value.OutlineWidth > 0f);
        // The map is inset by 4 on each side of the frame: it starts at (1040, 28) and is 220 - 8
        // = 212 across.
        Assert.Equal(new Rect(1280f - 24f - 220f + 4f, 28f, 212f, 212f), round.Value.Rect);
        Assert.True(frameAt > roundAt, "the ring is drawn over the map");

        minimap.corner = MinimapCorner.BottomLeft;
        Step();
        // The bottom left corner puts the frame's top at 720 - 24 - 220 = 476, as y runs down the
        // screen in draw commands.
        var moved = false;
        foreach (ref readonly var c in EventSystem.Of(Host).DrawList.AsSpan())
        {
            moved |= c.Kind == UiDrawKind.RoundedRect && c.Source?.name == "Frame" && c.Rect == new Rect(24f, 720f - 24f - 220f, 220f, 220f);
        }
        Assert.True(moved);

        minimap.enabled = false;
        Step();
        // Both halves have to stop: the camera that renders the texture and the command that shows
        // it.
        Assert.False(minimap.mapCamera!.enabled);
        foreach (ref readonly var c in EventSystem.Of(Host).DrawList.AsSpan())
        {
            Assert.False(ReferenceEquals(c.Texture, minimap.texture), "still drawn while hidden");
        }
    }
}
