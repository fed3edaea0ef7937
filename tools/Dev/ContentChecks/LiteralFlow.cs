using Mono.Cecil;
using Mono.Cecil.Cil;

namespace FreshCoat.Dev;

/// <summary>A string written in the code, and the type that it is written in.</summary>
sealed record Literal(string Text, string Where);

/// <summary>
/// Reads compiled code to learn which string literals can reach an argument of a call, through any number of parameters,
/// locals, fields and properties. Strings that are put together at run time, or kept in collections, are not followed.
/// </summary>
sealed class LiteralFlow
{
    // A value is the set of places that it may have come from: literals, and slots that are named by text.
    readonly Dictionary<string, HashSet<object>> inflows = [];
    readonly List<(MethodReference Callee, object[][] Arguments)> calls = [];

    public LiteralFlow(params IEnumerable<System.Reflection.Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            using var module = ModuleDefinition.ReadModule(assembly.Location);
            foreach (var method in module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody))
                Read(method);
        }
    }

    /// <summary>Every literal that may be passed for the named method's last string parameter, with the method as it is called.</summary>
    public IEnumerable<(Literal Literal, MethodReference Callee)> Reaching(string typeName, string methodName) =>
        from call in calls
        where call.Callee.Name == methodName && call.Callee.DeclaringType.Name == typeName
        let parameter = call.Callee.Parameters.LastOrDefault(parameter => parameter.ParameterType.MetadataType == MetadataType.String)
        where parameter is not null
        from literal in Origins(call.Arguments[parameter.Index], [])
        select (literal, call.Callee);

    static string Slot(MethodReference method, string part) => $"{method.GetElementMethod().FullName} {part}";

    IEnumerable<Literal> Origins(IEnumerable<object> value, HashSet<object> visited) => value.Where(visited.Add).SelectMany(place =>
        place is Literal literal ? [literal] : Origins(inflows.GetValueOrDefault((string)place) ?? [], visited));

    void Read(MethodDefinition method)
    {
        List<object[]> stack = [];
        Dictionary<Instruction, List<object[]>> stacksAtJumps = [];
        foreach (var instruction in method.Body.Instructions)
        {
            if (stacksAtJumps.Remove(instruction, out var jumped))
                stack = Merge(stack, jumped);

            Execute(method, instruction, stack);
            foreach (var target in instruction.Operand as Instruction[] ?? (instruction.Operand is Instruction one ? [one] : []))
                stacksAtJumps[target] = Merge(stack, stacksAtJumps.GetValueOrDefault(target) ?? []);

            if (instruction.OpCode.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
                stack = [];
        }
    }

    static List<object[]> Merge(List<object[]> a, List<object[]> b) =>
        a.Count == b.Count ? [.. a.Zip(b, (first, second) => first.Union(second).ToArray())] : [.. a.Count > b.Count ? a : b];

    void Execute(MethodDefinition method, Instruction instruction, List<object[]> stack)
    {
        var opCode = instruction.OpCode;
        switch (opCode.Code)
        {
            case Code.Ldstr:
                stack.Add([new Literal((string)instruction.Operand, method.DeclaringType.FullName.Split('/')[0].Split('.')[^1])]);
                break;
            case Code.Dup:
                var top = Pop(stack);
                stack.AddRange(top, top);
                break;
            case Code.Call or Code.Callvirt or Code.Newobj:
                Call((MethodReference)instruction.Operand, opCode.Code == Code.Newobj, stack);
                break;
            case Code.Ret when method.IsGetter:
                Flow(Pop(stack), Slot(method, "result"));
                break;
            default:
                var slot = SlotOf(method, instruction);
                if (slot is not null && opCode.Name.StartsWith("st", StringComparison.Ordinal))
                    Flow(stack.LastOrDefault() ?? [], slot);

                for (var count = CountOf(opCode.StackBehaviourPop); count > 0; count--)
                    Pop(stack);
                if (opCode.StackBehaviourPush != StackBehaviour.Push0)
                    stack.Add(slot is null ? [] : [slot]);
                break;
        }
    }

    void Call(MethodReference callee, bool constructs, List<object[]> stack)
    {
        var arguments = new object[callee.Parameters.Count][];
        for (var index = arguments.Length - 1; index >= 0; index--)
            Flow(arguments[index] = Pop(stack), Slot(callee, $"parameter {index}"));

        calls.Add((callee, arguments));
        if (callee.HasThis && !constructs)
            Pop(stack);
        if (constructs || callee.ReturnType.GetElementType().MetadataType != MetadataType.Void)
            stack.Add([Slot(callee, "result")]);
    }

    static string? SlotOf(MethodDefinition method, Instruction instruction) => (instruction.Operand, instruction.OpCode.Code) switch
    {
        (FieldReference field, _) => field.FullName,
        (ParameterDefinition parameter, _) => Slot(method, $"parameter {parameter.Index}"),
        (VariableDefinition local, _) => Slot(method, $"local {local.Index}"),
        (_, >= Code.Ldarg_0 and <= Code.Ldarg_3 and var code) => Slot(method, $"parameter {code - Code.Ldarg_0 - (method.HasThis ? 1 : 0)}"),
        (_, >= Code.Ldloc_0 and <= Code.Ldloc_3 and var code) => Slot(method, $"local {code - Code.Ldloc_0}"),
        (_, >= Code.Stloc_0 and <= Code.Stloc_3 and var code) => Slot(method, $"local {code - Code.Stloc_0}"),
        _ => null,
    };

    // The behaviours spell out what they pop, as in Popref_popi_popref.
    static int CountOf(StackBehaviour pops) => pops is StackBehaviour.Pop0 or StackBehaviour.Varpop ? 0 : $"{pops}".Split('_').Length;

    // A catch block starts with an exception that nothing here has pushed.
    static object[] Pop(List<object[]> stack)
    {
        if (stack is not [.., var top])
            return [];

        stack.RemoveAt(stack.Count - 1);
        return top;
    }

    void Flow(object[] value, string slot)
    {
        inflows.TryAdd(slot, []);
        inflows[slot].UnionWith(value);
    }
}
