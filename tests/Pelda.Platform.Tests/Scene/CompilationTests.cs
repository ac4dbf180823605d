/*
 * Reads the IL of the scene assembly's methods and constructors and fails if one both allocates on
 * the stack and jumps backwards without asking for AggressiveOptimization. The static constructor
 * fills two opcode tables by reflection, and LoopsOnTheStack uses them to step from one
 * instruction to the next.
 */
using System.Reflection;
using System.Reflection.Emit;
using Pelda.Scene;

namespace Pelda.Platform.Tests;

public sealed class CompilationTests
{
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static CompilationTests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // The low byte is the index. Localloc, for example, has the bytes FE 0F and lands at
            // 0x0F in TwoByte; the cast to ushort is needed because the value of a two-byte code
            // is a negative short.
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByte : TwoByte)[(ushort)code.Value & 0xFF] = code;
        }
    }

    /// <summary>
    /// The runtime compiles a method that loops and takes memory on the stack fully optimised at its first call, in the
    /// frame that first needs it, as the first frames of a zoom did; only a method that asks for that is let.
    /// </summary>
    [Fact]
    public void No_method_of_the_scene_layer_is_compiled_at_its_best_at_its_first_call_unasked()
    {
        var flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        var methods = typeof(Stage).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(flags).Cast<MethodBase>().Concat(type.GetConstructors(flags)))
            .Where(method => !method.MethodImplementationFlags.HasFlag(MethodImplAttributes.AggressiveOptimization));

        // A method without a body, such as an abstract one, yields null and is passed over.
        var compiledAtOnce = methods.Where(method => method.GetMethodBody()?.GetILAsByteArray() is { } il && LoopsOnTheStack(il));

        Assert.Empty(compiledAtOnce.Select(method => $"{method.DeclaringType!.Name}.{method.Name}"));
    }

    private static bool LoopsOnTheStack(byte[] il)
    {
        var (takesStack, loops) = (false, false);
        for (var at = 0; at < il.Length;)
        {
            var start = at;
            var code = il[at] == 0xFE ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            takesStack |= code == OpCodes.Localloc;
            // Every operand must be measured exactly, or the walk would take operand bytes for
            // opcodes. A switch holds a count and then that many 4-byte targets, so three targets
            // take 16 bytes.
            var size = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
            var jump = code.OperandType switch
            {
                OperandType.ShortInlineBrTarget => (sbyte)il[at],
                OperandType.InlineBrTarget => BitConverter.ToInt32(il, at),
                _ => 0,
            };
            at += size;
            // Jumps count from the end of the instruction. A short branch at 10 ends at 12, so an
            // operand of -12 leads to 0 and is a loop. Other instructions have a jump of 0 and end
            // after their start, so they never match.
            loops |= at + jump <= start;
        }

        return takesStack && loops;
    }
}
