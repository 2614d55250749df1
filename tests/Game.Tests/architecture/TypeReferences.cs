using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Game.Tests.Architecture;

/// <summary>
/// Which types each type of an assembly refers to, as the compiler wrote it: base types and
/// interfaces, fields, signatures, attributes and every type and member named in method bodies.
/// Constants are copied into the caller by the compiler, so they leave no reference.
/// </summary>
internal static class TypeReferences
{
    /// <summary>Each type of the assembly with every type it names; nested types, a closure too, count as their outermost type.</summary>
    public static List<(TypeReference From, TypeReference To)> Of(string assemblyPath)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        return module.Types.SelectMany(Flatten)
            .SelectMany(type => Named(type).Select(named => (From: (TypeReference)Outermost(type), To: Outermost(named))))
            .DistinctBy(pair => (pair.From.FullName, pair.To.FullName))
            .ToList();
    }

    private static TypeReference Outermost(TypeReference type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private static IEnumerable<TypeDefinition> Flatten(TypeDefinition type) => type.NestedTypes.SelectMany(Flatten).Prepend(type);

    private static IEnumerable<TypeReference> Named(TypeDefinition type)
    {
        var named = new List<TypeReference>();
        if (type.BaseType is { } baseType)
        {
            named.AddRange(Expand(baseType));
        }

        named.AddRange(type.Interfaces.SelectMany(i => Expand(i.InterfaceType)));
        named.AddRange(type.CustomAttributes.SelectMany(a => Expand(a.AttributeType)));
        named.AddRange(type.Fields.SelectMany(f => Expand(f.FieldType)));
        named.AddRange(type.Properties.SelectMany(p => Expand(p.PropertyType)));
        named.AddRange(type.Events.SelectMany(e => Expand(e.EventType)));
        foreach (var method in type.Methods)
        {
            named.AddRange(Expand(method.ReturnType));
            named.AddRange(method.Parameters.SelectMany(p => Expand(p.ParameterType)));
            named.AddRange(method.CustomAttributes.SelectMany(a => Expand(a.AttributeType)));
            if (method.HasBody)
            {
                named.AddRange(method.Body.Variables.SelectMany(v => Expand(v.VariableType)));
                named.AddRange(method.Body.Instructions.SelectMany(Operand));
            }
        }

        return named;
    }

    private static IEnumerable<TypeReference> Operand(Instruction instruction) => instruction.Operand switch
    {
        TypeReference type => Expand(type),
        MethodReference method => Expand(method.DeclaringType)
            .Concat(Expand(method.ReturnType))
            .Concat(method.Parameters.SelectMany(p => Expand(p.ParameterType)))
            .Concat(method is GenericInstanceMethod generic ? generic.GenericArguments.SelectMany(Expand) : []),
        MemberReference member => Expand(member.DeclaringType),
        _ => [],
    };

    /// <summary>A type with the types inside it: array and pointer elements, generic arguments.</summary>
    private static IEnumerable<TypeReference> Expand(TypeReference type) => type switch
    {
        GenericParameter => [],
        GenericInstanceType generic => Expand(generic.ElementType).Concat(generic.GenericArguments.SelectMany(Expand)),
        TypeSpecification wrapped => Expand(wrapped.ElementType),
        _ => [type],
    };
}
