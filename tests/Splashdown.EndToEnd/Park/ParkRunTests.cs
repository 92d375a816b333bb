/*
 * Walks the park in headless game processes from timelines of timed key presses and clicks, and
 * judges each run by the lines it prints and the settings it dumps. The river test enters through
 * the mode selection, while the two ride tests start in Level1 on a store that Seeded has filled
 * with known cash. Their final cash must equal the start less the tickets plus the coins.
 * Positions follow from how long keys are held, so timings and start points belong together.
 */
using Microsoft.Data.Sqlite;

namespace Splashdown.EndToEnd.Park;

/// <summary>The park played from the mode selection by a scripted timeline, as a player would with the keyboard.</summary>
public sealed class ParkRunTests
{
    [Fact]
    public void FromTheModes_ToTheLazyRiver_InAndOutOfTheWater()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "river.txt");
        File.WriteAllLines(input,
        [
            "0.5 click ModeButton2",
            "1.0 click NextButton",
            "# the park opens 4 s later on the lazy river's east bank, facing its steps: walk down them and swim",
            "6.0 key w down",
            "9.0 key w up",
            "# and back, swimming to the steps and up them",
            "9.5 key s down",
            "13.5 key s up",
            "14.0 quit",
        ]);
        var (exit, stdout, stderr) = GameProcess.Run(["--scene", "ModeSelection", "--headless", "--strict", "--seed", "4", "--dump-settings", "--data-dir", dir, "--input", input, "--seconds", "20"]);

        Assert.True(exit == 0, $"exit {exit}: {stderr}");
        var lines = stdout.Split('\n', StringSplitOptions.TrimEntries);
        // IndexOf wants the exact line and gives -1 when it is missing. The exit is searched for
        // only behind the first entry, so the swimmer must leave the water after going in.
        var inWater = Array.IndexOf(lines, "InWater");
        Assert.True(inWater >= 0, stdout);
        Assert.Contains("Exit Water", lines[(inWater + 1)..]);
        Assert.Contains("{\"key\":\"ModeNo\",\"type\":\"int\",\"value\":2}", lines);
    }

    [Fact]
    public void ASwing_TheBumperCarsAmongTheAiCars_AndThreeCoins_LeaveTheCashTheyShould()
    {
        using var dir = Seeded(500);
        var input = Path.Combine(dir, "rides.txt");
        // Times are seconds from the start and each hold is a distance: d from 17.4 to 36.6 walks
        // east for 19.2 s. A changed hold shifts the positions after it, so later gates and coins
        // may be missed.
        File.WriteAllLines(input,
        [
            "# the main gate, facing north: west along the front, then north-west into the first swing's gate (a coin on the way)",
            "0.5 key a down",
            "4.7 key w down",
            "10.2 key w up",
            "10.2 key a up",
            "10.8 click BuyTicketButton",
            "16.0 click ExitButton",
            "# south, east along the fair's south side to the bumper cars' gate, and into it",
            "16.5 key s down",
            "17.3 key s up",
            "17.4 key d down",
            "36.6 key d up",
            "36.7 key s down",
            "37.1 key s up",
            "37.8 click BuyTicketButton",
            "38.5 key w down",
            "43.5 key w up",
            "44.0 click ExitButton",
            "# onto the fair's path and west along it over three coins",
            "44.5 key w down",
            "44.85 key w up",
            "44.9 key a down",
            "49.5 key a up",
            "50.0 quit",
        ]);
        var (exit, stdout, stderr) = GameProcess.Run(["--scene", "Level1", "--headless", "--strict", "--seed", "4", "--dump-settings", "--data-dir", dir, "--input", input, "--seconds", "55"]);

        Assert.True(exit == 0, $"exit {exit}: {stderr}");
        var lines = stdout.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Contains("Swing Selected", lines);
        // The swing (30) then the bumper cars (80), each paid from what was left.
        Assert.Equal(["CASH BEFORE : 501", "CASH BEFORE : 471"], Array.FindAll(lines, l => l.StartsWith("CASH BEFORE", StringComparison.Ordinal)));
        // The last balance line belongs to the bumper cars' ticket, so the slice from it on leaves
        // out the coin picked up on the way to the swing.
        var afterBumpers = Array.FindLastIndex(lines, l => l.StartsWith("CASH BEFORE", StringComparison.Ordinal));
        Assert.Equal(3, Array.FindAll(lines[afterBumpers..], l => l == "COIN").Length);
        // 500 and the first coin make 501; less 30 for the swing is 471, less 80 for the cars is
        // 391, and three coins bring it to 394.
        Assert.Contains("{\"key\":\"Cash\",\"type\":\"int\",\"value\":394}", lines);
    }

    [Fact]
    public void SlideTwo_OnTheBananaTube_FromTheLiftTicketToSwimmingOut()
    {
        // This run skips the mode selection, so the mode has to be in the store beforehand; with 3
        // the park opens at the Slide Tower, where the timeline's first steps begin.
        using var dir = Seeded(500, ("ModeNo", 3));
        var input = Path.Combine(dir, "slide.txt");
        File.WriteAllLines(input,
        [
            "# the Slide Tower start: north-west to slide 2's lift gate",
            "0.5 key a down",
            "0.5 key w down",
            "2.54 key a up",
            "4.93 key w up",
            "5.5 click BuyTicketButton",
            "# up the lift (6 s), then onto the tube zone at the slide's start",
            "12.5 key d down",
            "12.5 key w down",
            "12.95 key d up",
            "12.95 key w up",
            "13.5 click TubeButton1",
            "# steering right on the way down",
            "17.0 key d down",
            "19.0 key d up",
            "# in the pool after the splash: swim west to its steps and up them",
            "30.0 key a down",
            "30.0 key s down",
            "31.0 key s up",
            "35.5 key a up",
            "36.0 quit",
        ]);
        var (exit, stdout, stderr) = GameProcess.Run(["--scene", "Level1", "--headless", "--strict", "--seed", "4", "--dump-settings", "--data-dir", dir, "--input", input, "--seconds", "40"]);

        Assert.True(exit == 0, $"exit {exit}: {stderr}");
        var lines = stdout.Split('\n', StringSplitOptions.TrimEntries);
        var banana = Array.IndexOf(lines, "Banana Tube Selected");
        var end = Array.IndexOf(lines, "Exit");
        var swim = Array.IndexOf(lines, "InWater");
        // A missing line gives -1, and the chained comparisons catch that for all three as well as
        // a wrong order. "Exit" has to be the whole line, so "Exit Water" is not taken for the end
        // of the slide.
        Assert.True(banana >= 0 && end > banana && swim > end, stdout);
        Assert.Contains("Exit Water", lines[swim..]);
        // The lift (60), the banana tube (150), and a coin for each one the tube ran through.
        var coins = Array.FindAll(lines[banana..end], l => l == "COIN").Length;
        Assert.True(coins >= 5, $"{coins} coins on the slide");
        // With 5 coins this expects 500 - 60 - 150 + 5 = 295. A coin picked up off the slide would
        // break the sum.
        Assert.Contains("{\"key\":\"Cash\",\"type\":\"int\",\"value\":" + (500 - 60 - 150 + coins) + "}", lines);
    }

    /// <summary>A fresh data directory whose store already holds <paramref name="cash"/> and the other ints given.</summary>
    private static TempFolder Seeded(int cash, params (string Key, int Value)[] more)
    {
        var dir = new TempFolder();
        // One frame is enough for the game to create settings.db and its settings table, which the
        // inserts below rely on.
        var (exit, _, stderr) = GameProcess.Run(["--headless", "--frames", "1", "--data-dir", dir]);
        Assert.True(exit == 0, stderr);
        // Without pooling the connection closes the file when disposed, so no handle is left on it
        // when the game opens the store or the folder is removed.
        using var db = new SqliteConnection("Data Source=" + Path.Combine(dir, "settings.db") + ";Pooling=False");
        db.Open();
        using var set = db.CreateCommand();
        set.CommandText = "INSERT INTO settings (key, type, value) VALUES ('Cash', 'int', $cash) ON CONFLICT (key) DO UPDATE SET type = 'int', value = $cash";
        set.Parameters.AddWithValue("$cash", cash);
        set.ExecuteNonQuery();
        // These are written after the cash, so a Cash pair given here would replace it; with no
        // pairs the loop does nothing.
        foreach (var (key, value) in more)
        {
            using var add = db.CreateCommand();
            add.CommandText = "INSERT INTO settings (key, type, value) VALUES ($key, 'int', $value) ON CONFLICT (key) DO UPDATE SET type = 'int', value = $value";
            add.Parameters.AddWithValue("$key", key);
            add.Parameters.AddWithValue("$value", value);
            add.ExecuteNonQuery();
        }
        return dir;
    }
}
