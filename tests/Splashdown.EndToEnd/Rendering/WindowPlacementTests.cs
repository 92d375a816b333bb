using Splashdown.Engine.Raylib;

namespace Splashdown.EndToEnd.Rendering;

public sealed class WindowPlacementTests
{
    private static readonly DesktopRect Wide = new(0, 0, 1920, 1080);
    private static readonly DesktopRect Small = new(1920, 0, 1280, 800);

    [Theory]
    // The design size fits as it is, centred; too tall a portrait window shrinks to clear the task bar.
    [InlineData(1280, 720, 320, 328, 1280, 720)]
    [InlineData(720, 1280, 600, 48, 720, 1280)]
    [InlineData(720, 1280, 692, 24, 535, 952, 1000)]
    public void FirstStart_FitsTheDesignSizeForTheShape_CentredOnTheDisplay(int w, int h, int x, int y, int fw, int fh, int displayHeight = 1376)
    {
        var display = new DesktopRect(0, 0, 1920, displayHeight);
        var placed = WindowPlacement.FirstStart(w, h, display);
        Assert.Equal((fw, fh), (placed.Width, placed.Height));
        Assert.True(placed.Height <= displayHeight - WindowPlacement.TaskBarRoom);
        Assert.Equal((x, y), (placed.X, placed.Y));
    }

    [Theory]
    // Where it was, on a display that is still there: back exactly.
    [InlineData(200, 150, 1000, 600, 0, 200, 150, 1000, 600, 0)]
    // On the second display, now unplugged: onto the first, kept whole.
    [InlineData(2100, 100, 1000, 600, 1, 920, 100, 1000, 600, 0, true)]
    // Half off the bottom right of the first display: moved on.
    [InlineData(1500, 900, 1000, 600, 0, 920, 480, 1000, 600, 0)]
    // Larger than the smaller display it was on: shrunk keeping its shape, then kept on it.
    [InlineData(1950, 10, 1600, 900, 1, 1920, 10, 1280, 720, 1)]
    // Far off every display with no display remembered: onto the first.
    [InlineData(-5000, -5000, 800, 450, 7, 0, 0, 800, 450, 0)]
    public void Restore_BringsTheRememberedWindowOntoADisplayThatExists(
        int x, int y, int w, int h, int display, int wantX, int wantY, int wantW, int wantH, int wantDisplay, bool unplugged = false)
    {
        DesktopRect[] displays = unplugged ? [Wide] : [Wide, Small];
        var placed = WindowPlacement.Restore(new DesktopRect(x, y, w, h), display, displays, out var index);
        Assert.Equal(new DesktopRect(wantX, wantY, wantW, wantH), placed);
        Assert.Equal(wantDisplay, index);
    }

    [Fact]
    public void Turned_KeepsTheWindowsMiddle_AndStaysOnItsDisplay()
    {
        // A landscape window near the top turning portrait keeps its middle across but not off the display.
        var turned = WindowPlacement.Turned(720, 1280, 960, 300, Wide);
        Assert.Equal(960 - (turned.Width / 2), turned.X);
        Assert.Equal(0, turned.Y);
        Assert.True(turned.Height <= Wide.Height - WindowPlacement.TaskBarRoom);
    }
}
