using System.Globalization;

namespace Splashdown.Game.Race;

/// <summary>Place names "1st", "2nd", "3rd", then the number and "th" (so 11th, 12th, 21th), cached.</summary>
public static class OrdinalText
{
    private static readonly string[] Cache = Build(64);

    /// <summary>The place name of <paramref name="place"/> (1 is first).</summary>
    public static string Of(int place) => (uint)place < (uint)Cache.Length ? Cache[place] : Compose(place);

    private static string[] Build(int n)
    {
        var a = new string[n];
        for (var i = 0; i < n; i++)
        {
            a[i] = Compose(i);
        }
        return a;
    }

    private static string Compose(int place) => place switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => place.ToString(CultureInfo.InvariantCulture) + "th",
    };
}
