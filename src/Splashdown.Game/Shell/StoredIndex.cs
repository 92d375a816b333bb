using System.Globalization;
using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// The one way a scene reads a stored index ("SelectedCharacter", "SelectedHat", "textureNum", "ModeNo",
/// a tube number): the value always names an entry of the list it indexes. A stored value outside the
/// list (a hand-edited store, or one a build with more entries wrote) is clamped to the nearest end,
/// with one warning a run for that key and value; the stored value itself is left alone, since another
/// scene may index a longer list with it.
/// </summary>
public static class StoredIndex
{
    /// <summary>
    /// The index stored under <paramref name="key"/> (<paramref name="defaultValue"/> when missing), clamped
    /// into 0..<paramref name="count"/> - 1. Read it when a scene starts and keep it, not every frame.
    /// <paramref name="count"/> is the length of the list, at least 1.
    /// </summary>
    public static int Read(string key, int count, int defaultValue = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var stored = Settings.GetInt(key, defaultValue);
        if (stored >= 0 && stored < count)
        {
            return stored;
        }
        var used = stored < 0 ? 0 : count - 1;
        var message = string.Create(CultureInfo.InvariantCulture,
            $"stored {key} {stored} is outside 0..{count - 1}; using {used}");
        // The log holds this run's lines: a scene loaded again, or a second reader of the key, adds none.
        if (!Log.Sink.Contains(message, LogLevel.Warning))
        {
            Log.Warning(message);
        }
        return used;
    }
}
