using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

/// <summary>Steering with the keys and the stick: a held key is a steady drag, under the same race rules.</summary>
public sealed class KeySteeringTests : RaceFixture
{
    private const int HeldFrames = 30;

    private float LocalX => Player.transform.localPosition.x;

    // The offsets frame by frame while `hold` steers, from its first frame, in a fresh race released at GO.
    private List<float> Offsets(Action hold, int frames = HeldFrames)
    {
        StartRace();
        StartAndRelease();
        Seconds(1);
        hold();
        var offsets = new List<float>(frames);
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            offsets.Add(LocalX);
        }
        return offsets;
    }

    // A drag that moves at `speed` of the keys' pace, one step each frame after the press.
    private void SteadyDrag(float speed, int frames = HeldFrames)
    {
        var step = speed * SteerDrag.WidthsPerSecond * Host.Screen.Width / 60f;
        var from = new Vector2(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.6f);
        Pointer.Press(from);
        for (var i = 1; i < frames; i++)
        {
            Pointer.Move(from + new Vector2(step * i, 0f));
        }
    }

    [Theory]
    [InlineData("d", 1f)]
    [InlineData("right", 1f)]
    [InlineData("a", -1f)]
    [InlineData("stick 1", 1f)]
    // Pushed 0.6 of the way the stick reads half (its dead zone is a fifth), so it drags at half the pace.
    [InlineData("stick 0.6", 0.5f)]
    [InlineData("stick -0.6", -0.5f)]
    public void AHeldKeyOrStick_ReachesTheSameOffsetsAsADragAtItsPace(string input, float speed)
    {
        var dragged = Offsets(() => SteadyDrag(speed));
        var held = Offsets(() =>
        {
            if (input.StartsWith("stick ", StringComparison.Ordinal))
            {
                Pointer.Stick(float.Parse(input[6..], System.Globalization.CultureInfo.InvariantCulture));
                return;
            }
            Assert.True(KeyNames.TryParse(input, out var key));
            Pointer.Key(key, true);
        });

        Assert.True(MathF.Abs(dragged[^1]) > 0.1f, $"the drag steered only to {dragged[^1]}");
        Assert.Equal(MathF.Sign(speed), MathF.Sign(held[^1]));
        for (var i = 0; i < HeldFrames; i++)
        {
            Assert.True(MathF.Abs(dragged[i] - held[i]) < 1e-4f, $"frame {i}: drag {dragged[i]}, held {held[i]}");
        }
    }

    [Fact]
    public void LettingGo_ReturnsToTheMiddleAsAReleaseDoes_AndADragJoiningTheKeysCarriesOnFromThere()
    {
        var x = Offsets(() => Pointer.Key(KeyCode.D, true), 40)[^1];
        Pointer.Key(KeyCode.D, false);
        Frames(2);
        Assert.InRange(LocalX, 0.1f, x);
        Frames(90);
        Assert.Equal(0f, LocalX, 2);

        // Keys first, then the pointer held still on top: the rider neither jumps nor returns while either is held.
        Pointer.Key(KeyCode.D, true);
        Frames(30);
        var from = new Vector2(Host.Screen.Width * 0.2f, Host.Screen.Height * 0.6f);
        Pointer.Press(from);
        Pointer.Key(KeyCode.D, false);
        Frames(2);
        var held = LocalX;
        Frames(20);
        Assert.True(LocalX >= held - 0.01f, $"{LocalX} fell back from {held}");
        Assert.True(held > 0.2f);
        Pointer.Release();
        Frames(90);
        Assert.Equal(0f, LocalX, 2);
    }

    [Fact]
    public void HoldingAKey_KeepsTheRaceRules_NoSteeringBeforeGo_TakeOffPastOne_AndALockAfterLanding()
    {
        StartRace();
        Pointer.Key(KeyCode.RightArrow, true);
        Race.SetGame();
        var start = LocalX;
        Seconds(2);
        Assert.Equal(start, LocalX, 5);

        // Held through GO, the key begins its drag when steering comes on, never with a jump.
        RunUntil(() => Player.CanSteer, 3);
        var maxOnRoad = 0f;
        while (!Player.IsFlying() && Host.TimeState.UnscaledTime < 20)
        {
            Frames(1);
            maxOnRoad = MathF.Max(maxOnRoad, MathF.Abs(LocalX));
        }
        Assert.Equal(PlayerController.CONTROLMODE.FLY, Player.ControlMode);
        Assert.InRange(maxOnRoad, 1f, Player.maxAngle);
        Pointer.Key(KeyCode.RightArrow, false);

        Assert.True(RunUntil(() => !Player.IsFlying(), 4));
        Assert.False(Player.CanSteer);
        Pointer.Key(KeyCode.RightArrow, true);
        Frames(6);
        Assert.Equal(0f, LocalX, 4);
        Assert.True(RunUntil(() => Player.CanSteer, 1));
        Frames(20);
        Assert.True(LocalX > 0f);
    }
}
