namespace Pelda.Services;

/// <summary>
/// The backend refused a write or was not reached. The result handlers turn this back into its <see cref="Result"/>.
/// </summary>
public sealed class BackendWriteException(Result result) : Exception(result.DeveloperErrorMessage)
{
    public Result Result => result;
}
