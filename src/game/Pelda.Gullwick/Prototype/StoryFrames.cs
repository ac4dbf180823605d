using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>A line of dialogue as a frame of its own.</summary>
public sealed class DialogueFrame : Frame
{
    public required TextElement DialogueTextField { get; init; }

    public ITextElement DialogueText => DialogueTextField;
}

/// <summary>A place for a scene outside the story popup.</summary>
public sealed class StoryFrame : Frame;
