namespace Pelda.Backend.Embedded;

/// <summary>The backend's file cannot be used. Its message is fit to show, and the file is left as it was found.</summary>
public sealed class BackendStorageException(string message, Exception? cause = null) : Exception(message, cause);
