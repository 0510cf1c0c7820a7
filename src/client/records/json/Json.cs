/*
 * Turns JSON text into plain values and plain values back into JSON text. Reading encodes the text
 * as UTF-8 and hands the bytes to JsonParser, which builds the whole tree. Malformed input comes
 * back as null, exactly like the literal null, so a caller cannot tell the two apart. Writing goes
 * the other way: Write picks a form by runtime type and recurses through WriteMap and WriteList
 * into one writer.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quellix.Records;

/// <summary>JSON text to and from plain values: string, long, ulong, double, bool, null, JsonList and JsonMap.</summary>
public static class Json
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Null for a text that is not JSON.</summary>
    public static object? Deserialize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        // A rented array may be longer than asked for and hold old bytes, so only the span just
        // encoded is parsed.
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            return Deserialize(buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Null for bytes that are not JSON in UTF-8.</summary>
    public static object? Deserialize(ReadOnlySpan<byte> utf8)
    {
        try
        {
            // The reader throws InvalidOperationException, not JsonException, for a string with
            // invalid UTF-8 or a lone surrogate escape.
            return new JsonParser(utf8).ReadDocument();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Compact JSON. Also takes any other number, map or sequence, and <see cref="Data"/>.</summary>
    public static string Serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
            Write(writer, value);
        // Disposing the writer flushes it, so the buffer is complete only after the using block.
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        // The order matters: strings, bools, floats and doubles are IConvertible too, and a double
        // such as 1e300 would overflow decimal. Maps and strings are also IEnumerable, so the list
        // case comes last.
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool truth:
                writer.WriteBooleanValue(truth);
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            // Decimal holds every long and ulong exactly. An enum is written as its number.
            case IConvertible number:
                writer.WriteNumberValue(number.ToDecimal(CultureInfo.InvariantCulture));
                break;
            case Data data:
                WriteMap(writer, data.DataDict);
                break;
            case IDictionary map:
                WriteMap(writer, map);
                break;
            case IEnumerable list:
                WriteList(writer, list);
                break;
            default:
                throw new NotSupportedException($"A {value.GetType().Name} has no JSON form");
        }
    }

    private static void WriteMap(Utf8JsonWriter writer, IDictionary map)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            writer.WritePropertyName(Raw.Text(entry.Key));
            Write(writer, entry.Value);
        }

        writer.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter writer, IEnumerable list)
    {
        writer.WriteStartArray();
        foreach (var element in list)
            Write(writer, element);
        writer.WriteEndArray();
    }
}
