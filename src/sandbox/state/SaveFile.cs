using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quellix.Engine.Platform;

namespace Quellix.Sandbox.State;

/// <summary>Keeps the saved state in one file, replaced atomically and only when its content changed.</summary>
internal sealed class SaveFile(string folder, Action<string> reportFailure)
{
    private static readonly JsonSerializerOptions Format = new() { Converters = { new JsonStringEnumConverter() } };

    private readonly string path = Path.Combine(folder, "sandbox.json");

    // Two buffers that take turns, since a large game would otherwise leave a copy of itself behind at every step.
    private ArrayBufferWriter<byte> written = new();
    private ArrayBufferWriter<byte> next = new();

    public SavedState Load()
    {
        if (!File.Exists(path))
            return new SavedState();

        try
        {
            var content = File.ReadAllBytes(path);
            written.Write(content);
            return JsonSerializer.Deserialize<SavedState>(content, Format) ?? throw new JsonException("The file holds no game.");
        }
        catch (JsonException exception)
        {
            // Set aside rather than overwritten: it may be the only copy of somebody's collection.
            var kept = $"{path}.damaged-{File.GetLastWriteTimeUtc(path):yyyyMMddHHmmss}";
            File.Move(path, kept, overwrite: true);
            reportFailure($"The saved game is unreadable and was moved to {kept}: {exception.Message}");
            return new SavedState();
        }
    }

    public void Save(SavedState state)
    {
        next.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(next))
            JsonSerializer.Serialize(writer, state, Format);
        if (next.WrittenSpan.SequenceEqual(written.WrittenSpan))
            return;

        try
        {
            AtomicFile.Write(path, next.WrittenSpan);
            (written, next) = (next, written);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            reportFailure($"The game could not be saved: {exception.Message}");
        }
    }
}
