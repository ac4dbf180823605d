using System.Text;

namespace Pelda.Narrative;

/// <summary>Plays a compiled ink story line by line. It knows knots, stitches, lines, tags, diverts and ends.</summary>
public sealed class Story(string json)
{
    private readonly IReadOnlyDictionary<string, Instruction[]> _passages = CompiledStory.Read(json);
    private ArraySegment<Instruction> _ahead = [];
    private (string Text, List<string> Tags)? _nextLine;

    /// <summary>Every knot, and every stitch as <c>knot.stitch</c>.</summary>
    public IEnumerable<string> Paths => _passages.Keys;

    public bool CanContinue => _nextLine is not null;

    /// <summary>The tags above and beside the line that <see cref="Continue"/> gave last.</summary>
    public IReadOnlyList<string> CurrentTags { get; private set; } = [];

    public void ChoosePath(string path)
    {
        _ahead = PassageAt(path);
        CurrentTags = [];
        _nextLine = ReadLine();
    }

    public string Continue()
    {
        (var text, CurrentTags) = _nextLine ?? throw new StoryException("The story has no further line.");
        _nextLine = ReadLine();
        return text;
    }

    // Read one line ahead, so that a scene ending in tags or diverts alone does not offer a blank line.
    private (string, List<string>)? ReadLine()
    {
        var line = new StringBuilder();
        List<string> tags = [];
        HashSet<string> visited = [];
        while (_ahead.Count > 0)
        {
            var (kind, value) = _ahead[0];
            _ahead = _ahead[1..];
            switch (kind)
            {
                case InstructionKind.Text:
                    line.Append(value);
                    break;
                case InstructionKind.Tag:
                    tags.Add(value);
                    break;
                case InstructionKind.Divert:
                    _ahead = visited.Add(value) ? PassageAt(value) : throw new StoryException($"The story goes in circles at \"{value}\".");
                    break;
                case InstructionKind.End:
                    _ahead = [];
                    break;
                case InstructionKind.LineBreak when Finished() is { } finished:
                    return finished;
            }
        }

        return Finished();

        (string, List<string>)? Finished() => line.ToString().Trim() is { Length: > 0 } text ? (text, tags) : null;
    }

    private Instruction[] PassageAt(string path) =>
        _passages.GetValueOrDefault(path) ?? throw new StoryException($"The story has no knot or stitch \"{path}\".");
}
