using Splashdown.Engine;

// Usage: Splashdown.SettingsWriter <data dir>
// Carries on from the last stored "n": stores "k<i>" and then "n" = i, and prints i once both calls
// have returned. Writing "k<i>" first means every i up to the stored "n" has its "k<i>".
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Splashdown.SettingsWriter <data dir>");
    return 2;
}

Settings.Open(args[0]);
if (Settings.FilePath is null)
{
    Console.Error.WriteLine("settings store did not open on disk");
    return 1;
}

var stdout = Console.Out;
for (var i = Settings.GetInt("n", -1) + 1; ; i++)
{
    Settings.SetString("k" + i, ValueFor(i));
    Settings.SetInt("n", i);
    stdout.WriteLine(i);
    stdout.Flush();
}

static string ValueFor(int i) => $"slide {i} 🌊 Zoë";
