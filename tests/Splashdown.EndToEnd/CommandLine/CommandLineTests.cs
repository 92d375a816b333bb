/*
 * Runs the built game as a child process and checks what a user or script sees of it: exit status,
 * output and the files left behind. Each test works in temporary folders of its own, so no run
 * meets another test's store. The cases cover a normal run, refused command lines, --strict, and
 * runs that must go on despite an unwritable log or an unreadable store.
 */
namespace Splashdown.EndToEnd.CommandLine;

public sealed class CommandLineTests
{
    [Fact]
    public void HeadlessRun_OnAFreshDataDir_ExitsZero_AndDumpsSettingsAsJsonLines()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "in.txt");
        // The privacy notice and the volume slider store an int and a float on the way in.
        File.WriteAllLines(input, ["3.6 click AcceptButton", "4.0 click SettingsButton", "4.5 click VolumeSlider", "4.8 key e down"]);
        // The last scripted event comes at 4.8, so five seconds of game time are enough to play
        // them all.
        var (exit, stdout, _) = GameProcess.Run(["--headless", "--seconds", "5", "--dump-settings", "--data-dir", dir, "--input", input]);
        Assert.Equal(0, exit);
        Assert.True(File.Exists(Path.Combine(dir, "settings.db")));
        Assert.True(File.Exists(Path.Combine(dir, "splashdown.log")));
        // Other lines may share stdout with the dump, so only those that open a JSON object are
        // kept.
        var dumped = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => l.StartsWith('{')).ToArray();
        Assert.Contains("{\"key\":\"Accept\",\"type\":\"int\",\"value\":1}", dumped);
        Assert.Contains("{\"key\":\"sound\",\"type\":\"float\",\"value\":0.5}", dumped);
        Assert.All(dumped, line => Assert.Matches("^\\{\"key\":\"[^\"]+\",\"type\":\"(int|float|string)\",\"value\":.+\\}$", line));
    }

    /// <summary>
    /// Each case pairs the arguments with a fragment of the message. {file} and {nan} are filled in
    /// by the test, because an attribute cannot hold a temporary path. The value 1e-50 is too small
    /// for a float and would round to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "--seconds" }, "--seconds needs a value")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a positive whole number, not \"-3\"")]
    [InlineData(new[] { "--frames", "x" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--seconds", "1", "--frames", "2" }, "exclude each other")]
    [InlineData(new[] { "--input", "/nonexistent/timeline.txt" }, "cannot read input")]
    [InlineData(new[] { "--scene", "NoSuchScene", "--headless" }, "no scene \"NoSuchScene\"")]
    [InlineData(new[] { "--headless", "--data-dir", "" }, "--data-dir needs a path, not an empty one")]
    [InlineData(new[] { "--headless", "--log", "" }, "--log needs a path, not an empty one")]
    [InlineData(new[] { "--headless", "--data-dir", "{file}" }, "is a file, not a directory")]
    [InlineData(new[] { "--headless", "--frame-dt", "1e-50" }, "--frame-dt must be between 0.0001 and 1 second")]
    [InlineData(new[] { "--headless", "--frame-dt", "2" }, "--frame-dt must be between 0.0001 and 1 second")]
    [InlineData(new[] { "--headless", "--input", "/dev/zero" }, "cannot read input /dev/zero: larger than 1 MiB")]
    [InlineData(new[] { "--headless", "--input", "{nan}" }, "press needs two pixel coordinates, finite numbers")]
    public void BadCommandLines_AreOneClearLine_AndStatusTwo(string[] args, string message)
    {
        using var dir = new TempFolder();
        var file = Path.Combine(dir, "plain-file");
        File.WriteAllText(file, "");
        var nan = Path.Combine(dir, "nan.txt");
        File.WriteAllText(nan, "0.5 press NaN 900\n");
        using var cwd = new TempFolder();
        // The game gets an empty working directory of its own, so a file written to a relative
        // path would show up there.
        var (exit, _, stderr) = GameProcess.Run(args.Select(a => a.Replace("{file}", file).Replace("{nan}", nan)), workingDirectory: cwd);
        Assert.Equal(2, exit);
        // Only the first line is searched: the message must come before any usage text.
        Assert.Contains(message, stderr.Split('\n')[0]);
        // Refused before anything started: no log or store, not even in the working directory.
        Assert.Empty(Directory.GetFileSystemEntries(cwd));
        // The two entries are plain-file and nan.txt, written above; a third would mean the
        // refused game had created something.
        Assert.Equal(2, Directory.GetFileSystemEntries(dir).Length);
    }

    [Fact]
    public void Strict_ExitsThree_WhenAnErrorWasLogged()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "in.txt");
        // No such button exists, so the click logs an error. Thirty frames of 1/60 s last 0.5 s,
        // well past the click at 0.2.
        File.WriteAllText(input, "0.2 click NoSuchButton\n");
        var (exit, _, stderr) = GameProcess.Run(["--headless", "--frames", "30", "--strict", "--data-dir", dir, "--input", input]);
        Assert.Equal(3, exit);
        Assert.Contains("click NoSuchButton", stderr);

        // The same script and folder without --strict: the error alone must not change the status.
        var (lenient, _, _) = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", dir, "--input", input]);
        Assert.Equal(0, lenient);
    }

    [Fact]
    public void BadInputLine_NamesTheFileAndLine()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "in.txt");
        // The first line is valid and the second is not, so the expected "in.txt:2" shows that
        // lines are counted from 1.
        File.WriteAllText(input, "0.2 click Ok\nlater quit\n");
        var (exit, _, stderr) = GameProcess.Run(["--headless", "--frames", "5", "--input", input, "--data-dir", dir]);
        Assert.Equal(2, exit);
        Assert.Contains("in.txt:2: bad time", stderr);
    }

    [SkippableFact]
    public void LogOnAFullDisk_SaysSoOnce_AndTheGameRunsAndExitsAsUsual()
    {
        // Linux lets /dev/full be opened but fails each write with "no space left", which imitates
        // a full disk without filling one.
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        using var dir = new TempFolder();
        var (exit, _, stderr) = GameProcess.Run(["--headless", "--frames", "60", "--data-dir", dir, "--log", "/dev/full"]);
        Assert.True(exit == 0, stderr);
        // Single fails on none and on two, so a warning repeated for later log lines would be
        // caught over the 60 frames.
        Assert.Single(stderr.Split('\n'), l => l.StartsWith("warning: cannot write log file /dev/full (", StringComparison.Ordinal));
    }

    [Fact]
    public void GarbageStore_IsMovedAside_AndTheGameStartsWithDefaults()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(Path.Combine(dir, "settings.db"), "this is not a database at all, just junk bytes"u8.ToArray());
        var (exit, stdout, stderr) = GameProcess.Run(["--headless", "--frames", "10", "--dump-settings", "--data-dir", dir]);
        Assert.Equal(0, exit);
        Assert.Contains("warning:", stderr);
        // The junk must survive under a new name, exactly once, and not be deleted.
        Assert.Single(Directory.GetFiles(dir, "settings.db.broken-*"));
        // An empty dump shows that the new store holds no entries and that nothing was salvaged
        // from the junk.
        Assert.DoesNotContain("\"key\"", stdout);
    }
}
