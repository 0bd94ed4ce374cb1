using Mono.Cecil;
using Mono.Cecil.Cil;

namespace DeepDelve.Game.Tests.Core;

/// <summary>
/// One place in the compiled game that changes a member of the saved state: the member, the type whose code does it
/// (a lambda or a routine counts as the type it is written in) and the source file it is written in.
/// </summary>
public sealed record StateWrite(string Member, string Type, string File);

/// <summary>
/// Reads the compiled game (with its symbols, for the files) and finds every write of a member of the saved state:
/// a call of its setter on <c>GameManager</c> or on <c>SaveRecord</c>, a store into an element of one of its arrays,
/// and a call that changes one of its lists, where the array or the list is the value its getter gave (also through
/// a local it was kept in just before). An array kept longer in a variable and changed through that is not seen.
/// </summary>
public static class StateWrites
{
    private static readonly HashSet<string> ListChanges = ["set_Item", "Add", "AddRange", "Insert", "Clear", "Remove", "RemoveAt", "RemoveAll", "Reverse", "Sort"];

    /// <summary>Every write in the assembly at <paramref name="assemblyPath"/> of a property of <paramref name="record"/> (or its forwarder on <paramref name="holder"/>).</summary>
    public static List<StateWrite> In(string assemblyPath, Type record, Type holder)
    {
        var members = record.GetProperties().Select(p => p.Name).ToHashSet();
        using var module = ModuleDefinition.ReadModule(assemblyPath, new ReaderParameters { ReadSymbols = true });
        var writes = new List<StateWrite>();
        foreach (var type in module.GetTypes())
            foreach (var method in type.Methods.Where(m => m.HasBody))
                foreach (var member in WrittenMembers(method, members, record.FullName!, holder.FullName!))
                    writes.Add(new StateWrite(member.Name, Outermost(type).FullName, FileOf(method, member.At)));
        return writes;
    }

    private static IEnumerable<(string Name, Instruction At)> WrittenMembers(MethodDefinition method, HashSet<string> members, string record, string holder)
    {
        var code = method.Body.Instructions;
        for (int i = 0; i < code.Count; i++)
        {
            var at = code[i];
            if (at.Operand is MethodReference called && IsStateAccessor(called, "set_", members, record, holder))
                yield return (called.Name["set_".Length..], at);
            else if (ChangesWhatItIsGiven(at) is int depth && Source(code, PusherOf(code, i, depth)) is { Operand: MethodReference getter }
                     && IsStateAccessor(getter, "get_", members, record, holder))
                yield return (getter.Name["get_".Length..], at);
        }
    }

    private static bool IsStateAccessor(MethodReference method, string prefix, HashSet<string> members, string record, string holder)
        => method.Name.StartsWith(prefix, StringComparison.Ordinal) && members.Contains(method.Name[prefix.Length..])
           && method.DeclaringType.FullName is var owner && (owner == record || owner == holder);

    /// <summary>How deep below the top of the stack an instruction finds the array or list it changes; null for any other instruction.</summary>
    private static int? ChangesWhatItIsGiven(Instruction at)
    {
        if (at.OpCode.Code is >= Code.Stelem_I and <= Code.Stelem_Ref or Code.Stelem_Any) return 3;
        if (at.OpCode.Code is Code.Call or Code.Callvirt && at.Operand is MethodReference { HasThis: true } called
            && called.DeclaringType.Name.StartsWith("List`", StringComparison.Ordinal) && ListChanges.Contains(called.Name))
            return called.Parameters.Count + 1;
        return null;
    }

    /// <summary>
    /// The instruction that pushed the value lying <paramref name="depth"/> deep when instruction <paramref name="index"/> runs,
    /// found by walking back over straight code; null where a jump lands in between and the walk cannot tell.
    /// </summary>
    private static Instruction? PusherOf(IList<Instruction> code, int index, int depth)
    {
        int needed = depth;
        for (int i = index - 1; i >= 0; i--)
        {
            var at = code[i];
            needed -= Pushes(at);
            if (needed <= 0) return at;
            needed += Pops(at);
            if (IsJumpTarget(code, at)) return null;
        }
        return null;
    }

    /// <summary>Where a value came from, through copies on the stack (<c>dup</c>) and a local it was kept in just before.</summary>
    private static Instruction? Source(IList<Instruction> code, Instruction? pusher)
    {
        while (pusher != null)
        {
            int index = code.IndexOf(pusher);
            if (pusher.OpCode.Code == Code.Dup) pusher = PusherOf(code, index, 1);
            else if (LocalOf(pusher, load: true) is int local && LastStore(code, index, local) is int store) pusher = PusherOf(code, store, 1);
            else return pusher;
        }
        return null;
    }

    private static int? LastStore(IList<Instruction> code, int before, int local)
    {
        for (int i = before - 1; i >= 0; i--)
        {
            if (LocalOf(code[i], load: false) == local) return i;
            if (IsJumpTarget(code, code[i])) return null;
        }
        return null;
    }

    private static int? LocalOf(Instruction at, bool load) => (at.OpCode.Code, load) switch
    {
        (Code.Ldloc_0, true) or (Code.Stloc_0, false) => 0,
        (Code.Ldloc_1, true) or (Code.Stloc_1, false) => 1,
        (Code.Ldloc_2, true) or (Code.Stloc_2, false) => 2,
        (Code.Ldloc_3, true) or (Code.Stloc_3, false) => 3,
        (Code.Ldloc or Code.Ldloc_S, true) or (Code.Stloc or Code.Stloc_S, false) => ((VariableDefinition)at.Operand).Index,
        _ => null,
    };

    private static bool IsJumpTarget(IList<Instruction> code, Instruction target)
        => code.Any(i => i.Operand == target || (i.Operand is Instruction[] targets && targets.Contains(target)));

    private static int Pushes(Instruction at)
    {
        if (at.Operand is MethodReference m && at.OpCode.Code is Code.Call or Code.Callvirt)
            return m.ReturnType.FullName == "System.Void" ? 0 : 1;
        if (at.OpCode.Code == Code.Newobj) return 1;
        return at.OpCode.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };
    }

    private static int Pops(Instruction at)
    {
        if (at.Operand is MethodReference m && at.OpCode.Code is Code.Call or Code.Callvirt or Code.Newobj)
            return m.Parameters.Count + (m.HasThis && at.OpCode.Code != Code.Newobj ? 1 : 0);
        return at.OpCode.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Pop1_pop1 or StackBehaviour.Popi_pop1 or StackBehaviour.Popi_popi or StackBehaviour.Popi_popi8
                or StackBehaviour.Popi_popr4 or StackBehaviour.Popi_popr8 or StackBehaviour.Popref_pop1 or StackBehaviour.Popref_popi => 2,
            StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8 or StackBehaviour.Popref_popi_popr4
                or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref => 3,
            _ => 0,
        };
    }

    private static TypeDefinition Outermost(TypeDefinition type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    /// <summary>The source file of the write: the nearest line before it that the symbols know, else any line of the method.</summary>
    private static string FileOf(MethodDefinition method, Instruction at)
    {
        var points = method.DebugInformation.SequencePoints;
        var point = points.LastOrDefault(p => p.Offset <= at.Offset && !p.IsHidden) ?? points.FirstOrDefault(p => !p.IsHidden);
        return point?.Document.Url ?? "(no symbols)";
    }
}
