using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>
/// The race's pointer, with the steering keys and the stick folded in as a steady drag: while "Horizontal" is
/// held (A and D, the arrows, or whatever the player bound, and the left stick) the drag goes on across the
/// screen at <see cref="WidthsPerSecond"/> screen widths a second, scaled by how far the stick is pushed. So a
/// held key reaches the same offsets as a drag moved at that speed, with the same limits, flights and
/// landings. The pointer and the keys make one drag: it begins when either starts, follows both at once,
/// and ends, returning the rider to the middle as a release does, when neither is held. Positions are
/// pixels from the middle of the screen, as the sliders measure their drags. Read it from the update or
/// the physics step: it moves on once a frame.
/// </summary>
public sealed class SteerDrag
{
    /// <summary>How fast a held key drags, in screen widths a second: one unit of offset in about 0.75 s on the race's own scale.</summary>
    public const float WidthsPerSecond = 0.45f;

    private long frame = -1;
    private bool pointerHeld;
    private bool keysHeld;
    private float keyOffset;
    private float restingX;
    private Vector3 position;
    private bool down;
    private bool held;
    private bool up;

    /// <summary>True in the frame the drag began (the pointer pressed or a steering key pushed, the other not held).</summary>
    public bool Down
    {
        get
        {
            Advance();
            return down;
        }
    }

    /// <summary>True while the drag lasts: the pointer or a steering key (or the stick) is held.</summary>
    public bool Held
    {
        get
        {
            Advance();
            return held;
        }
    }

    /// <summary>True in the frame the drag ended: neither is held any more.</summary>
    public bool Up
    {
        get
        {
            Advance();
            return up;
        }
    }

    /// <summary>Where the drag is now, in pixels from the middle of the screen (y up, as the pointer's).</summary>
    public Vector3 Position
    {
        get
        {
            Advance();
            return position;
        }
    }

    /// <summary>Brings the drag up to this frame; every other member calls it.</summary>
    public void Advance()
    {
        var now = Time.frameCount;
        if (now == frame)
        {
            return;
        }
        frame = now;
        var pointer = Centred(Input.mousePosition);
        var pointerNow = Input.GetMouseButton(0) || Input.GetMouseButtonDown(0);
        var push = Input.GetAxisRaw("Horizontal");
        var keysNow = push != 0f;
        var wasHeld = pointerHeld || keysHeld;
        if (pointerNow && !pointerHeld && wasHeld)
        {
            // The pointer joins a drag the keys began: it carries on from where the drag is, not where it pressed.
            keyOffset += restingX - pointer.x;
        }
        if (!pointerNow && (pointerHeld || !wasHeld))
        {
            restingX = pointer.x;
        }
        if (keysNow && wasHeld && keysHeld)
        {
            keyOffset += push * WidthsPerSecond * Screen.width * Time.unscaledDeltaTime;
        }
        pointerHeld = pointerNow;
        keysHeld = keysNow;
        held = pointerHeld || keysHeld;
        down = held && !wasHeld;
        up = wasHeld && !held;
        if (down || !held)
        {
            keyOffset = 0f;
        }
        var x = (pointerHeld ? pointer.x : restingX) + keyOffset;
        position = new Vector3(x, pointer.y, pointer.z);
    }

    private static Vector3 Centred(Vector3 p) => new(p.x - (Screen.width / 2), p.y - (Screen.height / 2), p.z);
}
