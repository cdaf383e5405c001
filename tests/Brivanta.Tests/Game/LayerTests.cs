/*
 * Guards the order of the game's namespaces by walking its compiled assembly through reflection.
 * UpwardEdges takes each type, collects what it refers to through References, and keeps the pairs
 * where the used type's layer has a higher index than the user's. References covers the
 * declarations and hands each method body to CodeReferences, which steps through the raw IL with
 * the opcode tables that the static constructor fills. A second test makes sure that no game
 * namespace is missing from Layers, since UpwardEdges skips types that have no layer.
 */
using System.Reflection;
using System.Reflection.Emit;
using Brivanta.Game.Scenes;

namespace Brivanta.Tests.Game;

/// <summary>
/// The game's namespaces stand in layers, each using only the layers below it (and the runtime): the test reads
/// every type reference the compiled game makes — base types, interfaces, fields, signatures, attributes, locals
/// and the code of every method — and fails on any that runs up the order.
/// </summary>
public class LayerTests
{
    /// <summary>The layers, bottom first; a namespace belongs to the layer its name starts with.</summary>
    public static readonly string[] Layers =
    [
        "Content", "Localization", "Controls", "Setup", "Tournament", "Match", "Players", "Presentation", "Rules",
        "Replays", "Shootout", "Engagement", "Frontend", "Scenes", "Simulation",
    ];

    [Fact]
    public void No_type_of_the_game_uses_a_type_of_a_layer_above_its_own()
    {
        // GameAssets serves here only as a handle on the game's assembly.
        var edges = UpwardEdges(typeof(GameAssets).Assembly);
        Assert.True(edges.Count == 0, "Every reference should run down the layers, but these run up:\n" + string.Join("\n", edges));
    }

    [Fact]
    public void Every_namespace_of_the_game_has_its_layer()
    {
        // The prefix has no trailing dot, unlike the one in LayerOf, so types directly in
        // Brivanta.Game are listed as unplaced too.
        var unplaced = typeof(GameAssets).Assembly.GetTypes()
            .Select(t => Outermost(t).Namespace)
            .Where(ns => ns != null && ns.StartsWith("Brivanta.Game", StringComparison.Ordinal) && LayerOf(ns) < 0)
            .Distinct().ToList();
        Assert.True(unplaced.Count == 0, "Every namespace should have a layer; these have none: " + string.Join(", ", unplaced));
    }

    /// <summary>The references of <paramref name="game"/> that run from a layer to one above it, one line each.</summary>
    public static List<string> UpwardEdges(Assembly game)
    {
        // A sorted set folds repeated uses of one type by another into a single line and keeps the
        // report in a stable order.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in game.GetTypes())
        {
            // Nested types count under their outermost type, so a use inside a nested class is
            // charged to the class that holds it.
            int from = LayerOf(Outermost(type).Namespace);
            if (from < 0) continue;
            foreach (var used in References(type))
            {
                if (used.Assembly != game) continue;
                // An unplaced type gives −1, which can't exceed from, and equal layers pass: Rules
                // (8) may use Match (5) or Rules itself, but Match using Rules is reported.
                int to = LayerOf(Outermost(used).Namespace);
                if (to > from) found.Add($"{Name(type)} ({Layers[from]}) uses {Name(used)} ({Layers[to]})");
            }
        }
        return [.. found];
    }

    /// <summary>The layer of a namespace of the game (Brivanta.Game.X or Brivanta.Game.X.Y), or −1.</summary>
    public static int LayerOf(string? ns)
    {
        const string Game = "Brivanta.Game.";
        if (ns == null || !ns.StartsWith(Game, StringComparison.Ordinal)) return -1;
        // Only the segment after the prefix counts: Brivanta.Game.Content.Sounds gives "Content",
        // index 0. A name missing from Layers gives −1 through IndexOf.
        string first = ns[Game.Length..].Split('.')[0];
        return Array.IndexOf(Layers, first);
    }

    private static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    private static string Name(Type t) => Outermost(t).FullName ?? t.Name;

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so an edge is reported
    /// where it is written.
    /// </summary>
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static IEnumerable<Type> References(Type type)
    {
        var seen = new List<Type>();
        void Add(Type? t)
        {
            // Interfaces and object have no base type, so null arrives here in normal use.
            if (t == null) return;
            // Arrays, by-ref types and pointers are unwrapped to what they hold; the wrapper
            // itself is not added below.
            if (t.HasElementType) Add(t.GetElementType());
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                // A constructed generic is split, because its arguments may belong to other layers
                // than its definition: List<Label[]> yields List<> and Label.
                Add(t.GetGenericTypeDefinition());
                foreach (var a in t.GetGenericArguments()) Add(a);
                return;
            }
            if (!t.IsGenericParameter && !t.HasElementType) seen.Add(t);
        }
        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var a in type.GetCustomAttributesData()) AddAttribute(a, Add);
        foreach (var f in type.GetFields(Everything))
        {
            Add(f.FieldType);
            foreach (var a in f.GetCustomAttributesData()) AddAttribute(a, Add);
        }
        foreach (var p in type.GetProperties(Everything)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Everything)) Add(e.EventHandlerType);
        foreach (var m in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (m is MethodInfo info) Add(info.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            foreach (var a in m.GetCustomAttributesData()) AddAttribute(a, Add);
            // Abstract and extern methods have no body; their signatures and attributes are
            // already collected by now.
            var body = m.GetMethodBody();
            if (body == null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            foreach (var used in CodeReferences(m, body.GetILAsByteArray() ?? [])) Add(used);
        }
        return seen;
    }

    private static void AddAttribute(CustomAttributeData a, Action<Type?> add)
    {
        add(a.AttributeType);
        // An attribute can name a type as a value, as in typeof(X), without any signature or code
        // mentioning it.
        foreach (var arg in a.ConstructorArguments.Concat(a.NamedArguments.Select(n => n.TypedValue)))
            if (arg.Value is Type t) add(t);
    }

    /// <summary>The types the code of <paramref name="method"/> names: each token it loads, calls, casts to or makes.</summary>
    private static IEnumerable<Type> CodeReferences(MethodBase method, byte[] il)
    {
        var module = method.Module;
        // Tokens in generic code may stand for the type parameters of the class or method, and
        // can't be resolved without these arguments. Add later drops the bare parameters.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            OpCode op;
            // The byte 0xFE announces a two-byte opcode, whose second byte is the index into its
            // own table.
            if (il[at] == 0xFE) op = TwoByte[il[at + 1]];
            else op = OneByte[il[at]];
            at += op.Size;
            // The size must be exact for every instruction, even those whose operand is ignored,
            // or the loop would read operand bytes as opcodes from there on.
            int size = OperandSize(op, il, at);
            if (op.OperandType is OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField)
            {
                int token = BitConverter.ToInt32(il, at);
                var member = module.ResolveMember(token, typeArgs, methodArgs);
                // Type is tested first because a type is itself a member, and a nested one also
                // has a declaring type.
                if (member is Type t) yield return t;
                else if (member?.DeclaringType is { } owner)
                {
                    yield return owner;
                    if (member is MethodInfo m)
                    {
                        // The return type is added because a chained call can use a value whose
                        // type appears in no local or signature of the caller.
                        yield return m.ReturnType;
                        foreach (var g in m.IsGenericMethod ? m.GetGenericArguments() : []) yield return g;
                    }
                    if (member is FieldInfo f) yield return f.FieldType;
                }
            }
            at += size;
        }
    }

    /// <summary>
    /// A switch holds a four-byte count followed by that many four-byte targets, so three targets
    /// take 4 + 4 * 3 = 16 bytes. The remaining kinds, tokens and long branches among them, take
    /// four.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static LayerTests()
    {
        foreach (var f in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)f.GetValue(null)!;
            // Value is a signed short, negative for two-byte opcodes; as a ushort, ceq is 0xFE01
            // and lands at index 1 of TwoByte.
            ushort value = unchecked((ushort)op.Value);
            if (op.Size == 1) OneByte[value] = op;
            else TwoByte[value & 0xFF] = op;
        }
    }
}
