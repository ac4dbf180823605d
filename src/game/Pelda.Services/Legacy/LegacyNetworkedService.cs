/*
 * Runs a service operation either locally or as an HTTP POST, and gives the caller the same Result
 * type in both cases. A derived service calls SendRequest or SendRequestWithDTO from the
 * operation's own method, and the compiler fills in that method's name as the caller. On the
 * network path that name becomes the relative address, the parameter becomes the JSON body, and
 * Post turns the response into a Result. An inherited handler then has the last word on that
 * result.
 */
using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Services;

/// <summary>The base of services whose operations run either on the device or as a POST to a plain HTTP backend.</summary>
public class LegacyNetworkedService(
    NetworkConfig networkConfig, HttpClient httpClient, ServiceDependencies dependencies, bool forceLocalRequests = false)
    : LegacyService(dependencies)
{
    private const string ConnectionFailedKey = ResultMessageKeys.ConnectionFailed;

    private bool ShouldSendNetworkedRequest => networkConfig.UseBackendForServiceRequests && !forceLocalRequests;

    protected virtual async Task<Result<TResult>> SendRequest<TParameter, TResult>(
        Func<TParameter, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter parameter,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IModel
    {
        if (!ShouldSendNetworkedRequest)
            return await SendLocalRequest(taskFactory, parameter, ct, caller);

        // From here on taskFactory plays no part. The caller's name is the address, so renaming a
        // calling method changes where it posts.
        var request = SendNetworkRequest<TParameter, TResult>(parameter, ct, caller);
        return await HandleResult(await request.WithSafeResult(ct, Logger, caller).WithCancel(ct), ct, caller);
    }

    protected virtual async Task<Result<TResult>> SendRequestWithDTO<TParameter, TResult>(
        Func<TParameter, CancellationToken, Task<Result<TResult>>> taskFactory,
        TParameter parameter,
        CancellationToken ct,
        [CallerMemberName] string caller = "")
        where TResult : struct, IDataTransferObject
    {
        if (!ShouldSendNetworkedRequest)
            return await SendLocalRequestWithDTO(taskFactory, parameter, ct, caller);

        var request = SendNetworkRequestWithDTO<TParameter, TResult>(parameter, ct, caller);
        return await HandleDTOResult(await request.WithSafeResult(ct, Logger, caller).WithCancel(ct), ct, caller);
    }

    private async Task<Result<TResult>> SendNetworkRequest<TParameter, TResult>(
        TParameter parameter, CancellationToken ct, string uri)
        where TResult : struct, IIdentifiable =>
        await Post(uri, parameter.ToJson(), body => body.FromJson<TResult>(), ct);

    private async Task<Result<TResult>> SendNetworkRequestWithDTO<TParameter, TResult>(
        TParameter parameter, CancellationToken ct, string uri)
        where TResult : struct, IIdentifiable =>
        await Post(uri, parameter.ToJsonWithType(), body => body.FromJsonWithType<TResult>(), ct);

    private async Task<Result<TResult>> Post<TResult>(
        string uri, string json, Func<string, TResult> read, CancellationToken ct, [CallerMemberName] string caller = "")
        where TResult : struct, IIdentifiable
    {
        // The name replaces whatever follows the last slash of the host's path: Login against
        // /api/ gives /api/Login, but against /api it gives /Login.
        var address = new Uri(new Uri(networkConfig.Host), uri);
        using var content = new StringContent(json);
        using var response = await httpClient.PostAsync(address, content, ct).WithCancel(ct, caller);
        // PostAsync by default returns only once the whole body is in memory, so this read does
        // not wait on the network. It comes before the status check because a failure reports the
        // body too.
        var body = await response.Content.ReadAsStringAsync(CancellationToken.None);
        if (response.IsSuccessStatusCode)
            return read(body).ToResult();

        var message = $"{address} http request error: {response.StatusCode} with content: {body}";
        Logger.LogError(message, caller);
        return Result<TResult>.Failure(message, ConnectionFailedKey);
    }
}
