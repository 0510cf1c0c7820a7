using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Quellix.Records;

/// <summary>Turns parsed JSON values into typed ones. Where a list or map is expected, anything else reads as empty.</summary>
public static class Raw
{
    /// <summary>Throws when the value does not convert; null converts only to texts, lists and maps.</summary>
    public static TValue? To<TValue>(object? value)
    {
        if (value is TValue same)
            return same;
        if (value is null && default(TValue) is null)
            return default;
        if (TryConvert(value, typeof(TValue), out var converted))
            return (TValue)converted;

        throw new InvalidCastException($"Cannot read {value?.GetType().Name ?? "null"} as {typeof(TValue).Name}");
    }

    /// <summary>Null gives 0.</summary>
    public static int Int(object? value) => value is null ? 0 : To<int>(value);

    /// <summary>Null gives 0.</summary>
    public static long Long(object? value) => value is null ? 0 : To<long>(value);

    /// <summary>The text form of any value; null gives the empty text.</summary>
    public static string Text(object? value) =>
        value is JsonMap or JsonList ? Json.Serialize(value) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Each element of a list: <c>Raw.List(value, Raw.Int)</c>.</summary>
    public static List<TItem> List<TItem>(object? value, Converter<object?, TItem> convert) =>
        value is JsonList list ? list.ConvertAll(convert) : [];

    /// <summary>A nested object, or null where the answer sends none (a null, a missing or a non-object value).</summary>
    public static TRecord? Record<TRecord>(object? value, Func<Data, TRecord> build)
        where TRecord : class => value is JsonMap ? build(new Data(value)) : null;

    /// <summary>Each object of a list: <c>Raw.Records(value, data => new Card(data))</c>.</summary>
    public static List<TRecord> Records<TRecord>(object? value, Func<Data, TRecord> build) =>
        List(value, element => build(new Data(element)));

    /// <summary>Each object of a list, with its index from 0.</summary>
    public static List<TRecord> Records<TRecord>(object? value, Func<Data, int, TRecord> build) =>
        [.. List(value, element => new Data(element)).Select(build)];

    /// <summary>Each entry of an object: <c>Raw.Map(value, Raw.Long)</c>.</summary>
    public static Dictionary<string, TItem> Map<TItem>(object? value, Converter<object?, TItem> convert) =>
        value is JsonMap map ? map.ToDictionary(entry => entry.Key, entry => convert(entry.Value)) : [];

    internal static bool TryConvert(object? value, Type target, [NotNullWhen(true)] out object? result)
    {
        target = Nullable.GetUnderlyingType(target) ?? target;
        if (value is null || value.GetType() == target)
            result = value;
        else if (value is IConvertible && (target.IsPrimitive || target == typeof(string) || target == typeof(object)))
            result = ConvertScalar(value, target);
        else if (value is IConvertible && target.IsEnum)
            result = ConvertScalar(value, typeof(int)) is { } number ? Enum.ToObject(target, number) : null;
        else
            result = null;
        return result is not null;
    }

    private static object? ConvertScalar(object value, Type target)
    {
        try
        {
            // The general conversion would take the comma of "1,5" for a group separator.
            if (value is string text && (target == typeof(double) || target == typeof(float)))
                value = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            return Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }
}
