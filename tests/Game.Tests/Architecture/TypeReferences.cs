/*
 * Finds which types of its own assembly a type depends on, by walking its metadata and decoding
 * the IL of its methods. Of starts the walk and owns the set that every step fills. Collect reads
 * the type's declaration and members, hands methods and constructors to CollectMethod, and calls
 * itself for nested types. CollectMethod steps through the instruction bytes and passes each
 * metadata token to AddToken. Every type ends in Add, which strips it to a plain definition, and
 * Of then folds nested types into their outermost one and filters the result.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Gymnast.Game.Tests.Architecture;

/// <summary>
/// The types a type really uses, read from its compiled form: its base and interfaces, the signatures of its
/// members, its locals and every type, method and field its method bodies name. Nested types (lambdas, iterators)
/// count as their outermost type, so a use inside a routine is charged to the class that wrote it.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out, so they are charged to the base class that
    /// declares them.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
                                          | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Tells the IL reader how many bytes follow each opcode. Two-byte opcodes have negative short
    /// keys: 0xFE01 is stored as -511, which the cast in CollectMethod reproduces.
    /// </summary>
    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>Every type of <paramref name="assembly"/> that <paramref name="type"/> or its nested types use.</summary>
    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Collect(type, found);
        // Distinct is needed although found is a set, because two nested types of one class both
        // map to that class.
        return found.Select(Outermost).Where(t => t.Assembly == type.Assembly && t != Outermost(type)).Distinct();
    }

    /// <summary>The top-level type a nested type sits in.</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer && !type.IsGenericParameter) type = outer;
        return type;
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces()) Add(i, found);
        foreach (var a in type.GetCustomAttributesData()) Add(a.AttributeType, found);
        // Only the constraints are of interest here, since Add drops the generic parameters
        // themselves.
        foreach (var g in type.IsGenericTypeDefinition ? type.GetGenericArguments() : [])
            foreach (var c in g.GetGenericParameterConstraints()) Add(c, found);
        foreach (var f in type.GetFields(Declared))
        {
            Add(f.FieldType, found);
            foreach (var a in f.GetCustomAttributesData()) Add(a.AttributeType, found);
        }
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType, found);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType, found);
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            CollectMethod(m, found);
        foreach (var nested in type.GetNestedTypes(Declared)) Collect(nested, found);
    }

    private static void CollectMethod(MethodBase method, HashSet<Type> found)
    {
        if (method is MethodInfo info) Add(info.ReturnType, found);
        foreach (var p in method.GetParameters()) Add(p.ParameterType, found);
        foreach (var a in method.GetCustomAttributesData()) Add(a.AttributeType, found);
        // Abstract and extern methods have no IL body, so their signature is all they contribute.
        var body = method.GetMethodBody();
        if (body is null) return;
        foreach (var local in body.LocalVariables) Add(local.LocalType, found);
        var il = body.GetILAsByteArray();
        if (il is null) return;
        // Tokens inside generic code can refer to type parameters, and ResolveMember needs these
        // arguments to resolve them.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int i = 0; i < il.Length;)
        {
            // The prefix 0xFE announces a two-byte opcode: the bytes FE 01 give 0xFE01 and move i
            // by 2, where a one-byte opcode moves it by 1.
            short code = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var operand = OperandTypes[code];
            switch (operand)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    AddToken(method.Module, BitConverter.ToInt32(il, i), typeArgs, methodArgs, found);
                    i += 4;
                    break;
                // A jump table is a 4-byte count followed by that many 4-byte offsets, so three
                // targets take 4 + 4 * 3 = 16 bytes.
                case OperandType.InlineSwitch:
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                // The remaining operand kinds, such as long branches, strings, ints and floats,
                // take 4 bytes. A wrong size here would make the loop read operand bytes as
                // opcodes.
                default:
                    i += 4;
                    break;
            }
        }
    }

    private static void AddToken(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, HashSet<Type> found)
    {
        var member = module.ResolveMember(token, typeArgs, methodArgs);
        // Type and MethodInfo are themselves MemberInfo, so the general case must stay last; it
        // serves fields and constructors.
        switch (member)
        {
            case Type t:
                Add(t, found);
                break;
            case MethodInfo m:
                Add(m.DeclaringType, found);
                foreach (var g in m.IsGenericMethod ? m.GetGenericArguments() : []) Add(g, found);
                break;
            case MemberInfo m:
                Add(m.DeclaringType, found);
                break;
        }
    }

    private static void Add(Type? type, HashSet<Type> found)
    {
        if (type is null || type.IsGenericParameter) return;
        // Arrays, by-ref types and pointers are peeled one layer at a time until the element type
        // is reached.
        if (type.HasElementType)
        {
            Add(type.GetElementType(), found);
            return;
        }
        // A constructed generic counts as its arguments plus its open definition:
        // Dictionary<string, Foo[]> adds string, Foo and Dictionary<,>.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var g in type.GetGenericArguments()) Add(g, found);
            type = type.GetGenericTypeDefinition();
        }
        found.Add(type);
    }
}
