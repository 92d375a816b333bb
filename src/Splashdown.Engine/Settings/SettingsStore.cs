using Microsoft.Data.Sqlite;

namespace Splashdown.Engine;

/// <summary>
/// One open settings store. Every entry is cached in memory, so reads never touch the disk; every
/// write goes to the cache and, for a file store, is committed to SQLite before it returns.
/// Not thread-safe: each thread's <see cref="Settings"/> facade has its own.
/// </summary>
internal sealed partial class SettingsStore : IDisposable
{
    private readonly Dictionary<string, SettingsEntry> cache;

    // Keys whose value on disk may differ from the cache because a write of them failed.
    private readonly HashSet<string> unsaved = new(StringComparer.Ordinal);

    // Keys already reported as read with the wrong type, so a read every frame warns once.
    private readonly HashSet<string> mistyped = new(StringComparer.Ordinal);
    private readonly SqliteConnection? connection;
    private readonly SqliteCommand? upsert;
    private readonly SqliteCommand? delete;
    private readonly SqliteCommand? deleteAll;
    private bool writeFailing;

    private SettingsStore(Dictionary<string, SettingsEntry> cache, SqliteConnection? connection, string? filePath)
    {
        this.cache = cache;
        this.connection = connection;
        FilePath = filePath;
        if (connection is null)
        {
            return;
        }
        upsert = Prepare(connection,
            "INSERT INTO settings (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        delete = Prepare(connection, "DELETE FROM settings WHERE key = $key", "$key");
        deleteAll = Prepare(connection, "DELETE FROM settings");
    }

    /// <summary>The database file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    public int Count => cache.Count;

    /// <summary>A store that keeps its entries for this run only.</summary>
    public static SettingsStore InMemory() => new(new Dictionary<string, SettingsEntry>(StringComparer.Ordinal), null, null);

    public bool TryGet(string key, out SettingsEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        return cache.TryGetValue(key, out entry);
    }

    /// <summary>
    /// True when <paramref name="entry"/> holds <paramref name="wanted"/>; otherwise warns once per key that the
    /// reader gets its default (a hand-edited store, or a key another build stored with another type).
    /// </summary>
    public bool HoldsType(in SettingsEntry entry, SettingType wanted)
    {
        if (entry.Type == wanted)
        {
            return true;
        }
        if (mistyped.Add(entry.Key))
        {
            Log.Warning($"stored setting {entry.Key} holds {WithArticle(entry.Type)}, not {WithArticle(wanted)}; reading it as the default until it is stored again");
        }
        return false;
    }

    private static string WithArticle(SettingType type) => type == SettingType.Int ? "an int" : "a " + SettingsEntry.NameOf(type);

    public void Set(in SettingsEntry entry)
    {
        // Scripts that store a value every frame would otherwise commit a page to disk each frame.
        if (cache.TryGetValue(entry.Key, out var old) && old.SameValue(entry) && !unsaved.Contains(entry.Key))
        {
            return;
        }
        cache[entry.Key] = entry;
        if (upsert is null)
        {
            return;
        }
        var parameters = upsert.Parameters;
        parameters[0].Value = entry.Key;
        parameters[1].Value = SettingsEntry.NameOf(entry.Type);
        parameters[2].Value = entry.Type == SettingType.String ? entry.StringValue : entry.Bits;
        Execute(upsert, entry.Key);
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!cache.Remove(key) && !unsaved.Contains(key))
        {
            return;
        }
        if (delete is null)
        {
            return;
        }
        delete.Parameters[0].Value = key;
        Execute(delete, key);
    }

    public void DeleteAll()
    {
        cache.Clear();
        unsaved.Clear();
        if (deleteAll is not null)
        {
            Execute(deleteAll, null);
        }
    }

    /// <summary>Every entry, ordered by key (ordinal) so dumps compare line by line. Allocates.</summary>
    public SettingsEntry[] GetEntries()
    {
        var entries = new SettingsEntry[cache.Count];
        cache.Values.CopyTo(entries, 0);
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    public void Dispose()
    {
        DisposeCommands();
        // Closing the last connection checkpoints the write-ahead log into the file and removes it.
        connection?.Dispose();
    }

    private void DisposeCommands()
    {
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
    }

    private void Execute(SqliteCommand command, string? key)
    {
        try
        {
            command.ExecuteNonQuery();
            writeFailing = false;
            if (key is not null)
            {
                unsaved.Remove(key);
            }
        }
        catch (SqliteException e)
        {
            // The cache already holds the change, so the run goes on with it. One warning per run of
            // failures: a full disk would otherwise add a line every frame.
            if (key is not null)
            {
                unsaved.Add(key);
            }
            if (!writeFailing)
            {
                Log.Warning(key is null
                    ? $"cannot delete stored settings in {FilePath} ({e.Message}); they are gone for this run only"
                    : $"cannot store setting {key} in {FilePath} ({e.Message}); changes last this run only until a write succeeds");
            }
            writeFailing = true;
        }
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.CommandTimeout = WriteBusySeconds;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }
        command.Prepare();
        return command;
    }
}
