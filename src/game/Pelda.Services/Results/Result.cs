using Newtonsoft.Json;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The outcome of a service operation that yields nothing. Failures cross service boundaries as results.</summary>
/// <param name="DeveloperErrorMessage">For the log. Empty on success, and null only in a result that was never filled.</param>
/// <param name="PlayerMessageLocalizationKey">The key of the text that the player is shown.</param>
public readonly record struct Result(ResultType ResultType, string? DeveloperErrorMessage, string? PlayerMessageLocalizationKey)
{
    /// <summary>A success, whatever the flag says. Mind that <c>new Result()</c> is the unfilled result instead.</summary>
    public Result(bool result = true) : this(ResultType.Succeeded, "", "") { }

    public static Result Success => new(true);

    public bool IsError => ResultType >= ResultType.GenericError;

    /// <summary>Stricter than not being an error: a cancellation is neither.</summary>
    [JsonIgnore]
    public bool IsSuccess => ResultType == ResultType.Succeeded;

    public static Result Failure(
        string? developerErrorMessage, string? playerFailMessageKey, ResultType resultType = ResultType.GenericError) =>
        new(resultType, developerErrorMessage, playerFailMessageKey);

    public static Result UserCancelled(string? playerCancellationErrorMessage = ResultErrorMessages.UserCancelled) =>
        new(ResultType.UserCancelled, playerCancellationErrorMessage, ResultMessageKeys.UserCancelled);

    public static Result VersionMismatch(string? versionMismatchErrorMessage) =>
        new(ResultType.VersionMismatch, versionMismatchErrorMessage, ResultMessageKeys.InvalidAction);

    public static Result NotAuthenticated(string? notAuthenticatedErrorMessage) =>
        new(ResultType.NotAuthenticated, notAuthenticatedErrorMessage, ResultMessageKeys.NotAuthenticated);
}

/// <summary>The outcome of a service operation that yields a model. A failure carries the default model.</summary>
public readonly record struct Result<TModel>(
    ResultType ResultType, string? DeveloperErrorMessage, string? PlayerMessageLocalizationKey)
    where TModel : struct, IIdentifiable
{
    public Result(TModel model) : this(ResultType.Succeeded, "", "") => Model = model;

    public TModel Model { get; init; }

    public bool IsError => ResultType >= ResultType.GenericError;

    /// <inheritdoc cref="Result.IsSuccess"/>
    [JsonIgnore]
    public bool IsSuccess => ResultType == ResultType.Succeeded;

    public static Result<TModel> Failure(
        string? developerErrorMessage, string? playerFailMessageKey, ResultType resultType = ResultType.GenericError) =>
        new(resultType, developerErrorMessage, playerFailMessageKey);

    public static Result<TModel> UserCancelled(string? playerCancellationErrorMessage = ResultErrorMessages.UserCancelled) =>
        Result.UserCancelled(playerCancellationErrorMessage).ConvertFailureResult<TModel>();

    public static Result<TModel> VersionMismatch(string? versionMismatchErrorMessage) =>
        Result.VersionMismatch(versionMismatchErrorMessage).ConvertFailureResult<TModel>();

    public static Result<TModel> NotAuthenticated(string? notAuthenticatedErrorMessage) =>
        Result.NotAuthenticated(notAuthenticatedErrorMessage).ConvertFailureResult<TModel>();

    public bool NoModelIsFound() => Model.IsDefault();

    /// <summary>Keeps only whether it failed: every error becomes a generic one, and a cancellation a success.</summary>
    public Result ToGenericResult() =>
        IsError ? Result.Failure(DeveloperErrorMessage, PlayerMessageLocalizationKey) : Result.Success;
}
