/*
 * Plays a text timeline of input actions into an InputState, so a run can be driven without a
 * person at the controls. Load reads a size-limited file and hands its lines to Parse, which turns
 * each meaningful line into a ScriptedAction through ParseLine; the constructor then puts the
 * actions in time order. Each Sample call plays the actions that have come due by the host's
 * unscaled time. The position in the list and the pending click release carry over between calls,
 * and the position only moves forward, so an instance plays its timeline once.
 */
using System.Globalization;

namespace Splashdown.Engine;

/// <summary>
/// Plays a timeline of input actions, one a line: a time in seconds of unscaled time since start,
/// then click NAME | press X Y | move X Y | release | key NAME down|up | pad BUTTON down|up | stick left|right X Y |
/// trigger left|right V | type TEXT | screenshot FILE | quit.
/// '#' starts a comment. A click presses at the control's centre and releases on the next frame.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>
    /// Sorted by time, then line, in the constructor and not changed afterwards. Sample stops at
    /// the first action that is not yet due and Duration reads the last element, so both depend on
    /// this order.
    /// </summary>
    private readonly List<ScriptedAction> actions;
    /// <summary>
    /// Index of the first action not yet played; equals the count when the list is used up.
    /// </summary>
    private int next;
    /// <summary>
    /// True between a click's press and the release sent at the start of the next Sample. It also
    /// holds Finished at false, so a timeline that ends in a click is not over until the button is
    /// up.
    /// </summary>
    private bool releasePending;

    /// <summary>
    /// A timeline of <paramref name="actions"/>, played in time order (lines with the same time in file order).
    /// </summary>
    public ScriptedInput(IEnumerable<ScriptedAction> actions)
    {
        // Copied so that sorting leaves the caller's collection alone.
        this.actions = new List<ScriptedAction>(actions);
        this.actions.Sort(static (a, b) => a.Time != b.Time ? a.Time.CompareTo(b.Time) : a.Line.CompareTo(b.Line));
    }

    /// <summary>True once every action has been played.</summary>
    public bool Finished => next >= actions.Count && !releasePending;

    /// <summary>The time of the last action, in seconds.</summary>
    public double Duration => actions.Count == 0 ? 0 : actions[^1].Time;

    /// <summary>Largest timeline file read, in bytes: a megabyte holds tens of thousands of actions.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>
    /// Reads a timeline file of at most <see cref="MaxFileBytes"/>; throws <see cref="FormatException"/> naming
    /// the line of the first fault, or when the file is larger (a device such as /dev/zero never ends).
    /// </summary>
    public static ScriptedInput Load(string path)
    {
        // The one spare byte reveals an oversized file without asking for its length: a file of
        // exactly MaxFileBytes leaves it unfilled, while anything longer fills it and stops the
        // loop.
        var bytes = new byte[MaxFileBytes + 1];
        var n = 0;
        // Sharing for read and write lets the timeline be opened while another program still has
        // it open for writing.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            int read;
            // Read may return fewer bytes than asked for, so it repeats until it returns 0 at the
            // end or the buffer is full.
            while (n < bytes.Length && (read = file.Read(bytes, n, bytes.Length - n)) > 0)
            {
                n += read;
            }
        }
        if (n > MaxFileBytes)
        {
            throw new FormatException($"larger than {MaxFileBytes / (1 << 20)} MiB, the most a timeline may hold");
        }
        var lines = new List<string>();
        // Only the first n bytes are wrapped, or the unused zeros of the buffer would be read as
        // text. Without a byte order mark the text is taken as UTF-8.
        using var reader = new StreamReader(new MemoryStream(bytes, 0, n), detectEncodingFromByteOrderMarks: true);
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }
        return Parse(lines, path);
    }

    /// <summary>Parses timeline lines; <paramref name="source"/> names them in errors.</summary>
    public static ScriptedInput Parse(IEnumerable<string> lines, string source = "input")
    {
        var list = new List<ScriptedAction>();
        var n = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so numbers start at 1 and match
            // the file in error messages.
            n++;
            // The first '#' cuts the line wherever it stands, even inside an argument: "1 click
            // A#2" clicks "A".
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }
            list.Add(ParseLine(line, n, source));
        }
        return new ScriptedInput(list);
    }

    /// <summary>
    /// Expects a trimmed, non-empty line with its comment removed. The number n goes into error
    /// messages and into the action, where it settles the order of equal times.
    /// </summary>
    private static ScriptedAction ParseLine(string line, int n, string source)
    {
        // At most three parts, split at whitespace, so the argument keeps its inner spaces: "2.5
        // type hello  world" gives "2.5", "type" and "hello  world".
        var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
        // Builds the exception without throwing it, so callers can write "throw Fault(...)" inside
        // conditional and switch expressions.
        FormatException Fault(string why) => new($"{source}:{n}: {why}: \"{line}\"");
        if (parts.Length < 2)
        {
            throw Fault("expected a time and an action");
        }
        // NaN needs its own test because "t < 0" is false for it, and it would upset the sort. An
        // infinite time would never come due, so Finished would stay false.
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || t < 0 || double.IsNaN(t) || double.IsInfinity(t))
        {
            throw Fault("bad time");
        }
        var rest = parts.Length > 2 ? parts[2].Trim() : "";
        switch (parts[1].ToLowerInvariant())
        {
            case "click":
                return rest.Length == 0 ? throw Fault("click needs a control name") : new ScriptedAction(t, ScriptedActionKind.Click, n) { Text = rest };
            case "press":
            case "move":
            {
                var xy = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // NaN or an infinity would carry on into the player's position.
                if (xy.Length != 2 || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                    || !float.IsFinite(x) || !float.IsFinite(y))
                {
                    throw Fault($"{parts[1]} needs two pixel coordinates, finite numbers");
                }
                // The switch matched a lowercased copy, so the original word is compared here
                // without regard to case.
                var kind = parts[1].Equals("press", StringComparison.OrdinalIgnoreCase) ? ScriptedActionKind.Press : ScriptedActionKind.Move;
                return new ScriptedAction(t, kind, n) { Position = new Vector2(x, y) };
            }
            case "release":
                return rest.Length == 0 ? new ScriptedAction(t, ScriptedActionKind.Release, n) : throw Fault("release takes no argument");
            case "key":
            {
                var kv = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (kv.Length != 2 || !KeyNames.TryParse(kv[0], out var key))
                {
                    throw Fault("key needs a known key name and down or up");
                }
                var down = kv[1].ToLowerInvariant() switch
                {
                    "down" => true,
                    "up" => false,
                    _ => throw Fault("key state must be down or up"),
                };
                return new ScriptedAction(t, ScriptedActionKind.Key, n) { Key = key, Down = down };
            }
            case "pad":
            {
                var bv = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (bv.Length != 2 || !PadNames.TryParse(bv[0], out var button))
                {
                    throw Fault("pad needs a button (south, east, west, north, a, b, x, y, up, down, left, right, lb, rb, select, start, ls, rs) and down or up");
                }
                var down = bv[1].ToLowerInvariant() switch
                {
                    "down" => true,
                    "up" => false,
                    _ => throw Fault("pad button state must be down or up"),
                };
                return new ScriptedAction(t, ScriptedActionKind.Pad, n) { Button = button, Down = down };
            }
            case "stick":
            {
                var sv = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (sv.Length != 3 || !TryStick(sv[0], out var axis) || !TryUnit(sv[1], -1f, out var x) || !TryUnit(sv[2], -1f, out var y))
                {
                    throw Fault("stick needs left or right and two numbers from -1 to 1");
                }
                // Only the stick's x axis is stored; Sample writes the y value to the axis that
                // follows it.
                return new ScriptedAction(t, ScriptedActionKind.Stick, n) { Axis = axis, Value = new Vector2(x, y) };
            }
            case "trigger":
            {
                var tv = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                if (tv.Length != 2 || !TryTrigger(tv[0], out var axis) || !TryUnit(tv[1], 0f, out var pull))
                {
                    throw Fault("trigger needs left or right and a number from 0 to 1");
                }
                return new ScriptedAction(t, ScriptedActionKind.Trigger, n) { Axis = axis, Value = new Vector2(pull, 0f) };
            }
            case "type":
                // Empty text is accepted, unlike the empty argument of a click or screenshot.
                return new ScriptedAction(t, ScriptedActionKind.Type, n) { Text = rest };
            case "screenshot":
                return rest.Length == 0 ? throw Fault("screenshot needs a file name") : new ScriptedAction(t, ScriptedActionKind.Screenshot, n) { Text = rest };
            case "quit":
                return new ScriptedAction(t, ScriptedActionKind.Quit, n);
            default:
                throw Fault($"unknown action \"{parts[1]}\"");
        }
    }

    /// <summary>
    /// An unknown side maps to -1, which the sign test turns into false; this relies on the real
    /// axes having values of zero or more.
    /// </summary>
    private static bool TryStick(string side, out PadAxis xAxis)
    {
        xAxis = side.ToLowerInvariant() switch
        {
            "left" => PadAxis.LeftX,
            "right" => PadAxis.RightX,
            _ => (PadAxis)(-1),
        };
        return xAxis >= 0;
    }

    private static bool TryTrigger(string side, out PadAxis axis)
    {
        axis = side.ToLowerInvariant() switch
        {
            "left" => PadAxis.LeftTrigger,
            "right" => PadAxis.RightTrigger,
            _ => (PadAxis)(-1),
        };
        return axis >= 0;
    }

    /// <summary>
    /// Both limits are inclusive, and NaN fails because its comparisons are false. "-0.5" passes
    /// for a stick (min -1) but not for a trigger (min 0).
    /// </summary>
    private static bool TryUnit(string text, float min, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= min && value <= 1f;

    /// <inheritdoc/>
    public void Sample(EngineHost host, InputState input)
    {
        // Runs before any due action, so the button from the last click is up before the timeline
        // continues. With two clicks at the same time, the second press comes in the call that
        // releases the first.
        if (releasePending)
        {
            input.SetButton(0, false);
            releasePending = false;
        }
        var now = host.TimeState.UnscaledTime;
        // The small tolerance keeps rounding in the clock from delaying an action by a frame.
        // After a long frame several actions may be due, and they play in order within one call.
        while (next < actions.Count && actions[next].Time <= now + 1e-9)
        {
            // Moves on before the action is carried out, so a click whose control is not found is
            // logged once and not retried.
            var a = actions[next++];
            switch (a.Kind)
            {
                case ScriptedActionKind.Click:
                    Click(host, input, a);
                    // False when the click found no control; the loop then goes on with the next
                    // due action in the same call.
                    if (releasePending)
                    {
                        // Let the press reach the game before anything else on the timeline happens.
                        return;
                    }
                    break;
                case ScriptedActionKind.Press:
                    input.SetPointer(ToScreen(host, a.Position));
                    input.SetButton(0, true);
                    break;
                case ScriptedActionKind.Move:
                    input.SetPointer(ToScreen(host, a.Position));
                    break;
                case ScriptedActionKind.Release:
                    input.SetButton(0, false);
                    break;
                case ScriptedActionKind.Key:
                    input.SetKey(a.Key, a.Down);
                    break;
                case ScriptedActionKind.Pad:
                    input.SetPadButton(a.Button, a.Down);
                    break;
                case ScriptedActionKind.Stick:
                    input.SetPadAxis(a.Axis, a.Value.x);
                    // Relies on each stick's y axis directly following its x axis in PadAxis.
                    input.SetPadAxis(a.Axis + 1, a.Value.y);
                    break;
                case ScriptedActionKind.Trigger:
                    input.SetPadAxis(a.Axis, a.Value.x);
                    break;
                case ScriptedActionKind.Type:
                    input.AddText(a.Text);
                    break;
                case ScriptedActionKind.Screenshot:
                    host.RequestScreenshot(a.Text);
                    break;
                case ScriptedActionKind.Quit:
                    host.RequestQuit();
                    break;
            }
        }
    }

    // Timelines give window pixels; a letterboxed window's game sees the view's.
    private static Vector2 ToScreen(EngineHost host, Vector2 windowPixel) =>
        host.Presenter is { } presenter ? presenter.WindowToScreen(host, windowPixel) : windowPixel;

    /// <summary>
    /// Looks the control up at the moment of the click, so it must exist by then. Failure is logged
    /// and nothing is pressed, leaving the rest of the timeline to play.
    /// </summary>
    private void Click(EngineHost host, InputState input, ScriptedAction a)
    {
        var locator = host.ControlLocator;
        if (locator is null)
        {
            Log.Error($"click {a.Text}: this scene has no UI to click");
            return;
        }
        if (!locator.TryLocate(a.Text, out var centre, out var problem))
        {
            Log.Error($"click {a.Text}: {problem}");
            return;
        }
        // The located centre is used as it is, while press and move positions go through ToScreen
        // first.
        input.SetPointer(centre);
        input.SetButton(0, true);
        releasePending = true;
    }
}
