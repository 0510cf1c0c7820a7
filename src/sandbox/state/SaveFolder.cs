using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Quellix.Engine.Platform;

namespace Quellix.Sandbox.State;

/// <summary>
/// Keeps the saved state in the data folder: the game's own file, and a file for each record on a shelf. A step writes only
/// what it reached and changed, so that its cost does not grow with the number of players. The files that one step
/// changes are written together or not at all, and a step that cannot be written is taken back, in memory too.
/// </summary>
internal sealed partial class SaveFolder(string folder, DiskFaults faults, Action<string> reportFailure)
{
    public const string GameFileName = "sandbox.json";
    private const string StepFileName = "sandbox.step.json";
    private const string RecordExtension = ".json";

    // Matches no content, so that the file is written at the next save.
    private static readonly byte[] NoDigest = [];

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

    // A step whose step file is on disk but whose own files are not all written: it stands, and is finished first.
    private List<(string Path, byte[]? Content)>? pendingStep;

    /// <summary>The game's file was missing or unreadable at the start, though records or a client's settings were there.</summary>
    public bool IsIndexLost { get; private set; }

    /// <summary>The credentials were taken from the client's settings that the sandbox wrote, whatever the game's file holds.</summary>
    public bool AreCredentialsKept { get; private set; }

    public SavedState Load()
    {
        if (ReadStep() is { } step)
            Finish(step);

        var state = Read<SavedState>(GameFileName, GameFormat);
        var isLost = state is null;
        state ??= new SavedState();
        KeepClientCredentials(state);
        foreach (var shelf in state.Shelves)
        {
            // A game file of old held the shelves: their records are written apart at the first step, and it without them.
            var isOld = shelf.Items.Any();
            shelf.Forget();
            shelf.Load(ReadShelf(shelf));
            if (!isOld)
                continue;

            shelf.TouchAll();
            RewriteIndex();
        }

        IsIndexLost = isLost && (AreCredentialsKept || state.Shelves.Any(shelf => shelf.Items.Any()));
        return state;
    }

    /// <summary>
    /// Writes what the step reached and changed, or takes the step back and throws <see cref="StepNotSavedException"/>.
    /// Late changes are those that no step reached when it made them.
    /// </summary>
    public void Save(SavedState state, bool reportLate = false)
    {
        var changes = Changes(state);
        if (reportLate && changes.Count > 0)
            reportFailure($"Changes were saved late, since the step that made them did not reach them: {string.Join(", ", changes.Select(change => change.Path))}");

        try
        {
            Write(changes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            reportFailure($"The game could not be saved, so the step was taken back: {exception.Message}");
            TakeBackChanges(state, changes);
            throw new StepNotSavedException(exception);
        }
        finally
        {
            Forget(state);
        }
    }

    /// <summary>The current step was refused or failed: it is taken back as one that cannot be written is, and nothing of it is saved.</summary>
    public void TakeBack(SavedState state)
    {
        try
        {
            TakeBackChanges(state, Changes(state));
        }
        finally
        {
            Forget(state);
        }
    }

    /// <summary>Makes the next save write the game's file even if nothing in it changed, in case it was lost meanwhile.</summary>
    public void RewriteIndex() => saved[GameFileName] = NoDigest;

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

    private static void Forget(SavedState state)
    {
        foreach (var shelf in state.Shelves)
            shelf.Forget();
    }

    // The clients know the sandbox by these: a game file put back from an older copy, or emptied, must not change them.
    private void KeepClientCredentials(SavedState state)
    {
        if (ClientConfig.CredentialsIn(Path.Combine(folder, ClientConfig.FileName)) is not var (key, secret))
            return;

        AreCredentialsKept = true;
        (state.ConsumerKey, state.ConsumerSecret) = (key, secret);
    }

    private List<(string Path, byte[]? Content)> Changes(SavedState state)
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
        }

        AddIfChanged(changes, GameFileName, state, typeof(SavedState), GameFormat);
        return changes;
    }

    private void AddIfChanged(List<(string Path, byte[]? Content)> changes, string path, object value, Type type, JsonSerializerOptions format)
    {
        buffer.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(buffer))
            JsonSerializer.Serialize(writer, value, type, format);
        if (!saved.TryGetValue(path, out var digest) || !SHA256.HashData(buffer.WrittenSpan).AsSpan().SequenceEqual(digest))
            changes.Add((path, buffer.WrittenSpan.ToArray()));
    }

    /// <summary>The records that the step changed get back what the disk holds, and those it added or removed leave or return.</summary>
    private void TakeBackChanges(SavedState state, List<(string Path, byte[]? Content)> changes)
    {
        var changed = changes.Select(change => change.Path).ToHashSet();
        foreach (var shelf in state.Shelves)
        {
            shelf.TakeBackMembership();
            foreach (var record in shelf.Reached.Where(shelf.Holds))
            {
                if (PathOf(shelf, record) is var path && changed.Contains(path))
                    Restore(record, path, shelf.ItemType, RecordFormat);
            }
        }

        if (changed.Contains(GameFileName))
            Restore(state, GameFileName, typeof(SavedState), GameFormat);
    }

    private void Restore(object target, string path, Type type, JsonSerializerOptions format)
    {
        try
        {
            var before = pendingStep?.LastOrDefault(change => change.Path == path).Content ?? File.ReadAllBytes(Path.Combine(folder, path));
            InPlaceRestore.Into(target, JsonSerializer.Deserialize(before, type, format)!, format);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            reportFailure($"{path} could not be read back, so the game may hold more than its files: {exception.Message}");
        }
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
            SetAside(fullPath, exception.Message);
            return null;
        }
    }

    private void SetAside(string fullPath, string reason)
    {
        var kept = $"{fullPath}.damaged-{File.GetLastWriteTimeUtc(fullPath):yyyyMMddHHmmss}";
        File.Move(fullPath, kept, overwrite: true);
        reportFailure($"A saved file is unreadable and was moved to {kept}: {reason}");
    }

    private void Write(List<(string Path, byte[]? Content)> changes)
    {
        if (changes.Count == 0)
            return;

        if (pendingStep is { } pending)
            Finish(pending);
        KeepUnknownFiles(changes);
        if (changes is [var (path, content)])
        {
            // Once renamed into place, the file is the step's: a folder that cannot be synced is only reported.
            Apply(path, content);
            SyncAfterward(() => FolderSync.Sync(Path.GetDirectoryName(Path.Combine(folder, path))!));
            return;
        }

        // Once the step file is in place, the step stands: what follows may be finished later.
        Apply(StepFileName, Describe(changes));
        pendingStep = changes;
        foreach (var change in changes)
            Remember(change.Path, change.Content);
        SyncAfterward(() => Finish(changes));
    }

    private void SyncAfterward(Action finish)
    {
        try
        {
            finish();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            reportFailure($"A step was saved but not all its files were written; the next step or start finishes them: {exception.Message}");
        }
    }

    /// <summary>Writes the files of a step whose step file is on disk, then lets go of that file.</summary>
    private void Finish(List<(string Path, byte[]? Content)> step)
    {
        var stepPath = Path.Combine(folder, StepFileName);
        FolderSync.Sync(folder);
        foreach (var (path, content) in step)
            Apply(path, content);
        foreach (var changed in step.Select(change => Path.GetDirectoryName(Path.Combine(folder, change.Path))!).Distinct())
            FolderSync.Sync(changed);

        // A step file left behind would be applied again at the next start, over whatever came after it.
        File.Delete(stepPath);
        FolderSync.Sync(folder);
        saved.Remove(StepFileName);
        pendingStep = null;
    }

    // A new record never replaces a file that the game did not write or read: it may be somebody's account.
    private void KeepUnknownFiles(List<(string Path, byte[]? Content)> changes)
    {
        foreach (var (path, content) in changes)
        {
            if (content is not null && !saved.ContainsKey(path) && File.Exists(Path.Combine(folder, path)))
                throw new IOException($"{path} holds a record that the game does not know, and is kept.");
        }
    }

    private void Apply(string path, byte[]? content)
    {
        var fullPath = Path.Combine(folder, path);
        faults.BeforeWrite(path);
        if (content is null)
            File.Delete(fullPath);
        else
            AtomicFile.Write(fullPath, content, durable: true);
        Remember(path, content);
    }

    private void Remember(string path, byte[]? content)
    {
        if (content is null)
            saved.Remove(path);
        else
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

    /// <summary>The step that a crash cut short, if its file is there and whole; a damaged one is set aside unapplied.</summary>
    private List<(string Path, byte[]? Content)>? ReadStep()
    {
        var stepPath = Path.Combine(folder, StepFileName);
        if (!File.Exists(stepPath))
            return null;

        try
        {
            using var step = JsonDocument.Parse(File.ReadAllBytes(stepPath));
            List<(string Path, byte[]? Content)> files = [.. step.RootElement.EnumerateObject().Select(file => (file.Name,
                file.Value.ValueKind == JsonValueKind.Null ? null : Encoding.UTF8.GetBytes(file.Value.GetRawText())))];
            var stranger = files.Find(file => !IsOwnFile(file.Path)).Path;
            if (stranger is null)
                return files;

            SetAside(stepPath, $"it names {stranger}, which is no file of the game's");
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            SetAside(stepPath, exception.Message);
        }

        return null;
    }

    // Only the game's file and a record's own, so that a step file written by anybody else cannot reach outside the folder.
    private static bool IsOwnFile(string path) => path == GameFileName || RecordPath().IsMatch(path);

    [GeneratedRegex(@"^[a-z]+[/\\][A-Za-z0-9]+\.json\z")]
    private static partial Regex RecordPath();
}
