namespace Quellix.Records;

/// <summary>Has a <see cref="ServerObject"/> fill this property, which needs a setter, from the JSON key given.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class KeyAttribute(string name) : Attribute
{
    public string Name => name;
}
