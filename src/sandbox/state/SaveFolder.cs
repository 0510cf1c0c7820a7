using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quellix.Engine.Platform;

namespace Quellix.Sandbox.State;

/// <summary>
/// Keeps the saved state in the data folder: the game's own file, and a file for each record on a shelf. A step writes only
/// what it reached and changed, so that its cost does not grow with the number of players. The files that one step
/// changes are written together or not at all.
/// </summary>
internal sealed class SaveFolder(string folder, Action<string> reportFailure)
{
    private const string GameFileName = "sandbox.json";
    private const string StepFileName = "sandbox.step.json";
    private const string RecordExtension = ".json";

    private static readonly JsonSerializerOptions RecordFormat = new() { Converters = { new JsonStringEnumConverter() } };

    // The shelves are read from the game's file of old, but written apart.
    private static readonly JsonSerializerOptions GameFormat = new()
    {
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { LeaveOutShelves } },
    };

    // By file, relative to the folder, a digest of what it holds.
    private readonly Dictionary<string, byte[]> saved = [];
    private readonly ArrayBufferWriter<byte> buffer = new();

    public SavedState Load()
    {
        FinishInterruptedStep();
        var state = Read<SavedState>(GameFileName, GameFormat) ?? new SavedState();
        foreach (var shelf in state.Shelves)
        {
            // A game file of old held the shelves: their records are written apart at the first step, and it without them.
            var isOld = shelf.Items.Any();
            shelf.Forget();
            shelf.Load(ReadShelf(shelf));
            if (!isOld)
                continue;

            shelf.TouchAll();
            saved.Remove(GameFileName);
        }

        return state;
    }

    /// <summary>Writes what the step reached and changed. Late changes are those that no step reached when it made them.</summary>
    public void Save(SavedState state, bool reportLate = false)
    {
        var changes = new List<(string Path, byte[]? Content)>();
        foreach (var shelf in state.Shelves)
        {
            foreach (var record in shelf.Reached)
            {
                var path = PathOf(shelf, record);
                if (shelf.Holds(record))
                    AddIfChanged(changes, path, record, shelf.ItemType, RecordFormat);
                else if (saved.ContainsKey(path))
                    changes.Add((path, null));
            }

            shelf.Forget();
        }

        AddIfChanged(changes, GameFileName, state, typeof(SavedState), GameFormat);
        if (reportLate && changes.Count > 0)
            reportFailure($"Changes were saved late, since the step that made them did not reach them: {string.Join(", ", changes.Select(change => change.Path))}");
        Write(changes);
    }

    /// <summary>The current step was refused: the records that it made are taken back, and any other change is reported.</summary>
    public void TakeBack(SavedState state, string refusedCall)
    {
        foreach (var shelf in state.Shelves)
        {
            shelf.TakeBackAdded();
            var changed = new List<(string, byte[]?)>();
            foreach (var record in shelf.Reached.Where(shelf.Holds))
                AddIfChanged(changed, PathOf(shelf, record), record, shelf.ItemType, RecordFormat);
            if (changed.Count > 0)
                reportFailure($"{refusedCall} was refused, but changed {string.Join(", ", changed.Select(change => change.Item1))}");
        }
    }

    private static void LeaveOutShelves(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.PropertyType.IsAssignableTo(typeof(IShelf))))
            property.ShouldSerialize = (_, _) => false;
    }

    private static string PathOf(IShelf shelf, ISavedRecord record)
    {
        var key = record.SaveKey;
        if (key.Length == 0 || !key.All(char.IsAsciiLetterOrDigit))
            throw new InvalidOperationException($"A record on the shelf {shelf.Name} has the key \"{key}\", which cannot name a file.");
        return Path.Combine(shelf.Name, key + RecordExtension);
    }

    private void AddIfChanged(List<(string Path, byte[]? Content)> changes, string path, object value, Type type, JsonSerializerOptions format)
    {
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
            JsonSerializer.Serialize(writer, value, type, format);
        if (!saved.TryGetValue(path, out var digest) || !SHA256.HashData(buffer.WrittenSpan).AsSpan().SequenceEqual(digest))
            changes.Add((path, buffer.WrittenSpan.ToArray()));
    }

    private IEnumerable<ISavedRecord> ReadShelf(IShelf shelf)
    {
        var shelfFolder = Path.Combine(folder, shelf.Name);
        if (!Directory.Exists(shelfFolder))
            return [];

        // Keys are numbers or random: by length, then by text, puts numbers in order of creation.
        return Directory.GetFiles(shelfFolder, "*" + RecordExtension)
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .OrderBy(key => key.Length)
            .ThenBy(key => key, StringComparer.Ordinal)
            .Select(key => Read(Path.Combine(shelf.Name, key + RecordExtension), shelf.ItemType, RecordFormat) as ISavedRecord)
            .OfType<ISavedRecord>()
            .ToList();
    }

    private T? Read<T>(string path, JsonSerializerOptions format) where T : class => Read(path, typeof(T), format) as T;

    private object? Read(string path, Type type, JsonSerializerOptions format)
    {
        var fullPath = Path.Combine(folder, path);
        if (!File.Exists(fullPath))
            return null;

        try
        {
            var content = File.ReadAllBytes(fullPath);
            var value = JsonSerializer.Deserialize(content, type, format) ?? throw new JsonException("The file holds nothing.");
            saved[path] = SHA256.HashData(content);
            return value;
        }
        catch (JsonException exception)
        {
            // Set aside rather than overwritten: it may be the only copy of somebody's collection.
            var kept = $"{fullPath}.damaged-{File.GetLastWriteTimeUtc(fullPath):yyyyMMddHHmmss}";
            File.Move(fullPath, kept, overwrite: true);
            reportFailure($"A saved file is unreadable and was moved to {kept}: {exception.Message}");
            return null;
        }
    }

    private void Write(List<(string Path, byte[]? Content)> changes)
    {
        if (changes.Count == 0)
            return;

        try
        {
            // Each stage is on disk before the next begins, and the last before the answer leaves.
            var stepPath = Path.Combine(folder, StepFileName);
            var isStep = changes.Count > 1;
            if (isStep)
            {
                AtomicFile.Write(stepPath, Describe(changes), durable: true);
                FolderSync.Sync(folder);
            }

            foreach (var (path, content) in changes)
                Apply(path, content);
            foreach (var changed in changes.Select(change => Path.GetDirectoryName(Path.Combine(folder, change.Path))!).Distinct())
                FolderSync.Sync(changed);

            // A step file left behind would be applied again at the next start, over whatever came after it.
            File.Delete(stepPath);
            if (isStep)
                FolderSync.Sync(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            reportFailure($"The game could not be saved: {exception.Message}");
        }
    }

    private void Apply(string path, byte[]? content)
    {
        var fullPath = Path.Combine(folder, path);
        if (content is null)
        {
            File.Delete(fullPath);
            saved.Remove(path);
            return;
        }

        AtomicFile.Write(fullPath, content, durable: true);
        saved[path] = SHA256.HashData(content);
    }

    /// <summary>The files of a step in one file, so that a step cut short by a crash can be finished at the next start.</summary>
    private static byte[] Describe(List<(string Path, byte[]? Content)> changes)
    {
        var step = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(step))
        {
            writer.WriteStartObject();
            foreach (var (path, content) in changes)
            {
                writer.WritePropertyName(path);
                if (content is null)
                    writer.WriteNullValue();
                else
                    writer.WriteRawValue(content, skipInputValidation: true);
            }

            writer.WriteEndObject();
        }

        return step.WrittenSpan.ToArray();
    }

    private void FinishInterruptedStep()
    {
        var stepPath = Path.Combine(folder, StepFileName);
        if (!File.Exists(stepPath))
            return;

        using (var step = JsonDocument.Parse(File.ReadAllBytes(stepPath)))
        {
            foreach (var file in step.RootElement.EnumerateObject())
            {
                var content = file.Value.ValueKind == JsonValueKind.Null ? null : Encoding.UTF8.GetBytes(file.Value.GetRawText());
                Apply(file.Name, content);
                FolderSync.Sync(Path.GetDirectoryName(Path.Combine(folder, file.Name))!);
            }
        }

        File.Delete(stepPath);
        FolderSync.Sync(folder);
    }
}
