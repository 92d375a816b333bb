/*
 * Checks what the static Settings facade promises to its readers: defaults, types, exact keys,
 * deletion, ordering, warnings and survival on disk. The shared table pairs a write action with a
 * check action under a descriptive name, and one theory runs those pairs against an unopened
 * store, an open file store and a reopened one. The separate facts below it cover what does not
 * fit that shape, such as warning text, float bits and threads. Settings holds its store as
 * ambient state for the current thread, so a test opens it, uses it and must leave it closed,
 * mostly by way of SettingsScope.
 */
namespace Splashdown.Engine.Tests;

public sealed class SettingsSemanticsTests
{
    public enum StoreKind
    {
        /// <summary>No store opened: the facade's own in-memory one.</summary>
        Unopened,

        /// <summary>A file store, read while still open (reads come from the cache).</summary>
        File,

        /// <summary>A file store closed and opened again before the reads (reads come from disk).</summary>
        Reopened,
    }

    // Each behaviour writes through the facade, then checks what reads see. Run against a reopened
    // file too, so what is on disk must agree with what the cache said.
    private static readonly Dictionary<string, (Action Write, Action Check)> Behaviours = new()
    {
        ["a missing key reads as the reader's default"] = (() => { }, () =>
        {
            // The default passed by the reader wins; without one, the result is 0 for an int and
            // an empty string for a string. The reads must not create the key either, which is why
            // HasKey and GetEntries are checked last.
            Assert.Equal(7, Settings.GetInt("Cash", 7));
            Assert.Equal(0, Settings.GetInt("Cash"));
            Assert.Equal(1.5f, Settings.GetFloat("Cash", 1.5f));
            Assert.Equal("none", Settings.GetString("Cash", "none"));
            Assert.Equal("", Settings.GetString("Cash"));
            Assert.False(Settings.HasKey("Cash"));
            Assert.Empty(Settings.GetEntries());
        }),
        ["ints keep their full range"] = (() =>
        {
            Settings.SetInt("min", int.MinValue);
            Settings.SetInt("max", int.MaxValue);
            // Cash is written twice so that the check also proves the later value, 450, replaces
            // 300.
            Settings.SetInt("Cash", 300);
            Settings.SetInt("Cash", 450);
        }, () =>
        {
            Assert.Equal(int.MinValue, Settings.GetInt("min", 1));
            Assert.Equal(int.MaxValue, Settings.GetInt("max", 1));
            Assert.Equal(450, Settings.GetInt("Cash"));
        }),
        ["a read with another type gives the reader's default"] = (() => Settings.SetInt("Cash", 300), () =>
        {
            // The stored 300 is never converted: a float read gives 1.5 and a string read gives
            // "x". The int read afterwards still gives 300, so a mistyped read must leave the
            // stored value alone.
            Assert.Equal(1.5f, Settings.GetFloat("Cash", 1.5f));
            Assert.Equal("x", Settings.GetString("Cash", "x"));
            Assert.Equal(300, Settings.GetInt("Cash", 7));
            Assert.True(Settings.HasKey("Cash"));
        }),
        ["writing another type replaces the value and its type"] = (() =>
        {
            Settings.SetInt("Cash", 300);
            Settings.SetString("Cash", "lots");
            Settings.SetFloat("Speed", 2.5f);
            Settings.SetInt("Speed", 3);
        }, () =>
        {
            Assert.Equal("lots", Settings.GetString("Cash"));
            // The old int 300 must be gone, not kept beside the new string. This read and the
            // float read of Speed are the two mistyped ones that the theory expects warnings for,
            // in this order.
            Assert.Equal(-1, Settings.GetInt("Cash", -1));
            Assert.Equal(3, Settings.GetInt("Speed"));
            Assert.Equal(-1f, Settings.GetFloat("Speed", -1f));
            Assert.Collection(Settings.GetEntries(),
                e => Assert.Equal(("Cash", SettingType.String), (e.Key, e.Type)),
                e => Assert.Equal(("Speed", SettingType.Int), (e.Key, e.Type)));
        }),
        ["an empty string is a value, not a missing key"] = (() => Settings.SetString("Name", ""), () =>
        {
            Assert.True(Settings.HasKey("Name"));
            // The non-empty default makes the difference visible: a store that treated "" as
            // missing would return Robin here.
            Assert.Equal("", Settings.GetString("Name", "Robin"));
        }),
        ["DeleteKey removes only that key"] = (() =>
        {
            Settings.SetInt("Cash", 300);
            Settings.SetString("Name", "Robin");
            Settings.DeleteKey("Cash");
            // Deleting a key that was never stored must be a harmless no-op, and must leave Name
            // in place.
            Settings.DeleteKey("never stored");
        }, () =>
        {
            Assert.False(Settings.HasKey("Cash"));
            Assert.Equal(-1, Settings.GetInt("Cash", -1));
            Assert.Equal("Robin", Settings.GetString("Name"));
        }),
        ["DeleteAll removes every key and later writes still land"] = (() =>
        {
            Settings.SetInt("Cash", 300);
            Settings.SetFloat("Volume", 0.8f);
            Settings.SetString("Name", "Robin");
            Settings.DeleteAll();
            // Written after DeleteAll, so a wipe that also removed whatever the store needs for
            // later writes would fail here.
            Settings.SetInt("Level", 2);
        }, () =>
        {
            Assert.False(Settings.HasKey("Cash"));
            Assert.False(Settings.HasKey("Volume"));
            Assert.False(Settings.HasKey("Name"));
            Assert.Equal(2, Settings.GetInt("Level"));
        }),
        ["keys match exactly: case, spaces and normalisation count"] = (() =>
        {
            Settings.SetInt("Cash", 1);
            Settings.SetInt("cash", 2);
            // The trailing space makes this a third key, so a store that trims or ignores case
            // would overwrite one of the earlier values.
            Settings.SetInt("Cash ", 3);
            // The next two keys look the same on screen but differ in code points: one uses the
            // single character U+00E9, the other an e followed by the combining accent U+0301.
            // Normalising keys would merge them and lose the 4.
            Settings.SetInt("caf\u00e9", 4);
            Settings.SetInt("cafe\u0301", 5);
        }, () =>
        {
            Assert.Equal(1, Settings.GetInt("Cash"));
            Assert.Equal(2, Settings.GetInt("cash"));
            Assert.Equal(3, Settings.GetInt("Cash "));
            Assert.Equal(4, Settings.GetInt("caf\u00e9"));
            Assert.Equal(5, Settings.GetInt("cafe\u0301"));
        }),
        ["unicode keys and values survive"] = (() => Settings.SetString("名前 🌊", "Zoë 水上乐园 🏊‍♀️"), () =>
            Assert.Equal("Zoë 水上乐园 🏊‍♀️", Settings.GetString("名前 🌊"))),
        ["keys that look like SQL or wildcards are plain data"] = (() =>
        {
            Settings.SetInt("a'b; DROP TABLE x", 1);
            Settings.SetInt("a'b; DROP TABLE settings; --", 2);
            // The empty string is a legal key and must hold its own value.
            Settings.SetInt("", 3);
            Settings.SetInt("$key", 4);
            Settings.SetInt("%_*?", 5);
            Settings.SetInt("line\nbreak\ttab \"q\"", 6);
            Settings.SetString("x\0y", "nul\0inside");
        }, () =>
        {
            Assert.Equal(1, Settings.GetInt("a'b; DROP TABLE x"));
            Assert.Equal(2, Settings.GetInt("a'b; DROP TABLE settings; --"));
            Assert.Equal(3, Settings.GetInt(""));
            Assert.Equal(4, Settings.GetInt("$key"));
            Assert.Equal(5, Settings.GetInt("%_*?"));
            Assert.Equal(6, Settings.GetInt("line\nbreak\ttab \"q\""));
            Assert.Equal("nul\0inside", Settings.GetString("x\0y"));
            // If the key were cut at its NUL character, the value would be filed under "x".
            Assert.False(Settings.HasKey("x"));
            // Seven distinct keys were written, so the count shows that none merged with another
            // and that no extra entry appeared.
            Assert.Equal(7, Settings.GetEntries().Count);
        }),
        ["a long string spills over many pages and comes back whole"] = (() => Settings.SetString("Replay", new string('w', 100_000) + "!"), () =>
            Assert.Equal(new string('w', 100_000) + "!", Settings.GetString("Replay"))),
    };

    /// <summary>
    /// Crosses the behaviour names with the store kinds: 11 names times 3 kinds gives 33 cases.
    /// Only the name travels in the test data, and the test looks up the delegates by it, so a new
    /// table entry is picked up here without further wiring.
    /// </summary>
    public static TheoryData<string, StoreKind> Cases()
    {
        var data = new TheoryData<string, StoreKind>();
        foreach (var name in Behaviours.Keys)
        {
            foreach (var kind in Enum.GetValues<StoreKind>())
            {
                data.Add(name, kind);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_SeeWhatWasWritten(string behaviour, StoreKind kind)
    {
        // Created before Open because it supplies the directory, and disposed when the test ends,
        // even if an assertion throws.
        using var scope = new SettingsScope();
        if (kind != StoreKind.Unopened)
        {
            Settings.Open(scope.Directory);
            Assert.Equal(scope.StorePath, Settings.FilePath);
        }
        var (write, check) = Behaviours[behaviour];

        // The order matters: the reopen has to fall between write and check, or the check would
        // not be reading what reached the disk.
        write();
        if (kind == StoreKind.Reopened)
        {
            scope.Reopen();
        }
        check();

        // A read of the wrong type warns once for each key it happens to.
        var mistyped = behaviour switch
        {
            "a read with another type gives the reader's default" => new[] { "Cash" },
            "writing another type replaces the value and its type" => ["Cash", "Speed"],
            _ => [],
        };
        // The third word of the message is the key, as in "stored setting Cash holds ...".
        // Comparing whole sequences checks order and count together, so behaviours without a
        // mistyped read must log no warnings at all.
        Assert.Equal(mistyped, scope.Warnings.Select(w => w.Message.Split(' ')[2]));
        Assert.Empty(scope.BrokenFiles());
    }

    [Fact]
    public void KeyStoredWithAnotherType_ReadsAsTheDefault_WithOneWarningNamingIt()
    {
        using var scope = new SettingsScope();
        Settings.Open(scope.Directory);
        // The text looks like a number on purpose: GetInt must still answer 0 and not parse it to
        // 300.
        Settings.SetString("Cash", "300");
        Settings.SetInt("Volume", 1);
        scope.Reopen();

        // A script reads it every frame; the log says so once.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(0, Settings.GetInt("Cash"));
            Assert.Equal(0.5f, Settings.GetFloat("Volume", 0.5f));
        }

        Assert.Equal(
        [
            "stored setting Cash holds a string, not an int; reading it as the default until it is stored again",
            "stored setting Volume holds an int, not a float; reading it as the default until it is stored again",
        ], scope.Warnings.Select(w => w.Message));
        // Storing the key again with the type the reader wants ends the mismatch, and neither this
        // write nor the read after it may add a third warning.
        Settings.SetInt("Cash", 450);
        Assert.Equal(450, Settings.GetInt("Cash"));
        Assert.Equal(2, scope.Warnings.Count);
    }

    [Fact]
    public void Floats_SurviveReopen_BitForBit()
    {
        // Values that a text round trip or a widening conversion could damage: inexact fractions,
        // subnormals such as 1e-40, the extremes, negative zero, infinities and NaNs.
        float[] values =
        [
            0.1f, 1f / 3f, -2.5f, 16777216f, float.Epsilon, 1e-40f, float.MaxValue, float.MinValue,
            BitConverter.Int32BitsToSingle(unchecked((int)0x80000000)), // -0
            float.PositiveInfinity, float.NegativeInfinity, float.NaN,
            BitConverter.Int32BitsToSingle(0x7fc0_1234), // NaN with a payload
        ];
        using var scope = new SettingsScope();
        Settings.Open(scope.Directory);
        for (var i = 0; i < values.Length; i++)
        {
            Settings.SetFloat("f" + i, values[i]);
        }

        scope.Reopen();

        for (var i = 0; i < values.Length; i++)
        {
            // Bits are compared because ordinary float equality treats -0 and 0 as equal and
            // cannot see a NaN payload. The default of 42 would expose a value that failed to
            // load.
            Assert.Equal(BitConverter.SingleToInt32Bits(values[i]), BitConverter.SingleToInt32Bits(Settings.GetFloat("f" + i, 42f)));
        }
    }

    [Fact]
    public void GetEntries_ListsEveryKeyOnce_OrderedByKey_WithItsTypeAndValue()
    {
        using var scope = new SettingsScope();
        Settings.Open(scope.Directory);
        Settings.SetString("Name", "Robin");
        Settings.SetInt("Cash", 300);
        Settings.SetFloat("Volume", 0.8f);
        // Name changes from string to int here, so the listing must show it once, as the int 5.
        Settings.SetInt("Name", 5);
        Settings.SetInt("cash", 1);

        scope.Reopen();

        // The expected order is ordinal, not alphabetical: uppercase letters sort before lowercase
        // ones, which puts "cash" after "Volume".
        Assert.Collection(Settings.GetEntries(),
            e => Assert.Equal(("Cash", SettingType.Int, 300), (e.Key, e.Type, e.IntValue)),
            e => Assert.Equal(("Name", SettingType.Int, 5), (e.Key, e.Type, e.IntValue)),
            e => Assert.Equal(("Volume", SettingType.Float, 0.8f), (e.Key, e.Type, e.FloatValue)),
            e => Assert.Equal(("cash", SettingType.Int, 1), (e.Key, e.Type, e.IntValue)));
    }

    [Fact]
    public void Store_IsPerThread()
    {
        using var scope = new SettingsScope();
        Settings.Open(scope.Directory);
        Settings.SetInt("Cash", 300);

        // Starts at -2 so that a thread which never reached its read can be told apart from one
        // that read the default, -1.
        var seenElsewhere = -2;
        var other = new Thread(() =>
        {
            seenElsewhere = Settings.GetInt("Cash", -1);
            Settings.SetInt("Cash", 5);
            Settings.Close();
        });
        other.Start();
        // Join makes sure the other thread has finished writing and closing before the results are
        // compared.
        other.Join();

        Assert.Equal(-1, seenElsewhere);
        // The other thread stored 5 and closed its store, yet this thread must still see 300 and
        // keep its file open.
        Assert.Equal(300, Settings.GetInt("Cash"));
        Assert.Equal(scope.StorePath, Settings.FilePath);
    }

    [Fact]
    public void Close_DropsInMemoryValues_AndFacadeKeepsWorking()
    {
        // No scope is used here, so this test has to close the facade itself.
        Settings.OpenInMemory();
        Settings.SetInt("Cash", 300);
        Assert.Equal(300, Settings.GetInt("Cash"));
        Assert.Null(Settings.FilePath);

        Settings.Close();

        // Closing discards the in-memory store, and the next use starts with an empty one without
        // another Open call.
        Assert.False(Settings.HasKey("Cash"));
        Settings.SetInt("Cash", 1);
        Assert.Equal(1, Settings.GetInt("Cash"));
        // Drops the value just written, so it cannot leak into a later test on the same thread.
        Settings.Close();
    }
}
