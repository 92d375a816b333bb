using Splashdown.Engine;

namespace Splashdown.EndToEnd.CommandLine;

/// <summary>
/// A data directory the game may read but not write (a backup mounted read-only, a copied profile):
/// the game used to start with cash 0; it plays with the stored values, which last this run only.
/// </summary>
public sealed class ReadOnlyDataTests
{
    [SkippableTheory]
    [InlineData("the directory", "is read-only (")]
    [InlineData("the directory and the store", "is read-only (")]
    [InlineData("the store", "is read-only (the file cannot be written)")]
    [InlineData("the directory, with no lock file yet", "is read-only (")]
    public void ReadOnlyData_PlaysWithTheStoredValues_WithTheWarningThatChangesLastThisRunOnly(string readOnly, string why)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new SkipException("Unix permissions only");
        }
        using var dir = new TempFolder();
        var store = Path.Combine(dir, "settings.db");
        var (first, _, firstErr) = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", dir]);
        Assert.True(first == 0, firstErr);
        Settings.Open(dir);
        Settings.SetInt("Cash", 1300);
        Settings.Close();
        var before = Snapshot(dir);
        var noLock = readOnly.EndsWith("no lock file yet", StringComparison.Ordinal);
        if (noLock)
        {
            File.Delete(Path.Combine(dir, DataDirectoryLock.FileName));
        }
        if (readOnly.Contains("store", StringComparison.Ordinal))
        {
            File.SetUnixFileMode(store, UnixFileMode.UserRead | UnixFileMode.GroupRead);
        }
        if (readOnly.Contains("directory", StringComparison.Ordinal))
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        try
        {
            var (exit, stdout, stderr) = RunUnprivileged(["--headless", "--frames", "30", "--dump-settings", "--data-dir", dir]);

            Assert.True(exit == 0, stderr);
            Assert.Contains("{\"key\":\"Cash\",\"type\":\"int\",\"value\":1300}", stdout);
            Assert.Contains($"warning: settings store {store} {why}", stderr);
            Assert.Contains("read its values and left it untouched; changes last this run only", stderr);
            // Nothing can be written there, so no second game could lose anything: the game runs unguarded, and says so.
            Assert.Equal(noLock, stderr.Contains($"warning: cannot lock the data directory {dir} (", StringComparison.Ordinal));
            // The store is left as it was and nothing is moved aside (in a writable directory SQLite may
            // add its empty side files to read it).
            Assert.Equal(before, Snapshot(dir));
            Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
        }
        finally
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static string Snapshot(string dir)
    {
        var store = new FileInfo(Path.Combine(dir, "settings.db"));
        return $"{store.Length} {store.LastWriteTimeUtc:O} {Convert.ToHexString(File.ReadAllBytes(store.FullName))}";
    }

    /// <summary>
    /// Runs the game so that file permissions hold for it. Root passes every permission check, so a root
    /// test run starts the game without the capabilities that let it (Linux setpriv).
    /// </summary>
    private static (int Exit, string Out, string Err) RunUnprivileged(IEnumerable<string> args)
    {
        if (Environment.UserName != "root")
        {
            return GameProcess.Run(args);
        }
        const string setpriv = "/usr/bin/setpriv";
        Skip.IfNot(File.Exists(setpriv), "running as root without setpriv to drop the file-permission override");
        return GameProcess.Run(args, launcher: [setpriv, "--bounding-set=-dac_override,-dac_read_search", "--"]);
    }
}
