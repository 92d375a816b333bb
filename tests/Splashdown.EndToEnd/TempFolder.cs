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
        // A game just killed may still be letting go of its files for a moment.
        for (var attempt = 0; attempt < 10 && Directory.Exists(Path); attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(100);
            }
        }
    }
}
