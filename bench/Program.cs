using System.Globalization;

namespace Quellix.Bench;

/// <summary>
/// <c>Quellix.Bench [part of a scenario's name]...</c> plays every scenario in a process of its own, then prints the
/// table and writes <c>artifacts/bench.json</c>. A child is started as <c>--scenario NAME FOLDER LEG</c>.
/// </summary>
internal static class Program
{
    private static int Main(string[] arguments) => arguments switch
    {
        ["--scenario", var name, var folder, var leg] => Scenarios.PlayHere(name, folder, int.Parse(leg, CultureInfo.InvariantCulture)),
        _ => Suite.Run(arguments).GetAwaiter().GetResult(),
    };
}
