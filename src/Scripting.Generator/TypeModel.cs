/*
 * Sorts the members that one type itself declares into the lists that binding glue is built from.
 * The constructor handles enums on its own and otherwise runs Collect, which drops members that
 * are not public or are obsolete, then files the rest by kind. IsBindable and IsSupported decide
 * whether a signature can cross into Lua; a member that fails is left out without a diagnostic.
 * The lists are filled during construction, and inherited members are not among them.
 */
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Vamtquist.Scripting.Generator;

/// <summary>The members of one exported type that Lua can reach, grouped as Lua sees them.</summary>
internal sealed class TypeModel
{
    public TypeModel(INamedTypeSymbol type, string table, string luaName)
    {
        Type = type;
        Table = table;
        LuaName = luaName;
        FullName = type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);
        // An enum is described by its constant fields alone, so the other lists stay empty and
        // Collect is not run.
        if (type.TypeKind == TypeKind.Enum)
        {
            EnumValues.AddRange(type.GetMembers().OfType<IFieldSymbol>().Where(f => f.IsConst));
            return;
        }

        Collect();
    }

    public INamedTypeSymbol Type { get; }

    public string Table { get; }

    public string LuaName { get; }

    public string FullName { get; }

    public bool IsValueType => Type.IsValueType;

    public List<IFieldSymbol> EnumValues { get; } = [];

    public List<MethodGroupModel> Methods { get; } = [];

    public List<ValueMember> Values { get; } = [];

    public List<IMethodSymbol> Constructors { get; } = [];

    public List<IEventSymbol> Events { get; } = [];

    private void Collect()
    {
        // The dictionary only finds the group for a further overload; Methods holds the same
        // groups in declaration order.
        var groups = new Dictionary<(string, bool), MethodGroupModel>();
        foreach (ISymbol member in Type.GetMembers())
        {
            // Static abstract members have no body to call on the type itself. Compiler-made
            // members are dropped except constructors, so a class that declares none still offers
            // its default one.
            if (member.DeclaredAccessibility != Accessibility.Public || member.IsStatic && member.IsAbstract ||
                member.IsImplicitlyDeclared && member is not IMethodSymbol { MethodKind: MethodKind.Constructor } ||
                member.GetAttributes().Any(a => a.AttributeClass?.Name == "ObsoleteAttribute"))
            {
                continue;
            }

            switch (member)
            {
                case IMethodSymbol { MethodKind: MethodKind.Constructor } constructor when !Type.IsAbstract && !Type.IsStatic:
                    // Calling a constructor with plain arguments cannot set required members, so
                    // such a type keeps only constructors marked SetsRequiredMembers.
                    if (IsBindable(constructor) && (!HasRequiredMembers(Type) || constructor.GetAttributes().Any(a => a.AttributeClass?.Name == "SetsRequiredMembersAttribute")))
                    {
                        Constructors.Add(constructor);
                    }

                    break;
                case IMethodSymbol { MethodKind: MethodKind.Ordinary, IsGenericMethod: false, CanBeReferencedByName: true } method when IsBindable(method):
                    // Static and instance methods of one name get separate groups, since only the
                    // instance ones take an object first.
                    var key = (method.Name, method.IsStatic);
                    if (!groups.TryGetValue(key, out MethodGroupModel? group))
                    {
                        group = new MethodGroupModel(method.Name, method.IsStatic);
                        groups[key] = group;
                        Methods.Add(group);
                    }

                    group.Overloads.Add(method);
                    break;
                case IPropertySymbol { IsIndexer: false } property when IsSupported(property.Type) && !property.ReturnsByRef:
                    // Access is judged per accessor: "public int X { get; private set; }" gives
                    // canRead true and canWrite false. An init accessor counts as not writable
                    // because it can only run during construction.
                    Values.Add(new ValueMember(property.Name, property.Type, property.IsStatic,
                        property.GetMethod?.DeclaredAccessibility == Accessibility.Public,
                        property.SetMethod is { DeclaredAccessibility: Accessibility.Public, IsInitOnly: false }));
                    break;
                case IFieldSymbol field when IsSupported(field.Type):
                    Values.Add(new ValueMember(field.Name, field.Type, field.IsStatic || field.IsConst, true,
                        !field.IsReadOnly && !field.IsConst));
                    break;
                case IEventSymbol e when IsSupported(e.Type):
                    Events.Add(e);
                    break;
            }
        }
    }

    /// <summary>
    /// Walks up the base types, because a required member declared in a base class binds creators
    /// of the derived class too.
    /// </summary>
    private static bool HasRequiredMembers(INamedTypeSymbol type)
    {
        for (INamedTypeSymbol? t = type; t is not null; t = t.BaseType)
        {
            if (t.GetMembers().Any(m => m is IPropertySymbol { IsRequired: true } or IFieldSymbol { IsRequired: true }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Ref, out and in parameters pass; ref returns and "ref readonly" parameters do not.
    /// </summary>
    private static bool IsBindable(IMethodSymbol method) =>
        !method.ReturnsByRef && !method.ReturnsByRefReadonly &&
        (method.ReturnsVoid || IsSupported(method.ReturnType)) &&
        method.Parameters.All(p => IsSupported(p.Type) && p.RefKind != RefKind.RefReadOnlyParameter);

    /// <summary>
    /// Looks inside arrays and type arguments. For example, Dictionary&lt;string, T[]&gt; is
    /// refused: its second argument is an array, whose element T is a type parameter.
    /// </summary>
    public static bool IsSupported(ITypeSymbol type) => type switch
    {
        IPointerTypeSymbol or IFunctionPointerTypeSymbol or ITypeParameterSymbol or IDynamicTypeSymbol => false,
        { IsRefLikeType: true } => false,
        IArrayTypeSymbol array => IsSupported(array.ElementType),
        INamedTypeSymbol named => named.TypeArguments.All(IsSupported),
        _ => true,
    };
}
