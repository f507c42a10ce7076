/*
 * Finds the types a compiled type depends on, by reflection and by reading the IL of its methods.
 * Collect gathers the declared parts of a type and hands each method and constructor to
 * CollectMethod, which resolves the tokens that Tokens finds in the body. Add puts each type found
 * into one shared set and unfolds arrays and generics. UsedBy then reduces that set to outermost
 * types, and Within applies it to a whole assembly.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zorv.Game.Tests.Architecture;

/// <summary>
/// Every type a compiled type uses: its base, interfaces, fields, signatures, locals, attributes and the
/// types and members its method bodies name. Compiler-made closures count for the type that wrote them.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out; they count for the base type that declares them.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Operand kinds by opcode value. Tokens needs them to know how many bytes to step over after
    /// each instruction.
    /// </summary>
    static readonly Dictionary<short, OperandType> Operands = BuildOperandTable();

    /// <summary>The pairs (user, used) among the types of one assembly.</summary>
    public static IEnumerable<(Type From, Type To)> Within(Assembly assembly)
    {
        // GetTypes also returns nested types, and their uses are reported under the outermost
        // type. The same pair can therefore come out more than once, so a caller that wants it
        // once has to collect into a set.
        foreach (var type in assembly.GetTypes())
        {
            var from = Outermost(type);
            foreach (var to in UsedBy(type))
                if (to.Assembly == assembly && to != from) yield return (from, to);
        }
    }

    /// <summary>The outermost types one type uses, of any assembly.</summary>
    public static HashSet<Type> UsedBy(Type type)
    {
        var used = new HashSet<Type>();
        Collect(type, used);
        var outer = new HashSet<Type>();
        // A constructed type such as List<Foo> is reduced to List<>. Foo is not lost, because Add
        // has already put the type arguments into the set.
        foreach (var t in used) outer.Add(Outermost(t.IsGenericType && !t.IsGenericTypeDefinition ? t.GetGenericTypeDefinition() : t));
        return outer;
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    static void Collect(Type type, HashSet<Type> used)
    {
        if (type.BaseType is { } baseType) Add(baseType, used);
        foreach (var i in type.GetInterfaces()) Add(i, used);
        foreach (var a in type.CustomAttributes) Add(a.AttributeType, used);
        foreach (var field in type.GetFields(Declared)) Add(field.FieldType, used);
        foreach (var method in type.GetMethods(Declared)) CollectMethod(method, method.ReturnType, used);
        foreach (var ctor in type.GetConstructors(Declared)) CollectMethod(ctor, null, used);
    }

    /// <summary>
    /// Adds the types of the signature, the locals and the members the body names. Constructors
    /// pass null as they have no return type, and a method without a body, such as an abstract one,
    /// ends after its signature.
    /// </summary>
    static void CollectMethod(MethodBase method, Type? returnType, HashSet<Type> used)
    {
        if (returnType is not null) Add(returnType, used);
        foreach (var p in method.GetParameters()) Add(p.ParameterType, used);
        var body = method.GetMethodBody();
        if (body is null) return;
        foreach (var local in body.LocalVariables) Add(local.LocalType, used);
        byte[]? il = body.GetILAsByteArray();
        if (il is null) return;
        // Inside generic code a token can refer to T, and resolving it needs the type arguments of
        // the declaring type and of the method.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (int token in Tokens(il))
        {
            MemberInfo? member;
            try
            {
                member = method.Module.ResolveMember(token, typeArgs, methodArgs);
            }
            catch (ArgumentException)
            {
                // A token that cannot be resolved in this module is skipped, so one such token
                // does not stop the whole scan.
                continue;
            }
            switch (member)
            {
                case Type t: Add(t, used); break;
                case FieldInfo f: Add(f.DeclaringType, used); Add(f.FieldType, used); break;
                // A called method counts through its declaring type and its own generic arguments;
                // the types of its parameters and result are not added here.
                case MethodInfo m:
                    Add(m.DeclaringType, used);
                    if (m.IsGenericMethod) foreach (var g in m.GetGenericArguments()) Add(g, used);
                    break;
                case ConstructorInfo c: Add(c.DeclaringType, used); break;
            }
        }
    }

    /// <summary>A type with the types it is built from: array elements, generic arguments, by-reference targets.</summary>
    static void Add(Type? type, HashSet<Type> used)
    {
        // The failed Add for a type already in the set also ends the recursion. Generic parameters
        // are left out because they stand for no actual type.
        if (type is null || type.IsGenericParameter || !used.Add(type)) return;
        if (type.HasElementType) Add(type.GetElementType(), used);
        if (type.IsGenericType)
        {
            foreach (var g in type.GetGenericArguments()) Add(g, used);
            Add(type.GetGenericTypeDefinition(), used);
        }
    }

    /// <summary>The metadata tokens an IL body names (types, fields, methods).</summary>
    static IEnumerable<int> Tokens(byte[] il)
    {
        int i = 0;
        while (i < il.Length)
        {
            // Opcodes starting with 0xFE take two bytes, and both go into the key. For example,
            // ceq is FE 01, which as a short is -511, the same number as OpCodes.Ceq.Value.
            short code = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var operand = Operands[code];
            switch (operand)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    // String and signature operands are four-byte tokens too, but they name no
                    // member, so they are stepped over by the default case.
                    yield return BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a four-byte count and then one four-byte offset for each
                    // target: three targets take 4 + 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                default:
                    i += OperandSize(operand);
                    break;
            }
        }
    }

    /// <summary>
    /// Sizes in bytes. The last arm covers the four-byte kinds, such as long branches, int and
    /// float constants and strings. A wrong size would make Tokens read the rest of the body from
    /// the wrong position.
    /// </summary>
    static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    /// <summary>
    /// The public static fields of OpCodes provide the instruction set, so no list has to be kept
    /// by hand.
    /// </summary>
    static Dictionary<short, OperandType> BuildOperandTable()
    {
        var table = new Dictionary<short, OperandType>();
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode op) table[op.Value] = op.OperandType;
        return table;
    }
}
