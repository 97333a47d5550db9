using System.Reflection;
using System.Reflection.Emit;

namespace VideoPoker.Tests.Architecture;

/// <summary>
/// Reads a method body's IL and gives the members and types its instructions name (calls, field
/// accesses, object creation, casts, <c>typeof</c>, delegates made from methods).
/// </summary>
/// <remarks>
/// The size of each instruction's operand comes from the opcodes the runtime itself describes in
/// <see cref="OpCodes"/>, so the reader never falls out of step with the instruction stream.
/// </remarks>
internal static class IlTokens
{
    private static readonly OpCode?[] s_oneByte = new OpCode?[0x100];
    private static readonly OpCode?[] s_twoByte = new OpCode?[0x100];

    static IlTokens()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not OpCode code)
            {
                continue;
            }
            var value = (ushort)code.Value;
            if (code.Size == 1)
            {
                s_oneByte[value] = code;
            }
            else
            {
                s_twoByte[value & 0xFF] = code;
            }
        }
    }

    /// <summary>Every member or type named by an instruction of <paramref name="method"/>.</summary>
    public static IEnumerable<MemberInfo> ReferencedMembers(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var position = 0;
        while (position < il.Length)
        {
            var code = ReadOpCode(il, ref position, method);
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    var token = BitConverter.ToInt32(il, position);
                    yield return method.Module.ResolveMember(token, typeArguments, methodArguments)
                        ?? throw new InvalidOperationException($"{Describe(method)}: token 0x{token:X8} resolves to nothing");
                    position += 4;
                    break;
                case OperandType.InlineSwitch:
                    var targets = BitConverter.ToInt32(il, position);
                    position += 4 + (4 * targets);
                    break;
                default:
                    position += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    private static OpCode ReadOpCode(byte[] il, ref int position, MethodBase method)
    {
        var first = il[position++];
        var code = first == 0xFE ? s_twoByte[il[position++]] : s_oneByte[first];
        return code ?? throw new InvalidOperationException($"{Describe(method)}: unknown opcode at IL offset {position - 1}");
    }

    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        // InlineBrTarget, InlineI, InlineSig, InlineString, ShortInlineR and the tokens above.
        _ => 4,
    };

    private static string Describe(MethodBase method) => $"{method.DeclaringType?.FullName}.{method.Name}";
}
