using System.Data;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Splashdown.Engine;

internal sealed partial class SettingsStore
{
    /// <summary>Name of the store file inside the data directory.</summary>
    public const string FileName = "settings.db";

    // SQLite's side files. A stale log left beside a fresh store would be replayed into it, so when a
    // store is moved aside they all go with it, keeping the same suffixes.
    private static readonly string[] SideFileSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Opens or creates <see cref="FileName"/> in <paramref name="directory"/>, creating the directory.
    /// A file that cannot be opened or read is moved aside and replaced by an empty store; where even
    /// that fails the store lives in memory. Either way a warning is logged and nothing throws.
    /// </summary>
    public static SettingsStore Open(string directory)
    {
        string path;
        try
        {
            path = Path.Combine(Path.GetFullPath(directory), FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"cannot create settings directory {directory} ({e.Message}); settings last this run only");
            return InMemory();
        }

        if (TryOpenFile(path, out var store, out var reason))
        {
            return store;
        }
        if (!File.Exists(path) && !AnySideFileExists(path))
        {
            Log.Warning($"cannot create settings store {path} ({reason}); settings last this run only");
            return InMemory();
        }

        string brokenPath;
        try
        {
            brokenPath = MoveAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings store {path} cannot be read ({reason}) nor moved aside ({e.Message}); settings last this run only");
            return InMemory();
        }
        if (TryOpenFile(path, out store, out var retryReason))
        {
            Log.Warning($"settings store {path} cannot be read ({reason}); moved it to {brokenPath} and started an empty store");
            return store;
        }
        Log.Warning($"settings store {path} cannot be read ({reason}); moved it to {brokenPath} but cannot create a new one ({retryReason}); settings last this run only");
        return InMemory();
    }

    private static bool TryOpenFile(string path, [NotNullWhen(true)] out SettingsStore? store, out string reason)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Close, so it could not be moved or reopened fresh.
            Pooling = false,
            // Seconds to wait on another process's lock before a read or write counts as failed.
            DefaultTimeout = 1,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        SettingsStore? opened = null;
        try
        {
            connection.Open();
            // Everything that reads the file comes before anything that writes it, so a file that is
            // not ours is moved aside with its bytes as they were.
            var isEmpty = false;
            var problem = CheckIntegrity(connection) ?? CheckSchema(connection, out isEmpty);
            if (problem is not null)
            {
                CloseUntouched(connection);
                store = null;
                reason = problem;
                return false;
            }
            // WAL with synchronous=NORMAL: a commit is one append to the log, which sits in the OS page
            // cache once the call returns, so a killed or crashed process loses nothing it was told was
            // stored. Only a power cut can lose the last few commits (the file stays consistent), and
            // in return a write costs no fsync, which matters for scripts that store values every frame.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (isEmpty)
            {
                // Floats are kept as their IEEE bits because SQLite stores a NaN REAL as NULL.
                Execute(connection,
                    "CREATE TABLE settings (" +
                    "key TEXT NOT NULL PRIMARY KEY, " +
                    "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), " +
                    "value NOT NULL) WITHOUT ROWID");
            }
            var cache = new Dictionary<string, SettingsEntry>(StringComparer.Ordinal);
            opened = new SettingsStore(cache, connection, path);
            Load(connection, cache, path);
            store = opened;
            reason = "";
            return true;
        }
        catch (SqliteException e)
        {
            opened?.DisposeCommands();
            CloseUntouched(connection);
            store = null;
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Closes a connection to a file about to be moved aside. Closing the last connection normally
    /// checkpoints the log into the file and deletes it, which would change the very bytes kept.
    /// </summary>
    private static void CloseUntouched(SqliteConnection connection)
    {
        if (connection.State == ConnectionState.Open)
        {
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        }
        connection.Dispose();
    }

    private static string? CheckIntegrity(SqliteConnection connection)
    {
        // Cheap for a file this size, and it finds damage in pages a plain read of the table skips.
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        return result == "ok" ? null : $"integrity check failed: {result}";
    }

    private static string? CheckSchema(SqliteConnection connection, out bool isEmpty)
    {
        using var command = connection.CreateCommand();
        // The key must be the primary key alone: writes upsert on it.
        command.CommandText = "SELECT name || iif(pk > 0, ' (primary key)', '') FROM pragma_table_info('settings') ORDER BY cid";
        var columns = new List<string>(3);
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }
        isEmpty = false;
        if (columns.Count == 0)
        {
            command.CommandText = "SELECT count(*) FROM sqlite_schema";
            isEmpty = Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) == 0;
            return isEmpty ? null : "it holds other tables but no settings table";
        }
        return columns is ["key (primary key)", "type", "value"] ? null : $"its settings table has columns ({string.Join(", ", columns)})";
    }

    private static void Load(SqliteConnection connection, Dictionary<string, SettingsEntry> cache, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value, typeof(value) FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetString(0);
            var typeName = reader.IsDBNull(1) ? "" : reader.GetString(1);
            var storage = reader.GetString(3);
            if (key is not null && SettingsEntry.TryParseType(typeName, out var type))
            {
                if (type == SettingType.String && storage == "text")
                {
                    cache[key] = SettingsEntry.OfString(key, reader.GetString(2));
                    continue;
                }
                if (type != SettingType.String && storage == "integer")
                {
                    var bits = reader.GetInt64(2);
                    if (bits is >= int.MinValue and <= int.MaxValue)
                    {
                        cache[key] = SettingsEntry.OfBits(key, type, (int)bits);
                        continue;
                    }
                }
            }
            // Our own schema cannot hold such a row; skip it rather than lose every other setting.
            Log.Warning($"settings store {path} has an unreadable entry {key ?? "(null key)"} ({typeName}, {storage}); ignored it");
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool AnySideFileExists(string path)
    {
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Renames the store and its side files to "settings.db.broken-yyyyMMddTHHmmssZ"; returns the new path.</summary>
    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var brokenPath = $"{path}.broken-{stamp}";
        // Two breakages within one second must not overwrite the first copy.
        for (var n = 2; File.Exists(brokenPath) || Directory.Exists(brokenPath); n++)
        {
            brokenPath = $"{path}.broken-{stamp}-{n}";
        }
        if (File.Exists(path))
        {
            File.Move(path, brokenPath);
        }
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, brokenPath + suffix);
            }
        }
        return brokenPath;
    }
}
