namespace Splashdown.Engine;

/// <summary>
/// The game's stored settings: 32-bit ints, floats and strings by key, kept between runs. Routes to
/// this thread's current store; with none open it uses one in memory, so no call ever fails for want
/// of a store. Reads come from memory; a write is committed to disk before it returns.
/// </summary>
public static class Settings
{
    [ThreadStatic] private static SettingsStore? current;

    internal static SettingsStore Store => current ??= SettingsStore.InMemory();

    /// <summary>The database file in use, or null when settings live in memory for this run only.</summary>
    public static string? FilePath => current?.FilePath;

    /// <summary>
    /// The int stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or
    /// holds another type (the first such read of a key in a run logs a warning naming it).
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Store.TryGet(key, out var entry) && Store.HoldsType(entry, SettingType.Int) ? entry.IntValue : defaultValue;

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any type; on disk when the call returns.</summary>
    public static void SetInt(string key, int value) => Store.Set(SettingsEntry.OfInt(Checked(key), value));

    /// <summary>
    /// The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or
    /// holds another type (the first such read of a key in a run logs a warning naming it).
    /// </summary>
    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store.TryGet(key, out var entry) && Store.HoldsType(entry, SettingType.Float) ? entry.FloatValue : defaultValue;

    /// <summary>Stores a float (bit for bit) under <paramref name="key"/>, replacing any value of any type; on disk when the call returns.</summary>
    public static void SetFloat(string key, float value) => Store.Set(SettingsEntry.OfFloat(Checked(key), value));

    /// <summary>
    /// The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or
    /// holds another type (the first such read of a key in a run logs a warning naming it).
    /// </summary>
    public static string GetString(string key, string defaultValue = "") =>
        Store.TryGet(key, out var entry) && Store.HoldsType(entry, SettingType.String) ? entry.StringValue : defaultValue;

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type; on disk when the call returns.</summary>
    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store.Set(SettingsEntry.OfString(Checked(key), value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public static bool HasKey(string key) => Store.TryGet(key, out _);

    /// <summary>Removes <paramref name="key"/> and its value; a missing key is ignored.</summary>
    public static void DeleteKey(string key) => Store.Delete(key);

    /// <summary>Removes every stored setting.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Every stored setting, ordered by key, for --dump-settings (see <see cref="SettingsEntry.ToJsonLine"/>).
    /// Allocates a fresh list.
    /// </summary>
    public static IReadOnlyList<SettingsEntry> GetEntries() => Store.GetEntries();

    /// <summary>
    /// Closes the current store and opens or creates "settings.db" in <paramref name="directory"/>,
    /// creating the directory. A file that SQLite reports as not a database or damaged is moved aside to
    /// "settings.db.broken-yyyyMMddTHHmmssZ" and replaced by an empty store, with a warning. A sound file
    /// that stays locked by another program for a few seconds, is read-only or cannot be opened for
    /// writing is left untouched: its values are read and kept in memory for the run, with a warning.
    /// Where the directory refuses everything, settings live in memory for the run. Never throws.
    /// </summary>
    public static void Open(string directory)
    {
        Close();
        current = SettingsStore.Open(directory);
    }

    /// <summary>Closes the current store and starts an empty one that lives in memory for this run only.</summary>
    public static void OpenInMemory()
    {
        Close();
        current = SettingsStore.InMemory();
    }

    /// <summary>Closes the current store, releasing its file; later calls use a fresh in-memory store.</summary>
    public static void Close()
    {
        current?.Dispose();
        current = null;
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
