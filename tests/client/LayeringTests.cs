/*
 * Searches the client assembly by reflection and fails when a type in the records or net namespace
 * names a feature namespace or a screen, whether in a signature or inside a method body. NamedBy
 * collects what one type names: signatures come from reflection, bodies from InBody, which decodes
 * the IL with the opcode table, and Unwrapped flattens the result. IsAbove then picks the names
 * that break the layering. A second test runs the same search over Probe, so that an empty list in
 * the first cannot come from a search that finds nothing.
 */
using System.Reflection;
using System.Reflection.Emit;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Tests;

/// <summary>
/// The records and the requests sit under the screens: a screen may name them, never the other way round,
/// so that a record can be read, and a request sent, without any screen existing.
/// </summary>
public sealed class LayeringTests
{
    private static readonly string[] Features =
        ["Quellix.Collection", "Quellix.Community", "Quellix.Duel", "Quellix.Economy", "Quellix.Progression",
         "Quellix.Rifts", "Quellix.Teams", "Quellix.TeamDuel"];

    // The one pop-up through which a request's error or question reaches the player.
    private static readonly Type[] SharedScreens = [typeof(GenericPopupView)];

    /// <summary>
    /// Keyed by the signed 16-bit OpCode.Value: one-byte codes are 0 to 255, while two-byte codes
    /// start with 0xFE and so are negative, as ceq, 0xFE01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    private static readonly Assembly Client = typeof(Card).Assembly;

    [Theory]
    [InlineData("Quellix.Records")]
    [InlineData("Quellix.Net")]
    public void Names_no_feature_and_no_screen(string layer)
    {
        // GetTypes returns nested types too, with the namespace of their outer type, so code
        // inside them is searched as well.
        var reaches = Client.GetTypes()
            .Where(type => type.Namespace == layer)
            .SelectMany(type => NamedBy(type).Where(IsAbove).Select(named => $"{type.FullName} -> {named.FullName}"))
            .Distinct()
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Empty(reaches);
    }

    [Fact]
    public void A_screen_named_only_inside_a_method_body_is_found() =>
        Assert.Contains(typeof(HomeView), NamedBy(typeof(Probe)).Where(IsAbove));

    private static bool IsAbove(Type type)
    {
        if (type.Assembly != Client || SharedScreens.Contains(type))
            return false;
        var space = type.Namespace ?? "";
        // The added dot covers child namespaces such as "Quellix.Duel.X" without catching a longer
        // sibling name such as "Quellix.Duels".
        return Array.Exists(Features, feature => space == feature || space.StartsWith(feature + ".", StringComparison.Ordinal))
            || typeof(View).IsAssignableFrom(type)
            || type.Name.EndsWith("View", StringComparison.Ordinal)
            || type.Name.EndsWith("Scene", StringComparison.Ordinal);
    }

    private static IEnumerable<Type> NamedBy(Type type)
    {
        // DeclaredOnly leaves inherited members to the type that declares them; the base type
        // itself is still named below.
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        var signatures = new List<Type?> { type.BaseType };
        signatures.AddRange(type.GetInterfaces());
        signatures.AddRange(type.GetFields(All).Select(field => field.FieldType));
        signatures.AddRange(type.GetProperties(All).Select(property => property.PropertyType));
        var methods = type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)).ToList();
        foreach (var method in methods)
        {
            signatures.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
            if (method is MethodInfo info)
                signatures.Add(info.ReturnType);
        }

        var inBodies = methods.SelectMany(method => InBody(type, method));
        return signatures.Concat(inBodies).OfType<Type>().SelectMany(Unwrapped).Distinct();
    }

    private static IEnumerable<Type> Unwrapped(Type type)
    {
        // Arrays, by-ref types and pointers give way to their element, and generics to their
        // definition and arguments: Dictionary<string, Card[]> yields Dictionary<,>, string and
        // Card. A bare type parameter yields nothing.
        if (type.HasElementType)
            return Unwrapped(type.GetElementType()!);
        if (!type.IsGenericType || type.IsGenericTypeDefinition)
            return type.IsGenericParameter ? [] : [type];
        return type.GetGenericArguments().SelectMany(Unwrapped).Prepend(type.GetGenericTypeDefinition());
    }

    // Walks the method's instructions and resolves every type, field and method that they name.
    private static IEnumerable<Type> InBody(Type type, MethodBase method)
    {
        // Abstract methods have no body and give an empty array, so the loop is skipped.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // Tokens in generic code may refer to type parameters, which ResolveMember can only
        // resolve when given these arguments.
        var typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // 0xFE marks a two-byte opcode; the cast to short gives the same negative number as
            // the table's key.
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            if (code.OperandType is OperandType.InlineType or OperandType.InlineField or OperandType.InlineMethod
                or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                foreach (var named in Types(member))
                    yield return named;
            }

            // The step must match the operand's size exactly, or the next pass would read operand
            // bytes as an opcode.
            at += OperandSize(code, il, at);
        }
    }

    private static IEnumerable<Type> Types(MemberInfo? member) => member switch
    {
        Type type => [type],
        FieldInfo field => [field.DeclaringType!, field.FieldType],
        MethodInfo method => method.GetParameters().Select(parameter => parameter.ParameterType)
            .Append(method.ReturnType).Append(method.DeclaringType!),
        ConstructorInfo constructor => [constructor.DeclaringType!],
        _ => [],
    };

    /// <summary>
    /// A switch operand is a 4-byte count followed by that many 4-byte targets, so three targets
    /// take 16 bytes. The default of 4 covers tokens, long branches, 32-bit integers and short
    /// floats.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static class Probe
    {
        public static bool IsHomeShown() => HomeView.Running is not null;
    }
}
