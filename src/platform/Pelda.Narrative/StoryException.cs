namespace Pelda.Narrative;

/// <summary>A story that cannot be read, or that was asked for something it does not have.</summary>
public sealed class StoryException(string message, Exception? cause = null) : Exception(message, cause);
