/*
 * Opens the Settings facade on stores that are broken, locked, empty, partly unreadable or out of
 * reach, and checks how it copes: by moving the file aside, reading without writing, waiting,
 * skipping rows or falling back to memory. A test usually prepares the file with raw SQLite
 * connections or plain file writes, calls Settings.Open, then looks at the values,
 * Settings.FilePath, the logged warnings and the files moved aside. SettingsScope supplies the
 * directory and log, and closes the store at the end. The facade is tied to the calling thread, so
 * a helper thread may touch only a raw connection.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Splashdown.Engine.Tests;

public sealed partial class SettingsRecoveryTests
{
    /// <summary>
    /// Each text is both the test case's name and the switch key in WriteBroken, which throws for a
    /// kind it has no branch for.
    /// </summary>
    public static TheoryData<string> BrokenKinds() =>
    [
        "garbage bytes with a garbage log",
        "a text file",
        "a database of something else",
        "a settings table of other columns",
        "a settings table keyed on two columns",
        "a damaged page",
    ];

    [Theory]
    [MemberData(nameof(BrokenKinds))]
    public void BrokenStore_IsMovedAsideWithItsBytes_AndAnEmptyStoreTakesItsPlace(string kind)
    {
        using var scope = new SettingsScope();
        WriteBroken(kind, scope.StorePath);
        // Taken before the open, which puts a new store at this same path.
        var original = File.ReadAllBytes(scope.StorePath);
        var originalLog = File.Exists(scope.StorePath + "-wal") ? File.ReadAllBytes(scope.StorePath + "-wal") : null;

        Settings.Open(scope.Directory);

        var movedAside = scope.BrokenFiles();
        // The pattern ends right after the timestamp, so it matches the main file alone. A
        // companion moved with it carries the same name plus a suffix such as -wal, which the
        // prefix check below allows.
        var broken = Assert.Single(movedAside, f => BrokenName().IsMatch(Path.GetFileName(f)));
        Assert.All(movedAside, f => Assert.StartsWith(broken, f));
        Assert.Equal(original, File.ReadAllBytes(broken));
        if (originalLog is not null)
        {
            Assert.Equal(originalLog, File.ReadAllBytes(broken + "-wal"));
        }
        var warning = Assert.Single(scope.Warnings);
        Assert.Contains(broken, warning.Message);
        Assert.Equal(scope.StorePath, Settings.FilePath);
        // 7 is the fallback passed in, so getting it back shows that no Cash value was salvaged
        // from the broken file.
        Assert.Equal(7, Settings.GetInt("Cash", 7));
        Assert.Empty(Settings.GetEntries());

        // The new store is a working one: it keeps values and is not moved aside again.
        Settings.SetInt("Cash", 300);
        scope.Reopen();
        Assert.Equal(300, Settings.GetInt("Cash"));
        Assert.Equal(movedAside.Length, scope.BrokenFiles().Length);
        Assert.Single(scope.Warnings);
    }

    public static TheoryData<string, string> SoundButUnwritable() => new()
    {
        { "another program holds it locked past the wait", "is locked by another program" },
        { "its write-ahead log cannot be opened", "cannot be opened for writing" },
    };

    /// <summary>A healthy store that cannot be written now is read for the run and left exactly as it was.</summary>
    [Theory]
    [MemberData(nameof(SoundButUnwritable))]
    public void SoundStoreThatCannotBeWritten_IsReadForTheRun_AndLeftUntouched(string kind, string warning)
    {
        using var scope = new SettingsScope();
        using (var seed = OpenRaw(scope.StorePath))
        {
            // With a rollback journal the committed rows sit in the main file, so comparing its
            // bytes later covers all the data, and the -wal name stays free for the directory made
            // below.
            Sql(seed, "PRAGMA journal_mode = DELETE", "CREATE TABLE settings (key TEXT NOT NULL PRIMARY KEY, type TEXT NOT NULL, value NOT NULL) WITHOUT ROWID",
                "INSERT INTO settings VALUES ('Cash', 'int', 300)", "INSERT INTO settings VALUES ('Name', 'string', 'Robin')");
        }
        // Stays open until the test ends, so the lock outlasts any wait in Settings.Open. A using
        // declaration accepts null and then disposes nothing.
        using var holder = kind == "another program holds it locked past the wait" ? OpenRaw(scope.StorePath) : null;
        if (holder is not null)
        {
            // The transaction is left uncommitted, so the read below must give 300 and not 0.
            Sql(holder, "BEGIN EXCLUSIVE", "UPDATE settings SET value = 0 WHERE key = 'Cash'");
        }
        else
        {
            // SQLite keeps its write-ahead log under this name; a directory in its place cannot be
            // opened as a file.
            Directory.CreateDirectory(scope.StorePath + "-wal");
        }
        var bytes = File.ReadAllBytes(scope.StorePath);

        Settings.Open(scope.Directory);

        Assert.Null(Settings.FilePath);
        Assert.Equal(300, Settings.GetInt("Cash"));
        Assert.Equal("Robin", Settings.GetString("Name"));
        var message = Assert.Single(scope.Warnings).Message;
        Assert.Contains(warning, message);
        Assert.Contains("read its values and left it untouched; changes last this run only", message);
        Settings.SetInt("Cash", 550);
        Assert.Equal(550, Settings.GetInt("Cash"));
        // Closed before the comparison, so that a write made while closing would show up too.
        Settings.Close();
        Assert.Empty(scope.BrokenFiles());
        Assert.Equal(bytes, File.ReadAllBytes(scope.StorePath));
    }

    [Fact]
    public void LockHeldForLessThanTheWait_IsWaitedFor_AndTheStoreOpensAsUsual()
    {
        using var scope = new SettingsScope();
        Settings.Open(scope.Directory);
        Settings.SetInt("Cash", 300);
        Settings.Close();
        using var holder = OpenRaw(scope.StorePath);
        // In write-ahead mode BEGIN EXCLUSIVE alone still lets other connections read; the
        // exclusive locking mode shuts them out as well.
        Sql(holder, "PRAGMA locking_mode = EXCLUSIVE", "BEGIN EXCLUSIVE", "UPDATE settings SET value = 450 WHERE key = 'Cash'");
        // A thread, not a task: the settings facade belongs to this test's thread.
        var release = new Thread(() =>
        {
            Thread.Sleep(1000);
            // Going back to NORMAL does not free the lock by itself: SQLite lets go at the next
            // access to the database, which the SELECT provides.
            Sql(holder, "COMMIT", "PRAGMA locking_mode = NORMAL", "SELECT count(*) FROM settings");
            holder.Close();
        });
        release.Start();

        Settings.Open(scope.Directory);
        // Joined before the test ends, so the connection is not disposed here while the other
        // thread still uses it.
        release.Join();

        Assert.Equal(scope.StorePath, Settings.FilePath);
        // 450 is the holder's value, committed during the wait; 300 would mean the store was read
        // too early.
        Assert.Equal(450, Settings.GetInt("Cash"));
        Assert.Empty(scope.Warnings);
        Assert.Empty(scope.BrokenFiles());
    }

    /// <summary>
    /// SQLite takes a zero-length file for an empty database. The reopen shows that the value
    /// reached the file.
    /// </summary>
    [Fact]
    public void ZeroByteFile_OpensAsAnEmptyStore_WithoutBeingMoved()
    {
        using var scope = new SettingsScope();
        File.WriteAllBytes(scope.StorePath, []);

        Settings.Open(scope.Directory);
        Settings.SetInt("Cash", 300);
        scope.Reopen();

        Assert.Equal(300, Settings.GetInt("Cash"));
        Assert.Empty(scope.BrokenFiles());
        Assert.Empty(scope.Warnings);
    }

    [Fact]
    public void RowsOurSchemaCannotHold_AreSkippedWithAWarning_AndTheRestLoads()
    {
        using var scope = new SettingsScope();
        using (var raw = OpenRaw(scope.StorePath))
        {
            // The untyped columns, and a key that may be NULL because the table has a rowid, let
            // SQLite accept all six rows.
            Sql(raw, "CREATE TABLE settings (key TEXT PRIMARY KEY, type, value)",
                "INSERT INTO settings VALUES ('Cash', 'int', 300)",
                "INSERT INTO settings VALUES ('Flag', 'bool', 1)",
                "INSERT INTO settings VALUES ('Huge', 'int', 1099511627776)",
                "INSERT INTO settings VALUES ('Name', 'string', 5)",
                "INSERT INTO settings VALUES ('Speed', 'float', 2.5)",
                "INSERT INTO settings VALUES (NULL, 'int', 1)");
        }

        Settings.Open(scope.Directory);

        // Only Cash loads, leaving five rows for five warnings: an unknown type, 2^40 as an int, a
        // number stored as a string, a SQL real under float, and a NULL key.
        Assert.Equal(300, Assert.Single(Settings.GetEntries()).IntValue);
        Assert.Equal(5, scope.Warnings.Count);
        Assert.Empty(scope.BrokenFiles());
    }

    public static TheoryData<string> UnusableLocations() => ["a directory path through a file", "a directory named like the store"];

    [Theory]
    [MemberData(nameof(UnusableLocations))]
    public void UnusableLocation_FallsBackToMemory_WithAWarning(string kind)
    {
        using var scope = new SettingsScope();
        var dataDir = scope.Directory;
        if (kind == "a directory path through a file")
        {
            // A file in the middle of the path keeps the data directory from being created.
            File.WriteAllText(Path.Combine(scope.Directory, "plain-file"), "");
            dataDir = Path.Combine(scope.Directory, "plain-file", "data");
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(scope.StorePath, "inside"));
        }

        Settings.Open(dataDir);

        Assert.Null(Settings.FilePath);
        Assert.Contains(dataDir, Assert.Single(scope.Warnings).Message);
        Assert.Empty(scope.BrokenFiles());
        Settings.SetString("Name", "Robin");
        Assert.Equal("Robin", Settings.GetString("Name"));
        if (kind != "a directory path through a file")
        {
            Assert.True(Directory.Exists(Path.Combine(scope.StorePath, "inside")));
        }
    }

    [Fact]
    public void FailedWrite_LogsOneWarning_KeepsTheValueForTheRun_AndIsRetriedOnceWritesWork()
    {
        using var scope = new SettingsScope();
        Settings.Open(scope.Directory);
        Settings.SetInt("Cash", 1);

        using (var holder = OpenRaw(scope.StorePath))
        {
            // Takes the write lock without changing anything: reads still work, but the two writes
            // below cannot reach the disk until the holder is disposed, which rolls back.
            Sql(holder, "BEGIN IMMEDIATE");
            Settings.SetInt("Cash", 300);
            Settings.SetInt("Level", 2);

            Assert.Equal(300, Settings.GetInt("Cash"));
            Assert.Equal(2, Settings.GetInt("Level"));
            // Two writes fail but only the first is reported, hence the check for its key.
            Assert.Contains("Cash", Assert.Single(scope.Warnings).Message);
        }
        // The same value again: the cache already has it, but the disk does not.
        Settings.SetInt("Cash", 300);
        scope.Reopen();

        Assert.Equal(300, Settings.GetInt("Cash"));
        // Level was not set again after the lock went, so its 2 lived in memory only and the
        // reopen loses it.
        Assert.Equal(-1, Settings.GetInt("Level", -1));
        Assert.Single(scope.Warnings);
    }

    private static void WriteBroken(string kind, string path)
    {
        // A fixed seed gives the same garbage on each run.
        var random = new Random(1234);
        switch (kind)
        {
            case "garbage bytes with a garbage log":
                var bytes = new byte[8192];
                random.NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                random.NextBytes(bytes);
                File.WriteAllBytes(path + "-wal", bytes);
                break;
            case "a text file":
                File.WriteAllText(path, "Cash=300\nName=Robin\n");
                break;
            case "a database of something else":
                using (var raw = OpenRaw(path))
                {
                    Sql(raw, "CREATE TABLE scores (name TEXT, points INTEGER)", "INSERT INTO scores VALUES ('Robin', 300)");
                }
                break;
            case "a settings table of other columns":
                using (var raw = OpenRaw(path))
                {
                    Sql(raw, "CREATE TABLE settings (name TEXT, points INTEGER)", "INSERT INTO settings VALUES ('Cash', 300)");
                }
                break;
            case "a settings table keyed on two columns":
                using (var raw = OpenRaw(path))
                {
                    // The column names are right but the key is not: one key could appear twice
                    // under different types.
                    Sql(raw, "CREATE TABLE settings (key TEXT, type TEXT, value, PRIMARY KEY (key, type))");
                }
                break;
            case "a damaged page":
                Settings.Open(Path.GetDirectoryName(path)!);
                for (var i = 0; i < 20; i++)
                {
                    Settings.SetString("k" + i, "value " + i);
                }
                // Closed first, so the store does not have the file open while its page is
                // overwritten.
                Settings.Close();
                // Page 2 holds the settings table; page 1, the schema, stays intact.
                using (var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite))
                {
                    var page = new byte[4096];
                    random.NextBytes(page);
                    // Pages count from 1, so with 4096-byte pages the second starts at (2 - 1) *
                    // 4096.
                    file.Position = 4096;
                    file.Write(page);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Creates the file if it is missing. Pooling is off so that closing the connection really
    /// closes the file and drops its locks, which the lock tests depend on.
    /// </summary>
    private static SqliteConnection OpenRaw(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Runs the statements in order on the caller's connection, so a transaction begun in one call
    /// stays open for the next.
    /// </summary>
    private static void Sql(SqliteConnection connection, params string[] statements)
    {
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    [GeneratedRegex(@"^settings\.db\.broken-\d{8}T\d{6}Z$")]
    private static partial Regex BrokenName();
}
