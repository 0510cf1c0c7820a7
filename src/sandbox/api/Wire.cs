using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Api;

/// <summary>Writes answers: a member's name is its key as it stands, and a null member is left out.</summary>
public static class Wire
{
    private const string DataKey = "data";
    private const string ErrorsKey = "errors";

    // Room for the braces and the calls' names, so that the body is written without growing.
    private const int LeastEnvelope = 1024;

    private static readonly JsonSerializerOptions Format = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    public static JsonObject ToObject(object? value) => JsonSerializer.SerializeToNode(value, Format)?.AsObject() ?? [];

    /// <summary>Adds the members of another object to this one, replacing those of the same name.</summary>
    public static JsonObject With(this JsonObject target, object members)
    {
        var source = ToObject(members);
        foreach (var (key, value) in source.ToList())
        {
            source.Remove(key);
            target[key] = value;
        }

        return target;
    }

    public static byte[] ToBytes(object value) => JsonSerializer.SerializeToUtf8Bytes(value, Format);

    /// <summary>A call's answer as the envelope holds it: its data, which must be an object, or an empty one for null.</summary>
    /// <remarks>Written straight from the handler's value, with no tree of it in between: some answers are large.</remarks>
    internal static ReadOnlyMemory<byte> Answer(object? data)
    {
        var answer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(answer))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(DataKey);
            var start = writer.BytesPending + writer.BytesCommitted;
            JsonSerializer.Serialize(writer, data ?? new JsonObject(), Format);
            writer.Flush();
            if (answer.WrittenSpan[(int)start] != '{')
                throw new InvalidOperationException($"The data of an answer must be an object, not a {data!.GetType().Name}.");
            writer.WriteStartArray(ErrorsKey);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return answer.WrittenMemory;
    }

    /// <summary>The answers of a request's calls, each under its call's name.</summary>
    internal static Task WriteEnvelope(HttpContext context, OrderedDictionary<string, ReadOnlyMemory<byte>> answers)
    {
        var body = new ArrayBufferWriter<byte>(answers.Values.Sum(answer => answer.Length) + LeastEnvelope);
        using (var writer = new Utf8JsonWriter(body))
        {
            writer.WriteStartObject();
            foreach (var (name, answer) in answers)
            {
                writer.WritePropertyName(name);
                writer.WriteRawValue(answer.Span, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        return Write(context, "application/json", body.WrittenMemory);
    }

    public static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    internal static Task Write(HttpContext context, object value) => Write(context, "application/json", ToBytes(value));

    internal static Task Write(HttpContext context, string contentType, ReadOnlyMemory<byte> body)
    {
        context.Response.ContentType = contentType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }
}
