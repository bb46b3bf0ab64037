/*
 * Inserts IL into the methods of a type so that a replacement held in a static field can take over
 * at run time. Weave picks the eligible methods, finds or creates the slot for each name, and
 * places the check before an ordinary body or at the returns of a constructor. Both forms share
 * InvokeReplacement, which boxes the arguments and calls Patches.Invoke. An empty slot costs a
 * field load and a branch, after which the old code runs.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;
using Mono.Cecil.Rocks;

namespace Vamtquist.ScriptingWeaver;

/// <summary>
/// Gives each operation name of a type a static slot and each of its methods a check of that slot: when a Lua
/// replacement is installed, a method returns what the replacement returns, and a constructor runs it after its body.
/// </summary>
internal sealed class MethodWeaver(ModuleDefinition module)
{
    private const string SlotPrefix = "<LuaPatch>";

    /// <summary>
    /// Looked up when the weaver is constructed, so a module without a reference to
    /// Vamtquist.Scripting fails before any method is changed.
    /// </summary>
    private readonly MethodReference _invoke = module.ImportReference(FindInvoke(module));

    public void Weave(TypeDefinition type)
    {
        // Keyed by name alone, so overloads share one slot: Move(int) and Move(string) would both
        // check "<LuaPatch>Move".
        var slots = new Dictionary<string, FieldDefinition>();
        foreach (MethodDefinition method in type.Methods.ToList())
        {
            if (!IsOperation(method))
            {
                continue;
            }

            if (!slots.TryGetValue(method.Name, out FieldDefinition? slot))
            {
                slot = new FieldDefinition(SlotPrefix + method.Name, FieldAttributes.Private | FieldAttributes.Static, module.TypeSystem.Object);
                type.Fields.Add(slot);
                slots[method.Name] = slot;
            }

            // Expands short branches to their long form, because the inserted code can push a
            // target beyond the signed byte a short branch can hold. OptimizeMacros shrinks
            // whatever still fits afterwards.
            method.Body.SimplifyMacros();
            if (method.IsConstructor)
            {
                WeaveAfterBody(method, slot);
            }
            else
            {
                WeaveInPlaceOfBody(method, slot);
            }

            method.Body.OptimizeMacros();
        }
    }

    /// <summary>
    /// Arguments and results travel as objects, which rules out pointers and by-reference returns,
    /// since neither can be boxed. Abstract and extern methods have no body to weave, and names
    /// starting with '&lt;' include lambda bodies. Property accessors pass the test and are woven
    /// under names such as get_Health.
    /// </summary>
    private static bool IsOperation(MethodDefinition method) =>
        method.HasBody && !method.Name.StartsWith('<') && !method.HasGenericParameters &&
        !(method.IsConstructor && method.IsStatic) && !method.ReturnType.IsByReference &&
        !method.ReturnType.IsPointer && method.Parameters.All(p => !p.ParameterType.IsPointer) &&
        !(method.IsConstructor && CallsSiblingConstructor(method));

    /// <summary>A constructor that starts with <c>this(...)</c> already runs the replacement through the other one.</summary>
    private static bool CallsSiblingConstructor(MethodDefinition constructor) =>
        constructor.Body.Instructions.Any(i => i.OpCode == OpCodes.Call && i.Operand is MethodReference { Name: ".ctor" } target &&
            target.DeclaringType.FullName == constructor.DeclaringType.FullName);

    private void WeaveInPlaceOfBody(MethodDefinition method, FieldDefinition slot)
    {
        ILProcessor il = method.Body.GetILProcessor();
        // Taken before anything is inserted, as the target for an empty slot. Loops and try blocks
        // that begin at this instruction keep pointing to it, so the check runs once per call and
        // its ret stays outside any try block, where IL forbids one.
        Instruction original = method.Body.Instructions[0];
        var code = new List<Instruction> { il.Create(OpCodes.Ldsfld, slot), il.Create(OpCodes.Brfalse, original) };
        code.AddRange(InvokeReplacement(il, method, slot));
        if (method.ReturnType.MetadataType == MetadataType.Void)
        {
            code.Add(il.Create(OpCodes.Pop));
        }
        else
        {
            // Unboxes a value type and casts a reference type. A null result is fine for reference
            // and nullable types but throws NullReferenceException for other value types.
            code.Add(il.Create(OpCodes.Unbox_Any, method.ReturnType));
        }

        code.Add(il.Create(OpCodes.Ret));
        // Each insertion goes before the current first instruction, so working backwards yields
        // the right order: for A, B, C it inserts C, then B, then A.
        for (int i = code.Count - 1; i >= 0; i--)
        {
            il.InsertBefore(method.Body.Instructions[0], code[i]);
        }
    }

    private void WeaveAfterBody(MethodDefinition constructor, FieldDefinition slot)
    {
        ILProcessor il = constructor.Body.GetILProcessor();
        // The list is a snapshot, because the loop adds new ret instructions to the collection it
        // searches.
        foreach (Instruction ret in constructor.Body.Instructions.Where(i => i.OpCode == OpCodes.Ret).ToList())
        {
            // The old ret becomes the check, so branches that ended the constructor now pass through it.
            Instruction end = il.Create(OpCodes.Ret);
            ret.OpCode = OpCodes.Ldsfld;
            ret.Operand = slot;
            var code = new List<Instruction> { il.Create(OpCodes.Brfalse, end) };
            code.AddRange(InvokeReplacement(il, constructor, slot));
            // A constructor returns nothing, so the replacement's result must leave the stack
            // before ret.
            code.Add(il.Create(OpCodes.Pop));
            code.Add(end);
            Instruction after = ret;
            foreach (Instruction instruction in code)
            {
                il.InsertAfter(after, instruction);
                after = instruction;
            }
        }
    }

    /// <summary>Leaves <c>Patches.Invoke(slot, this or null, arguments, return type)</c> on the stack.</summary>
    private IEnumerable<Instruction> InvokeReplacement(ILProcessor il, MethodDefinition method, FieldDefinition slot)
    {
        // The branch consumed the first load of the slot, so the call needs another.
        yield return il.Create(OpCodes.Ldsfld, slot);
        yield return method.IsStatic ? il.Create(OpCodes.Ldnull) : il.Create(OpCodes.Ldarg, method.Body.ThisParameter);
        yield return il.Create(OpCodes.Ldc_I4, method.Parameters.Count);
        yield return il.Create(OpCodes.Newarr, module.TypeSystem.Object);
        foreach (ParameterDefinition parameter in method.Parameters)
        {
            // Storing an element consumes the array reference, the index and the value; the
            // duplicate leaves the array on the stack for the next parameter and finally for the
            // call.
            yield return il.Create(OpCodes.Dup);
            yield return il.Create(OpCodes.Ldc_I4, parameter.Index);
            yield return il.Create(OpCodes.Ldarg, parameter);
            TypeReference type = parameter.ParameterType;
            // A by-reference argument is an address, which an object array cannot hold, so the
            // value it points to is loaded and a ref int is then boxed as an int.
            if (type is ByReferenceType byReference)
            {
                type = byReference.ElementType;
                yield return il.Create(OpCodes.Ldobj, type);
            }

            // A type parameter may stand for a value type, so it is boxed as well; for a reference
            // type the box instruction changes nothing.
            if (type.IsValueType || type.IsGenericParameter)
            {
                yield return il.Create(OpCodes.Box, type);
            }

            yield return il.Create(OpCodes.Stelem_Ref);
        }

        yield return il.Create(OpCodes.Ldtoken, method.IsConstructor ? module.TypeSystem.Void : method.ReturnType);
        yield return il.Create(OpCodes.Call, _invoke);
    }

    /// <summary>
    /// Single also demands that Invoke has no overloads; a second one would throw
    /// InvalidOperationException. Its parameters must match the four values InvokeReplacement
    /// pushes, in that order.
    /// </summary>
    private static MethodDefinition FindInvoke(ModuleDefinition module)
    {
        AssemblyNameReference scripting = module.AssemblyReferences.FirstOrDefault(r => r.Name == "Vamtquist.Scripting")
            ?? throw new InvalidOperationException("patchable types need a reference to Vamtquist.Scripting");
        AssemblyDefinition assembly = module.AssemblyResolver.Resolve(scripting);
        TypeDefinition patches = assembly.MainModule.GetType("Vamtquist.Scripting.Patches")
            ?? throw new InvalidOperationException("Vamtquist.Scripting has no Patches type");
        return patches.Methods.Single(m => m.Name == "Invoke");
    }
}
