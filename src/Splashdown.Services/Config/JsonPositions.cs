using System.Text.Json;

namespace Splashdown.Services;

/// <summary>
/// Places in a JSON text, as line and byte counted from 1, for warnings that point the player at the
/// spot in their own file. The text must already have parsed (comments and trailing commas allowed).
/// </summary>
internal static class JsonPositions
{
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Where the value under the object keys <paramref name="path"/> starts, or null when there is none.</summary>
    public static (long Line, long Byte)? OfValue(byte[] json, IReadOnlyList<string> path)
    {
        var reader = new Utf8JsonReader(json, Options);
        var keys = new List<string?>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    keys[^1] = reader.GetString();
                    continue;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    keys.RemoveAt(keys.Count - 1);
                    continue;
            }
            if (Matches(keys, path))
            {
                return At(json, reader.TokenStartIndex);
            }
            if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                // A list's items have no key: null never matches a path.
                keys.Add(null);
            }
        }
        return null;
    }

    /// <summary>Where the first key given twice in one object stands, or null when every key is given once.</summary>
    public static (long Line, long Byte)? OfRepeatedKey(byte[] json)
    {
        var reader = new Utf8JsonReader(json, Options);
        var seen = new Stack<HashSet<string>?>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    seen.Push(new HashSet<string>(StringComparer.Ordinal));
                    break;
                case JsonTokenType.StartArray:
                    seen.Push(null);
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    seen.Pop();
                    break;
                case JsonTokenType.PropertyName when !seen.Peek()!.Add(reader.GetString()!):
                    return At(json, reader.TokenStartIndex);
            }
        }
        return null;
    }

    private static bool Matches(List<string?> keys, IReadOnlyList<string> path)
    {
        if (keys.Count != path.Count)
        {
            return false;
        }
        for (var i = 0; i < path.Count; i++)
        {
            if (keys[i] != path[i])
            {
                return false;
            }
        }
        return true;
    }

    private static (long Line, long Byte) At(byte[] json, long index)
    {
        long line = 1;
        long lineStart = 0;
        for (var i = 0; i < index; i++)
        {
            if (json[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }
        return (line, index - lineStart + 1);
    }
}
