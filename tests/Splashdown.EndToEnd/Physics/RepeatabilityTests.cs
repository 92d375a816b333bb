using System.Diagnostics;

namespace Splashdown.EndToEnd.Physics;

public sealed class RepeatabilityTests
{
    private static readonly string Launcher = Path.Combine(AppContext.BaseDirectory, "RenderCheck", "Splashdown.RenderCheck.dll");

    // Each process seeds its hash codes afresh: physics that took its contact pairs in hash order
    // came to rest elsewhere in every run, which in a race turned into other bumps and flights.
    [Fact]
    public async Task AHeapOfBalls_SettlesTheSame_InEveryProcess()
    {
        var runs = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(Heap)));
        Assert.Equal(30, runs[0].Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(runs[0], runs[1]);
        Assert.Equal(runs[0], runs[2]);
    }

    private static string Heap()
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Launcher);
        psi.ArgumentList.Add("--heap");
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the heap check did not finish within 60 s");
        }
        Assert.True(p.ExitCode == 0, stderr.Result);
        return stdout.Result;
    }
}
