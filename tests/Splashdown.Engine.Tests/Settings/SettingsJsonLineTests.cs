/*
 * Checks the one-line JSON text of a settings entry, by literal comparison and by parsing it back
 * with System.Text.Json. Values go in through the static Settings facade, opened in memory so that
 * no data directory is needed. Most tests go through Entry, which opens the facade, runs one write
 * and hands back the resulting entry. Because the facade is shared state, each open is paired with
 * a close in a finally block.
 */
using System.Text.Json;

namespace Splashdown.Engine.Tests;

public sealed class SettingsJsonLineTests
{
    [Fact]
    public void JsonLine_HasKeyTypeAndValue_InThatOrder()
    {
        Settings.OpenInMemory();
        try
        {
            Settings.SetInt("Cash", 300);
            Settings.SetFloat("Speed", 0.1f);
            Settings.SetString("Name", "Robin");
            Settings.SetInt("Debt", -12);
            Settings.SetFloat("Drain", float.NaN);
            Settings.SetFloat("Max", float.PositiveInfinity);
            Settings.SetFloat("Min", float.NegativeInfinity);

            var lines = new List<string>();
            foreach (var entry in Settings.GetEntries())
            {
                lines.Add(entry.ToJsonLine());
            }

            // Entries are expected in key order, not in the order written: Debt was set fourth but
            // comes second. NaN and the infinities are quoted because JSON has no number form for
            // them.
            Assert.Equal(
            [
                """{"key":"Cash","type":"int","value":300}""",
                """{"key":"Debt","type":"int","value":-12}""",
                """{"key":"Drain","type":"float","value":"NaN"}""",
                """{"key":"Max","type":"float","value":"Infinity"}""",
                """{"key":"Min","type":"float","value":"-Infinity"}""",
                """{"key":"Name","type":"string","value":"Robin"}""",
                """{"key":"Speed","type":"float","value":0.1}""",
            ], lines);
        }
        finally
        {
            Settings.Close();
        }
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("quote \" and backslash \\ and slash /")]
    [InlineData("new\nline, return\r, tab\t, bell\a, nul\0, escape\u001b, del\u007f")]
    [InlineData("Zoë 水上乐园 🏊‍♀️")]
    [InlineData("</script><!-- & '")]
    [InlineData("line\u2028separator\u2029")]
    [InlineData("")]
    public void JsonLine_Strings_ParseBackExactly(string text)
    {
        var line = Entry(() => Settings.SetString(text, text)).ToJsonLine();

        using var json = JsonDocument.Parse(line);
        Assert.Equal(text, json.RootElement.GetProperty("key").GetString());
        Assert.Equal("string", json.RootElement.GetProperty("type").GetString());
        Assert.Equal(text, json.RootElement.GetProperty("value").GetString());
        // A raw line feed inside a key or value would spread one entry over two lines.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void JsonLine_EscapesControlCharactersAndLoneSurrogates()
    {
        var line = Entry(() => Settings.SetString("k", "a\"b\\c\n\u0001\ud800")).ToJsonLine();

        // Compared as text, since a lone surrogate is not valid Unicode and has to appear as an
        // escape. In this raw literal the backslashes are part of the expected output.
        Assert.Equal("""{"key":"k","type":"string","value":"a\"b\\c\n\u0001\ud800"}""", line);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-2.5e-7f)]
    [InlineData(float.Epsilon)]
    [InlineData(1e-40f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(300f)]
    [InlineData(-0f)]
    public void JsonLine_Floats_AreValidJsonNumbers_ThatRoundTrip(float value)
    {
        var line = Entry(() => Settings.SetFloat("f", value)).ToJsonLine();

        using var json = JsonDocument.Parse(line);
        var number = json.RootElement.GetProperty("value");
        Assert.Equal(JsonValueKind.Number, number.ValueKind);
        // Compared by bits because -0f equals 0f under ordinary equality, so a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(number.GetSingle()));
    }

    /// <summary>
    /// Fails unless the write leaves exactly one entry. The store is closed before the caller uses
    /// the entry, so ToJsonLine has to work without an open store.
    /// </summary>
    private static SettingsEntry Entry(Action write)
    {
        Settings.OpenInMemory();
        try
        {
            write();
            return Assert.Single(Settings.GetEntries());
        }
        finally
        {
            Settings.Close();
        }
    }
}
