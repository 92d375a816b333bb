namespace Splashdown.EndToEnd;

/// <summary>
/// A fresh folder for one test (a data directory, input files, screenshots), deleted with everything in
/// it when the test ends. Stands in for its path wherever a string is wanted.
/// </summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("splashdown-e2e-").FullName;

    public string Path { get; }

    public static implicit operator string(TempFolder folder) => folder.Path;

    public override string ToString() => Path;

    public void Dispose()
    {
        // A game just killed may still be letting go of its files for a moment, and a test may have
        // left a folder read-only.
        for (var attempt = 0; attempt < 10 && Directory.Exists(Path); attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                MakeWritable();
                Thread.Sleep(100);
            }
        }
    }

    private void MakeWritable()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        try
        {
            File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            foreach (var d in Directory.EnumerateDirectories(Path, "*", SearchOption.AllDirectories))
            {
                File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next attempt says whether it helped.
        }
    }
}
