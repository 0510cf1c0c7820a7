using System.Reflection;

namespace Quellix.Content;

/// <summary>The tables, shaders, catalogues and fonts embedded in this assembly, by their path in the project.</summary>
public static class ContentFiles
{
    private static readonly Assembly Assembly = typeof(ContentFiles).Assembly;

    public static IEnumerable<string> Names => Assembly.GetManifestResourceNames();

    public static Stream Open(string name) =>
        Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException($"No content file named {name}");

    public static string ReadText(string name)
    {
        using var reader = new StreamReader(Open(name));
        return reader.ReadToEnd();
    }
}
