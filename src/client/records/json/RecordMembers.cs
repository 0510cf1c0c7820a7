using System.Collections.Concurrent;
using System.Reflection;

namespace Quellix.Records;

/// <summary>The members of one record class that JSON keys fill, found once per class.</summary>
internal sealed class RecordMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Records are also read off the main thread.
    private static readonly ConcurrentDictionary<Type, RecordMembers> ByClass = [];

    private readonly Dictionary<string, (Type Type, Action<object, object> Set)> members = [];

    private RecordMembers(Type recordClass)
    {
        // From the class itself upwards, so that its member hides an inherited one of the same key.
        for (var owner = recordClass; owner != typeof(ServerObject); owner = owner.BaseType!)
        {
            foreach (var property in owner.GetProperties(Declared))
            {
                if (property.GetCustomAttribute<KeyAttribute>() is { } key)
                    members.TryAdd(key.Name, (property.PropertyType, property.SetValue));
            }

            foreach (var field in owner.GetFields(Declared).Where(field => owner == recordClass || !field.IsPrivate))
                members.TryAdd(field.Name, (field.FieldType, field.SetValue));
        }
    }

    public static RecordMembers Of(Type recordClass) => ByClass.GetOrAdd(recordClass, static type => new RecordMembers(type));

    /// <summary>False when no member has that key, or the value is null or does not convert.</summary>
    public bool TryAssign(ServerObject record, string key, object? value)
    {
        if (!members.TryGetValue(key, out var member) || !Raw.TryConvert(value, member.Type, out var converted))
            return false;

        member.Set(record, converted);
        return true;
    }
}
