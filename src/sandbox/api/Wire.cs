using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Api;

/// <summary>Writes answers: a member's name is its key as it stands, and a null member is left out.</summary>
public static class Wire
{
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

    public static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    internal static Task Write(HttpContext context, object value) => Write(context, "application/json", ToBytes(value));

    internal static Task Write(HttpContext context, string contentType, byte[] body)
    {
        context.Response.ContentType = contentType;
        context.Response.ContentLength = body.Length;
        return context.Response.Body.WriteAsync(body).AsTask();
    }
}
