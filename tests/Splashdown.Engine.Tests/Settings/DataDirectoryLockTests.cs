namespace Splashdown.Engine.Tests;

public sealed class DataDirectoryLockTests
{
    /// <summary>
    /// Each game reads the store once and writes its own copy back, so a second game on the same
    /// directory would overwrite the first one's cash: it is refused before it opens anything there.
    /// Hosts on other directories run side by side as before.
    /// </summary>
    [Fact]
    public void SecondHostOnTheSameDirectory_IsRefusedBeforeTouchingIt_WhileOtherDirectoriesRunAlongside()
    {
        using var shared = new SettingsScope();
        using var other = new SettingsScope();
        var log = Path.Combine(shared.Directory, "splashdown.log");
        using var first = new HostOnThread(shared.Directory, cash: 1000);
        var logBefore = File.ReadAllBytes(log);
        var storeBefore = File.GetLastWriteTimeUtc(shared.StorePath);

        var refused = Assert.Throws<DataDirectoryInUseException>(() => RunOnOwnThread(() => new EngineHost(Options(shared.Directory)).Dispose()));
        RunOnOwnThread(() =>
        {
            using var alongside = new EngineHost(Options(other.Directory));
            Settings.SetInt("Cash", 5);
        });

        Assert.Equal(Path.GetFullPath(shared.Directory), refused.Directory);
        Assert.Equal(logBefore, File.ReadAllBytes(log));
        Assert.Equal(storeBefore, File.GetLastWriteTimeUtc(shared.StorePath));
        first.Dispose();
        // Once the first game is gone the directory is free again, with the first game's cash in it.
        var cash = 0;
        RunOnOwnThread(() =>
        {
            using var next = new EngineHost(Options(shared.Directory));
            cash = Settings.GetInt("Cash");
        });
        Assert.Equal(1000, cash);
    }

    private static HostOptions Options(string directory) => new() { DataDirectory = directory, EchoLog = false };

    private static void RunOnOwnThread(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
        {
            throw failure;
        }
    }

    /// <summary>A host kept open on a thread of its own (one host per thread) until disposed.</summary>
    private sealed class HostOnThread : IDisposable
    {
        private readonly ManualResetEventSlim opened = new();
        private readonly ManualResetEventSlim close = new();
        private readonly Thread thread;

        public HostOnThread(string directory, int cash)
        {
            thread = new Thread(() =>
            {
                using var host = new EngineHost(Options(directory));
                Settings.SetInt("Cash", cash);
                opened.Set();
                close.Wait();
            });
            thread.Start();
            Assert.True(opened.Wait(TimeSpan.FromSeconds(30)));
        }

        public void Dispose()
        {
            close.Set();
            thread.Join();
        }
    }
}
