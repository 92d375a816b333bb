namespace Splashdown.Engine;

public sealed partial class EventSystem
{
    private const int HistorySize = 8;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.12f;
    private const float StickPush = 0.5f;
    private const float OutOfLine = 1e6f;

    private readonly List<GameKeysClaim> claims = new(4);
    private readonly Selectable?[] history = new Selectable?[HistorySize];
    private readonly List<(Selectable Control, Rect Rect)> candidates = new(64);
    private Selectable? selectedControl;
    private bool ringHidden;
    private bool claimDirections;
    private bool claimDpad;
    private bool claimEveryKey;
    private bool claimSpace;
    private bool claimOnDemand;
    private Selectable? submitting;
    private SubmitSource submitSource;
    private MoveDirection heldMove;
    private bool moveHeld;
    private float repeatAt;
    private MoveDirection? stickBefore;

    private enum SubmitSource
    {
        None,
        Enter,
        Space,
        Pad,
    }

    /// <summary>
    /// True while the focus ring shows: a control has the focus and the keys or the pad were used since the
    /// pointer last moved.
    /// </summary>
    public bool focusRingVisible => !ringHidden && selectedControl is not null && EngineObject.IsAlive(selectedControl);

    /// <summary>The focused control (the selected one), or null.</summary>
    public Selectable? focusedControl => EngineObject.IsAlive(selectedControl) ? selectedControl : null;

    /// <summary>
    /// Where to draw the focus ring this frame, in window pixels, and the corner radius of the control's face;
    /// false when no ring shows. Read after the frame's draw lists are built (the window's UI layer does).
    /// </summary>
    public bool TryGetFocusRing(out Rect rect, out float cornerRadius)
    {
        cornerRadius = 0f;
        rect = default;
        EnsureDrawn();
        var c = focusedControl;
        if (ringHidden || c is null || !Available(c, out rect))
        {
            return false;
        }
        cornerRadius = FaceRadius(c, rect);
        // Round the control as drawn: its highlight springs it a little larger about its middle.
        var k = c.CurrentScale;
        if (k != 1f)
        {
            var middle = rect.center;
            rect = new Rect(middle.x - (rect.width * k * 0.5f), middle.y - (rect.height * k * 0.5f), rect.width * k, rect.height * k);
            cornerRadius *= k;
        }
        return true;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with this frame's key and button prompts: the control Escape would press,
    /// and the focused control while the ring shows. Read after the frame's draw lists are built; allocates nothing.
    /// </summary>
    public void CollectPrompts(List<UiPrompt> into)
    {
        into.Clear();
        EnsureDrawn();
        if (TryGetFocusRing(out var ring, out _))
        {
            into.Add(new UiPrompt(ring, selectedControl is Slider ? UiPromptKind.Adjust : UiPromptKind.Submit));
        }
        var back = TopmostWithRole(startOnly: false, out var backRect);
        if (back is not null)
        {
            into.Add(new UiPrompt(backRect, back.escapeRole switch
            {
                EscapeRole.Pause => UiPromptKind.Pause,
                EscapeRole.Resume => UiPromptKind.Resume,
                _ => UiPromptKind.Back,
            }));
        }
    }

    internal void AddClaim(GameKeysClaim claim)
    {
        if (!claims.Contains(claim))
        {
            claims.Add(claim);
        }
    }

    internal void RemoveClaim(GameKeysClaim claim) => claims.Remove(claim);

    // Keys and the pad: move the focus, press the focused control, and Escape. Runs after the pointer and the
    // edited field had their turn; a field being typed into keeps the keyboard (Tab and the pad still move on).
    private void RouteFocus(InputState input, bool fieldWasEditing)
    {
        ReadClaims(input);
        // A game that takes every key (a key being rebound) leaves the UI the pointer and the pad.
        fieldWasEditing |= claimEveryKey;
        // Moving the pointer hides the ring; any key or pad button shows it again. If the focus had to find a
        // new control as it came back, that key only shows where it went.
        var revealed = false;
        if (input.PointerUsedThisFrame)
        {
            ringHidden = true;
        }
        else if (ringHidden && input.KeyOrPadPressedThisFrame)
        {
            ringHidden = false;
            revealed = true;
        }
        var moved = KeepFocus();
        if (!(revealed && moved))
        {
            RouteFocusKeys(input, fieldWasEditing);
        }
        else
        {
            // Held directions and submits begun now belong to this key: start their tracking afresh.
            moveHeld = false;
            stickBefore = StickDirection(input);
        }
        if ((input.GetKeyDown(KeyCode.Escape) && !fieldWasEditing) || input.GetPadButtonDown(PadButton.East))
        {
            PressTopmost(startOnly: false);
        }
        if (input.GetPadButtonDown(PadButton.Start))
        {
            PressTopmost(startOnly: true);
        }
    }

    private void RouteFocusKeys(InputState input, bool fieldWasEditing)
    {
        var now = (float)host.TimeState.UnscaledTime;
        if ((input.GetKeyDown(KeyCode.Tab) && !claimEveryKey) || input.GetPadButtonDown(PadButton.RightShoulder) || input.GetPadButtonDown(PadButton.LeftShoulder))
        {
            var back = input.GetPadButtonDown(PadButton.LeftShoulder) || input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
            Cycle(back ? -1 : 1);
        }
        RouteMoves(input, now, fieldWasEditing);
        // A key that starts an edit must not also end it: while a field is typed into, Enter and Space are its own.
        RouteSubmit(input, KeyCode.Return, SubmitSource.Enter, mayStart: !fieldWasEditing);
        RouteSubmit(input, KeyCode.Space, SubmitSource.Space, mayStart: !fieldWasEditing && !claimSpace);
        RouteSubmit(input, KeyCode.None, SubmitSource.Pad, mayStart: true);
    }

    private void ReadClaims(InputState input)
    {
        claimDirections = false;
        claimDpad = false;
        claimEveryKey = false;
        claimSpace = false;
        claimOnDemand = false;
        for (var i = 0; i < claims.Count; i++)
        {
            var c = claims[i];
            if (!c.inForce)
            {
                continue;
            }
            claimDirections |= c.directions;
            claimDpad |= c.dpad;
            claimEveryKey |= c.everyKey;
            claimSpace |= c.space;
            claimOnDemand |= c.focusOnDemand;
        }
        // With the arrows taken the d-pad is the focus's, unless the game takes it too.
        input.DpadFeedsAxes = !claimDirections || claimDpad;
    }

    // The focused control went away (hidden, covered by a panel, no longer interactable): focus goes back to the
    // last control taken away like this that shows again (the button that opened a closing panel), else to the
    // most wanted control on screen. In pointer play it waits for a key. True when it focused another control.
    private bool KeepFocus()
    {
        var c = selectedControl;
        if (c is not null && EngineObject.IsAlive(c) && Available(c, out _))
        {
            return false;
        }
        if (c is not null)
        {
            // Taken away (covered, hidden, switched off), not left: it gets the focus back when it shows again.
            Remember(c);
        }
        if (ringHidden)
        {
            return false;
        }
        var next = FromHistory() ?? Wanted(prioritisedOnly: claimOnDemand);
        if (next is not null || selected is not null)
        {
            Focus(next);
        }
        return next is not null;
    }

    private Selectable? FromHistory()
    {
        for (var i = 0; i < HistorySize; i++)
        {
            var h = history[i];
            if (h is not null && !ReferenceEquals(h, selectedControl) && EngineObject.IsAlive(h) && Available(h, out _))
            {
                return h;
            }
        }
        return null;
    }

    // The showing control with the highest priority; without one, the first built (unless only priorities count).
    private Selectable? Wanted(bool prioritisedOnly)
    {
        GatherCandidates();
        Selectable? best = null;
        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i].Control;
            if (c.focusPriority > 0 && (best is null || c.focusPriority > best.focusPriority))
            {
                best = c;
            }
        }
        if (best is not null || prioritisedOnly || candidates.Count == 0)
        {
            return best;
        }
        return candidates[0].Control;
    }

    private void Focus(Selectable? control)
    {
        SetSelectedGameObject(control?.gameObject);
    }

    private void Remember(Selectable control)
    {
        if (ReferenceEquals(history[0], control))
        {
            return;
        }
        // Newest first; a control already in the list moves to the front.
        var at = HistorySize - 1;
        for (var i = 0; i < HistorySize; i++)
        {
            if (ReferenceEquals(history[i], control))
            {
                at = i;
                break;
            }
        }
        for (var i = at; i > 0; i--)
        {
            history[i] = history[i - 1];
        }
        history[0] = control;
    }

    // With nothing focused a key first finds a control to focus (unless `mayPick` is false: Enter on a screen
    // whose focus waits to be asked for); true when it did so, or found none, and the key is spent.
    private bool Reveal(bool mayPick = true)
    {
        if (selectedControl is not null && EngineObject.IsAlive(selectedControl) && Available(selectedControl, out _))
        {
            return false;
        }
        if (mayPick)
        {
            Focus(FromHistory() ?? Wanted(prioritisedOnly: false));
        }
        return true;
    }

    private void Cycle(int step)
    {
        if (Reveal())
        {
            return;
        }
        GatherCandidates();
        if (candidates.Count == 0)
        {
            return;
        }
        var at = -1;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (ReferenceEquals(candidates[i].Control, selectedControl))
            {
                at = i;
                break;
            }
        }
        var n = candidates.Count;
        var next = at < 0 ? (step > 0 ? 0 : n - 1) : (((at + step) % n) + n) % n;
        Focus(candidates[next].Control);
    }

    private void RouteMoves(InputState input, float now, bool fieldWasEditing)
    {
        var keys = !claimDirections && !fieldWasEditing;
        var stick = claimDirections ? null : StickDirection(input);
        MoveDirection? pressed = null;
        if (keys)
        {
            pressed = KeyDown(input, KeyCode.LeftArrow, KeyCode.A, MoveDirection.Left)
                ?? KeyDown(input, KeyCode.RightArrow, KeyCode.D, MoveDirection.Right)
                ?? KeyDown(input, KeyCode.UpArrow, KeyCode.W, MoveDirection.Up)
                ?? KeyDown(input, KeyCode.DownArrow, KeyCode.S, MoveDirection.Down);
        }
        if (!claimDpad)
        {
            pressed ??= PadDown(input, PadButton.DpadLeft, MoveDirection.Left)
                ?? PadDown(input, PadButton.DpadRight, MoveDirection.Right)
                ?? PadDown(input, PadButton.DpadUp, MoveDirection.Up)
                ?? PadDown(input, PadButton.DpadDown, MoveDirection.Down);
        }
        if (pressed is null && stick is not null && stick != stickBefore)
        {
            pressed = stick;
        }
        stickBefore = stick;
        if (pressed is { } dir)
        {
            Move(dir);
            heldMove = dir;
            moveHeld = true;
            repeatAt = now + RepeatDelay;
            return;
        }
        // Held, the move repeats, quickly after a pause, in real time so it works while the game is paused.
        if (moveHeld && StillHeld(input, heldMove, keys, !claimDpad, stick))
        {
            if (now >= repeatAt)
            {
                Move(heldMove);
                repeatAt = now + RepeatInterval;
            }
            return;
        }
        moveHeld = false;
    }

    private static MoveDirection? KeyDown(InputState input, KeyCode arrow, KeyCode letter, MoveDirection dir) =>
        input.GetKeyDown(arrow) || input.GetKeyDown(letter) ? dir : null;

    private static MoveDirection? PadDown(InputState input, PadButton button, MoveDirection dir) =>
        input.GetPadButtonDown(button) ? dir : null;

    private static MoveDirection? StickDirection(InputState input)
    {
        var x = input.GetPadAxis(PadAxis.LeftX);
        var y = input.GetPadAxis(PadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickPush)
        {
            return null;
        }
        if (MathF.Abs(x) >= MathF.Abs(y))
        {
            return x > 0f ? MoveDirection.Right : MoveDirection.Left;
        }
        return y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    private static bool StillHeld(InputState input, MoveDirection dir, bool keys, bool dpad, MoveDirection? stick)
    {
        if (stick == dir)
        {
            return true;
        }
        var (arrow, letter, pad) = dir switch
        {
            MoveDirection.Left => (KeyCode.LeftArrow, KeyCode.A, PadButton.DpadLeft),
            MoveDirection.Right => (KeyCode.RightArrow, KeyCode.D, PadButton.DpadRight),
            MoveDirection.Up => (KeyCode.UpArrow, KeyCode.W, PadButton.DpadUp),
            _ => (KeyCode.DownArrow, KeyCode.S, PadButton.DpadDown),
        };
        return (dpad && input.GetPadButton(pad)) || (keys && (input.GetKey(arrow) || input.GetKey(letter)));
    }

    private void Move(MoveDirection dir)
    {
        if (Reveal())
        {
            return;
        }
        var from = selectedControl;
        if (from is null || !Available(from, out var rect))
        {
            return;
        }
        if (from.OnNavigate(dir))
        {
            return;
        }
        var next = Nearest(rect, dir);
        if (next is not null)
        {
            Focus(next);
        }
    }

    // The control the player means by pushing `dir` from `from`: the nearest one ahead that lines up with it
    // (their spans across overlap); with none in line, the nearest within 45 degrees of the way pushed,
    // counting distance across double.
    private Selectable? Nearest(Rect from, MoveDirection dir)
    {
        GatherCandidates();
        Selectable? best = null;
        var bestScore = float.MaxValue;
        var c = from.center;
        for (var i = 0; i < candidates.Count; i++)
        {
            var (control, r) = candidates[i];
            if (ReferenceEquals(control, selectedControl))
            {
                continue;
            }
            var rc = r.center;
            float ahead, gap, across;
            switch (dir)
            {
                case MoveDirection.Left:
                    ahead = c.x - rc.x;
                    gap = from.xMin - r.xMax;
                    across = SpanGap(from.yMin, from.yMax, r.yMin, r.yMax);
                    break;
                case MoveDirection.Right:
                    ahead = rc.x - c.x;
                    gap = r.xMin - from.xMax;
                    across = SpanGap(from.yMin, from.yMax, r.yMin, r.yMax);
                    break;
                case MoveDirection.Up:
                    ahead = c.y - rc.y;
                    gap = from.yMin - r.yMax;
                    across = SpanGap(from.xMin, from.xMax, r.xMin, r.xMax);
                    break;
                default:
                    ahead = rc.y - c.y;
                    gap = r.yMin - from.yMax;
                    across = SpanGap(from.xMin, from.xMax, r.xMin, r.xMax);
                    break;
            }
            if (ahead <= 0.5f)
            {
                continue;
            }
            var centreAcross = dir is MoveDirection.Left or MoveDirection.Right ? MathF.Abs(rc.y - c.y) : MathF.Abs(rc.x - c.x);
            if (across > 0f && centreAcross > ahead)
            {
                // Out of line and more across than ahead: not that way at all.
                continue;
            }
            // A control in line (spans across overlapping, edges touching included) beats any that is not.
            var score = (across > 0f ? OutOfLine : 0f) + MathF.Max(0f, gap) + (across * 2f) + (centreAcross * 0.25f);
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        return best;
    }

    // How far apart two spans are; 0 when they overlap.
    private static float SpanGap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));

    private void RouteSubmit(InputState input, KeyCode key, SubmitSource source, bool mayStart)
    {
        var down = source == SubmitSource.Pad ? input.GetPadButtonDown(PadButton.South) : input.GetKeyDown(key);
        var up = source == SubmitSource.Pad ? input.GetPadButtonUp(PadButton.South) : input.GetKeyUp(key);
        if (down && mayStart && submitting is null)
        {
            if (!Reveal(mayPick: !claimOnDemand))
            {
                var c = selectedControl;
                if (c is not null && Usable(c) && Available(c, out _))
                {
                    submitting = c;
                    submitSource = source;
                    c.OnSubmitDown();
                }
            }
        }
        if (up && submitting is not null && submitSource == source)
        {
            var target = submitting;
            submitting = null;
            submitSource = SubmitSource.None;
            if (ReferenceEquals(target, selectedControl) && Usable(target))
            {
                target.OnSubmitUp();
            }
        }
    }

    private void PressTopmost(bool startOnly)
    {
        var c = TopmostWithRole(startOnly, out _);
        if (c is null)
        {
            return;
        }
        c.OnSubmitDown();
        if (Usable(c))
        {
            c.OnSubmitUp();
        }
    }

    // The control Escape (or start) presses: the last drawn, so the topmost, that shows and has such a role.
    private Selectable? TopmostWithRole(bool startOnly, out Rect rect)
    {
        var visits = walker.Selectables;
        for (var i = visits.Count - 1; i >= 0; i--)
        {
            var c = visits[i].Control;
            var role = c.escapeRole;
            if (role == EscapeRole.None || (startOnly && role == EscapeRole.Back))
            {
                continue;
            }
            if (Usable(c) && Available(c, out rect, requireNavigable: false))
            {
                return c;
            }
        }
        rect = default;
        return null;
    }

    // Every control the keys can reach this frame, in the order the screen was built (Tab's order): the
    // controls of one panel stay together however their rows line up with another's.
    private void GatherCandidates()
    {
        candidates.Clear();
        var visits = walker.Selectables;
        for (var i = 0; i < visits.Count; i++)
        {
            var c = visits[i].Control;
            if (Available(c, out var r))
            {
                candidates.Add((c, r));
            }
        }
    }

    // Whether the keys can reach `c` now: it shows, takes input, is on screen and nothing covers its middle.
    private bool Available(Selectable c, out Rect rect, bool requireNavigable = true)
    {
        rect = default;
        if ((requireNavigable && !c.navigable) || !c.isActiveAndEnabled)
        {
            return false;
        }
        var visits = walker.Selectables;
        for (var i = 0; i < visits.Count; i++)
        {
            var v = visits[i];
            if (!ReferenceEquals(v.Control, c))
            {
                continue;
            }
            if (!v.Interactable || v.Alpha <= 0.001f)
            {
                return false;
            }
            rect = v.Rect;
            var middle = rect.center;
            var screen = host.Screen;
            if (middle.x < 0f || middle.y < 0f || middle.x >= screen.Width || middle.y >= screen.Height)
            {
                return false;
            }
            return Raycast(middle, out _, out var receiver) && ReferenceEquals(receiver, c);
        }
        return false;
    }

    private static float FaceRadius(Selectable c, Rect rect)
    {
        var face = c.targetGraphic as Image ?? c.gameObject.GetComponent<Image>();
        var rt = c.rectTransform;
        if (face is null || rt is null || rt.rect.height <= 0f)
        {
            return MathF.Min(12f, rect.height * 0.5f);
        }
        return MathF.Min(face.cornerRadius * rect.height / rt.rect.height, MathF.Min(rect.width, rect.height) * 0.5f);
    }

    private void ForgetFocus()
    {
        Array.Clear(history);
        submitting = null;
        submitSource = SubmitSource.None;
        moveHeld = false;
        stickBefore = null;
    }
}
