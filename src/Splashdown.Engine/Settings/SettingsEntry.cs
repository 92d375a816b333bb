using System.Globalization;
using System.Text;

namespace Splashdown.Engine;

/// <summary>One stored setting: its key, its type and its value.</summary>
public readonly struct SettingsEntry
{
    // Ints and floats share one 32-bit field; a float keeps its exact bits, NaN and -0 included.
    private readonly int bits;
    private readonly string? text;

    private SettingsEntry(string key, SettingType type, int bits, string? text)
    {
        Key = key;
        Type = type;
        this.bits = bits;
        this.text = text;
    }

    /// <summary>The key the value is stored under.</summary>
    public string Key { get; }

    /// <summary>The type of the stored value.</summary>
    public SettingType Type { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="SettingType.Int"/>, otherwise 0.</summary>
    public int IntValue => Type == SettingType.Int ? bits : 0;

    /// <summary>The value when <see cref="Type"/> is <see cref="SettingType.Float"/>, otherwise 0.</summary>
    public float FloatValue => Type == SettingType.Float ? BitConverter.Int32BitsToSingle(bits) : 0f;

    /// <summary>The value when <see cref="Type"/> is <see cref="SettingType.String"/>, otherwise "".</summary>
    public string StringValue => Type == SettingType.String ? text ?? "" : "";

    /// <summary>The raw 32 bits of an int or float value.</summary>
    internal int Bits => bits;

    internal static SettingsEntry OfInt(string key, int value) => new(key, SettingType.Int, value, null);

    internal static SettingsEntry OfFloat(string key, float value) => new(key, SettingType.Float, BitConverter.SingleToInt32Bits(value), null);

    internal static SettingsEntry OfString(string key, string value) => new(key, SettingType.String, 0, value);

    internal static SettingsEntry OfBits(string key, SettingType type, int bits) => new(key, type, bits, null);

    /// <summary>True when both hold the same type and exactly the same value.</summary>
    internal bool SameValue(in SettingsEntry other) =>
        Type == other.Type && bits == other.bits && string.Equals(text, other.text, StringComparison.Ordinal);

    /// <summary>The name a type has on disk and in dumps: "int", "float" or "string".</summary>
    internal static string NameOf(SettingType type) => type switch
    {
        SettingType.Int => "int",
        SettingType.Float => "float",
        _ => "string",
    };

    internal static bool TryParseType(string name, out SettingType type)
    {
        switch (name)
        {
            case "int":
                type = SettingType.Int;
                return true;
            case "float":
                type = SettingType.Float;
                return true;
            case "string":
                type = SettingType.String;
                return true;
            default:
                type = default;
                return false;
        }
    }

    /// <summary>
    /// This entry as one JSON line, e.g. <c>{"key":"Cash","type":"int","value":300}</c>. Floats print
    /// the shortest text that parses back to the same value; NaN and the infinities, which JSON has no
    /// number for, print as the strings "NaN", "Infinity" and "-Infinity". Allocates.
    /// </summary>
    public string ToJsonLine()
    {
        var key = Key ?? "";
        var line = new StringBuilder(40 + key.Length + (text?.Length ?? 0));
        line.Append("{\"key\":");
        AppendJsonString(line, key);
        line.Append(",\"type\":\"").Append(NameOf(Type)).Append("\",\"value\":");
        switch (Type)
        {
            case SettingType.Int:
                line.Append(bits.ToString(CultureInfo.InvariantCulture));
                break;
            case SettingType.Float:
                var value = FloatValue;
                if (float.IsFinite(value))
                {
                    line.Append(value.ToString("R", CultureInfo.InvariantCulture));
                }
                else
                {
                    line.Append(float.IsNaN(value) ? "\"NaN\"" : value > 0 ? "\"Infinity\"" : "\"-Infinity\"");
                }
                break;
            default:
                AppendJsonString(line, text ?? "");
                break;
        }
        return line.Append('}').ToString();
    }

    private static void AppendJsonString(StringBuilder line, string value)
    {
        line.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '"':
                    line.Append("\\\"");
                    break;
                case '\\':
                    line.Append("\\\\");
                    break;
                case '\n':
                    line.Append("\\n");
                    break;
                case '\r':
                    line.Append("\\r");
                    break;
                case '\t':
                    line.Append("\\t");
                    break;
                case '\b':
                    line.Append("\\b");
                    break;
                case '\f':
                    line.Append("\\f");
                    break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                    {
                        line.Append(c).Append(value[++i]);
                    }
                    else if (c < ' ' || char.IsSurrogate(c) || c == '\u2028' || c == '\u2029')
                    {
                        // Control characters must be escaped; a lone surrogate has no UTF-8 form, and the
                        // line separators break readers that treat the output as JavaScript.
                        line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        line.Append(c);
                    }
                    break;
            }
        }
        line.Append('"');
    }
}
