namespace Pelda.Narrative;

/// <summary>One step of a passage. The value is the text, the tag or the divert's full path.</summary>
internal readonly record struct Instruction(InstructionKind Kind, string Value = "");

internal enum InstructionKind
{
    Text,
    LineBreak,
    Tag,
    Divert,
    End,
}
