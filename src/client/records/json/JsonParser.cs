/*
 * Builds the tree in one forward pass, recursing once for each nested map or list. Each value is
 * read with the reader on its first token and left on its last, so the caller's next Read moves on
 * to what follows. The key set lasts for one parser, while the boxed constants are shared by all.
 */
using System.Text.Json;

namespace Quellix.Records;

/// <summary>Builds the value tree of one document. A catalogue repeats its keys and small numbers, so those are shared.</summary>
internal ref struct JsonParser(ReadOnlySpan<byte> utf8)
{
    private const int LongestSharedKey = 64;

    private static readonly object True = true;
    private static readonly object False = false;
    /// <summary>
    /// Index equals value, 0 to 255, boxed as long like other integers.
    /// </summary>
    private static readonly object[] SmallIntegers = [.. Enumerable.Range(0, 256).Select(number => (object)(long)number)];

    /// <summary>
    /// Looks keys up by span, so a repeated key allocates no new string.
    /// </summary>
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> keys =
        new HashSet<string>().GetAlternateLookup<ReadOnlySpan<char>>();

    private readonly char[] keyBuffer = new char[LongestSharedKey];
    private Utf8JsonReader reader = new(utf8);

    public object? ReadDocument()
    {
        reader.Read();
        var value = ReadValue();

        // Throws when anything follows the value.
        reader.Read();
        return value;
    }

    private object? ReadValue() => reader.TokenType switch
    {
        JsonTokenType.StartObject => ReadMap(),
        JsonTokenType.StartArray => ReadList(),
        JsonTokenType.String => reader.GetString(),
        JsonTokenType.Number => ReadNumber(),
        JsonTokenType.True => True,
        JsonTokenType.False => False,
        _ => null,
    };

    private JsonMap ReadMap()
    {
        var map = new JsonMap();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = ReadKey();
            reader.Read();
            // The indexer lets the last of duplicate keys win, where Add would throw.
            map[key] = ReadValue();
        }

        return map;
    }

    private JsonList ReadList()
    {
        var list = new JsonList();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadValue());
        return list;
    }

    private string ReadKey()
    {
        // This length counts raw UTF-8 bytes, and decoding never yields more chars than bytes, so
        // a key that passes fits the buffer.
        if (reader.ValueSpan.Length > LongestSharedKey)
            return reader.GetString()!;

        var characters = keyBuffer.AsSpan(0, reader.CopyString(keyBuffer));
        if (!keys.TryGetValue(characters, out var key))
            keys.Set.Add(key = characters.ToString());
        return key;
    }

    private object ReadNumber()
    {
        // Tries the narrowest type first: 200 gives a shared box, 300 a new long,
        // 9223372036854775808 a ulong and 1.5 a double.
        if (reader.TryGetInt64(out var integer))
            return integer >= 0 && integer < SmallIntegers.Length ? SmallIntegers[integer] : integer;
        if (reader.TryGetUInt64(out var large))
            return large;
        return reader.GetDouble();
    }
}
