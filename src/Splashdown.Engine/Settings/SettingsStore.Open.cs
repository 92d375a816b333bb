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

    /// <summary>Seconds to wait on another program's lock while opening, before giving up on the file for this run.</summary>
    public const int OpenBusySeconds = 3;

    // Seconds a write waits on another program's lock during play: the frame stands still meanwhile.
    private const int WriteBusySeconds = 1;

    /// <summary>
    /// Opens or creates <see cref="FileName"/> in <paramref name="directory"/>, creating the directory.
    /// Only a file that SQLite reports as not a database or damaged, or that holds tables not ours, is
    /// moved aside and replaced by an empty store. A file that is locked by another program, read-only
    /// or otherwise cannot be opened for writing is left in place untouched: its values are read where
    /// they can be and the store lives in memory for this run. Each case logs one warning; nothing throws.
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

        if (TryOpenFile(path, out var store, out var reason, out var failure))
        {
            return store;
        }
        if (!File.Exists(path) && !AnySideFileExists(path))
        {
            Log.Warning($"cannot create settings store {path} ({reason}); settings last this run only");
            return InMemory();
        }
        if (failure != OpenFailure.Broken)
        {
            return ReadForThisRun(path, reason, failure);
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
        if (TryOpenFile(path, out store, out var retryReason, out _))
        {
            Log.Warning($"settings store {path} cannot be read ({reason}); moved it to {brokenPath} and started an empty store");
            return store;
        }
        Log.Warning($"settings store {path} cannot be read ({reason}); moved it to {brokenPath} but cannot create a new one ({retryReason}); settings last this run only");
        return InMemory();
    }

    /// <summary>
    /// The store is sound but cannot be used for writing now: read what it holds into a store that lives
    /// in memory, and leave the file as it is for the next run.
    /// </summary>
    private static SettingsStore ReadForThisRun(string path, string reason, OpenFailure failure)
    {
        var why = failure switch
        {
            OpenFailure.Busy => $"is locked by another program ({reason})",
            OpenFailure.ReadOnly => $"is read-only ({reason})",
            _ => $"cannot be opened for writing ({reason})",
        };
        var cache = new Dictionary<string, SettingsEntry>(StringComparer.Ordinal);
        // A lock that outlasted the wait would keep a second connection waiting too.
        if (TryReadValues(path, cache, tryConnection: failure != OpenFailure.Busy, out var readReason))
        {
            Log.Warning($"settings store {path} {why}; read its values and left it untouched; changes last this run only");
        }
        else
        {
            cache.Clear();
            Log.Warning($"settings store {path} {why} and its values cannot be read ({readReason}); left it untouched; settings start empty and last this run only");
        }
        return new SettingsStore(cache, null, null);
    }

    /// <summary>
    /// Reads every entry of a store that cannot be opened for writing: through a read-only connection when
    /// <paramref name="tryConnection"/>, or, where that is refused or pointless (a lock held by another
    /// program, a directory that refuses the side files), straight from the file, ignoring locks and the
    /// write-ahead log.
    /// </summary>
    private static bool TryReadValues(string path, Dictionary<string, SettingsEntry> cache, bool tryConnection, out string reason)
    {
        var readOnly = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = WriteBusySeconds }.ToString();
        if (tryConnection && TryRead(readOnly, path, cache, out reason))
        {
            return true;
        }
        cache.Clear();
        // The file as it was at its last checkpoint: commits still in the log of a game that crashed are missed.
        var immutable = new SqliteConnectionStringBuilder
        {
            DataSource = new Uri(path).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        return TryRead(immutable, path, cache, out reason);
    }

    private static bool TryRead(string connectionString, string path, Dictionary<string, SettingsEntry> cache, out string reason)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            var problem = CheckIntegrity(connection) ?? CheckSchema(connection, out _);
            if (problem is null)
            {
                Load(connection, cache, path);
            }
            reason = problem ?? "";
            return problem is null;
        }
        catch (SqliteException e)
        {
            reason = e.Message;
            return false;
        }
        finally
        {
            CloseUntouched(connection);
        }
    }

    private static bool TryOpenFile(string path, [NotNullWhen(true)] out SettingsStore? store, out string reason, out OpenFailure failure)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Close, so it could not be moved or reopened fresh.
            Pooling = false,
            // Seconds to wait on another process's lock before a read or write counts as failed.
            DefaultTimeout = OpenBusySeconds,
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
                failure = OpenFailure.Broken;
                return false;
            }
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                // SQLite opens a file it may not write read-only without a word; every write would then fail.
                CloseUntouched(connection);
                store = null;
                reason = "the file cannot be written";
                failure = OpenFailure.ReadOnly;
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
                // Floats are kept as their IEEE bits because SQLite stores a NaN REAL as NULL. Another
                // program creating the same store at the same moment must not make this one fail.
                Execute(connection,
                    "CREATE TABLE IF NOT EXISTS settings (" +
                    "key TEXT NOT NULL PRIMARY KEY, " +
                    "type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), " +
                    "value NOT NULL) WITHOUT ROWID");
            }
            var cache = new Dictionary<string, SettingsEntry>(StringComparer.Ordinal);
            opened = new SettingsStore(cache, connection, path);
            Load(connection, cache, path);
            store = opened;
            reason = "";
            failure = default;
            return true;
        }
        catch (SqliteException e)
        {
            opened?.DisposeCommands();
            CloseUntouched(connection);
            store = null;
            reason = e.Message;
            failure = Classify(e);
            return false;
        }
    }

    /// <summary>
    /// Only what SQLite itself calls not a database or damaged is broken; a lock, a read-only file or a
    /// side file that cannot be opened says nothing about the store, which may well hold the player's cash.
    /// </summary>
    private static OpenFailure Classify(SqliteException e) => (e.SqliteExtendedErrorCode & 0xFF) switch
    {
        raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT => OpenFailure.Broken,
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => OpenFailure.Busy,
        raw.SQLITE_READONLY => OpenFailure.ReadOnly,
        _ => OpenFailure.Unusable,
    };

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

    private enum OpenFailure
    {
        Broken,
        Busy,
        ReadOnly,
        Unusable,
    }
}
