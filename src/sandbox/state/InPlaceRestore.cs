using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Quellix.Sandbox.State;

/// <summary>
/// Puts what a file held back into the objects in memory. An object whose content is the same is kept, and one that
/// changed is mended where it lies, so that whoever holds it, a timer or a service, still holds the game's own.
/// Only what a step added, or a record or a value, is replaced. The shelves are left to their owners.
/// </summary>
internal static class InPlaceRestore
{
    public static void Into(object target, object before, JsonSerializerOptions format)
    {
        foreach (var property in format.GetTypeInfo(target.GetType()).Properties)
        {
            if (property.Get is not { } get || property.PropertyType.IsAssignableTo(typeof(IShelf)))
                continue;

            var (now, then) = (get(target), get(before));
            if (!IsSame(now, then, format) && !TryMend(now, then, format))
                property.Set?.Invoke(target, then);
        }
    }

    private static bool TryMend(object? now, object? then, JsonSerializerOptions format)
    {
        if (now is null || then is null || now.GetType() != then.GetType())
            return false;

        switch (now, then)
        {
            case (IList list, IList old) when list.Count == old.Count && !list.IsReadOnly && !list.IsFixedSize:
                for (var index = 0; index < list.Count; index++)
                {
                    if (!IsSame(list[index], old[index], format) && !TryMend(list[index], old[index], format))
                        list[index] = old[index];
                }

                return true;
            case (IDictionary map, IDictionary old) when map.Count == old.Count && old.Keys.Cast<object>().All(map.Contains):
                foreach (var key in old.Keys)
                {
                    if (!IsSame(map[key], old[key], format) && !TryMend(map[key], old[key], format))
                        map[key] = old[key];
                }

                return true;
            default:
                if (!IsMendable(now.GetType(), format))
                    return false;

                Into(now, then, format);
                return true;
        }
    }

    // A plain object of the game's; a value or a record (which may be a key somewhere) is replaced whole.
    private static bool IsMendable(Type type, JsonSerializerOptions format) =>
        !type.IsValueType && type.GetMethod("<Clone>$") is null && format.GetTypeInfo(type).Kind == JsonTypeInfoKind.Object;

    private static bool IsSame(object? now, object? then, JsonSerializerOptions format) =>
        now is null || then is null
            ? now is null && then is null
            : JsonSerializer.SerializeToUtf8Bytes(now, now.GetType(), format).AsSpan()
                .SequenceEqual(JsonSerializer.SerializeToUtf8Bytes(then, then.GetType(), format));
}
