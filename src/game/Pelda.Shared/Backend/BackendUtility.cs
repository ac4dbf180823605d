/*
 * Picks a method variant for a game version by reflection and runs it. A lookup takes the type's
 * variants, sorted newest first, from MethodCache or from a fresh search, and returns the first
 * whose minimum version is not above the requested one. The other lookups and checks build on
 * GetBackendMethodOrDefault. InvokeHelper is the separate second step: it turns JSON into
 * arguments for a MethodInfo, awaits the task and returns its value, or null for a plain Task.
 */
using System.Reflection;

namespace Pelda.Shared;

/// <summary>Finds the newest variant of a method that a game version supports, and calls it with JSON arguments.</summary>
public static class BackendUtility
{
    /// <summary>
    /// DeclaredOnly, because MethodsInDeclarationOrder visits the base types itself.
    /// </summary>
    private const BindingFlags OwnPublicMethods = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by full type name and asked method name. Each array is sorted newest first, which
    /// GetBackendMethodOrDefault relies on.
    /// </summary>
    private static readonly Dictionary<string, BackendMethod[]> MethodCache = [];

    public static MethodInfo GetVersionedMethod(object instance, string methodName, string requestedGameVersion) =>
        GetVersionedMethodOrDefault(instance, methodName, requestedGameVersion).GetValueOrDefault()
        ?? throw new ArgumentException($"Unable to find supported method {methodName} for version {requestedGameVersion}");

    public static Option<MethodInfo> GetVersionedMethodOrDefault(
        object instance, string methodName, string requestedGameVersion) =>
        GetBackendMethodOrDefault(instance.GetType(), methodName, requestedGameVersion).Map(method => method.MethodInfo);

    public static Option<BackendMethod> GetBackendMethodOrDefault(Type type, string methodName, string requestedGameVersion)
    {
        // Throws on malformed text. A missing third number ranks below 0, so a request for 1.2
        // does not reach a variant marked 1.2.0.
        var requested = Version.Parse(requestedGameVersion);
        // With variants 2.0.0, 1.1.0 and 0.1.0, a request for 1.5.0 skips the first and takes
        // 1.1.0.
        return GetVersionedMethodsOrEmpty(type, methodName).MaybeFirst(method => method.MinimumGameVersion.Version <= requested);
    }

    public static bool IsVersionedMethod(object instance, string methodName, string gameVersion) =>
        GetVersionedMethodOrDefault(instance, methodName, gameVersion).HasValue;

    /// <summary>
    /// AllTargets derives from ServerOnly, so the test has to name AllTargets. A plain
    /// MinimumGameVersionAttribute counts as server-only, and a method that is not found gives
    /// false.
    /// </summary>
    public static bool IsServerOnlyMethod(Type type, string methodName, string gameVersion) =>
        GetBackendMethodOrDefault(type, methodName, gameVersion).TryGetValue(out var method)
        && method.MinimumGameVersion is not APITarget.AllTargets;

    /// <summary>Calls the method with one typed JSON text for each parameter but the last, which is the token.</summary>
    public static async Task<object?> InvokeHelper(
        object instance, MethodInfo method, string[] parametersJson, CancellationToken ct)
    {
        try
        {
            var parameters = method.GetParameters();
            // Each text is read as the type of the parameter at its position, so the texts must
            // follow the parameter order.
            object?[] arguments = [.. parametersJson.Select((json, i) => json.FromJsonWithType(parameters[i].ParameterType)), ct];
            // DoNotWrapExceptions lets the method's own exception through instead of a
            // TargetInvocationException around it.
            var task = method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task
                ?? throw new InvalidOperationException($"{method.Name} returned no task");

            await task;

            // The task has ended, so reading its value does not block.
            return method.ReturnType.GetProperty("Result")?.GetValue(task);
        }
        catch (Exception error)
        {
            throw new InvalidOperationException(DescribeFailedCall(method, parametersJson, error), error);
        }
    }

    private static BackendMethod[] GetVersionedMethodsOrEmpty(Type type, string methodName)
    {
        var cacheId = CreateCacheId(type, methodName);
        if (MethodCache.TryGetValue(cacheId, out var cached)) return cached;

        var variants = FindVersionedMethods(MethodsInDeclarationOrder(type), methodName);
        // Only hits are stored, so unknown names add no entries, but each such call searches
        // again.
        if (variants is not []) MethodCache[cacheId] = variants;
        return variants;
    }

    private static string CreateCacheId(Type type, string methodName) => $"{type.FullName}.{methodName}";

    /// <summary>
    /// Matches by prefix: asking for Buy also finds BuyV2 and BuyAll, if they are marked and return
    /// a Task. The sort is stable, so between equal versions the method listed first wins.
    /// </summary>
    private static BackendMethod[] FindVersionedMethods(IEnumerable<MethodInfo> methods, string methodName) =>
    [
        .. from method in methods
           where method.Name.StartsWith(methodName, StringComparison.Ordinal) && method.ReturnType.IsAssignableTo(typeof(Task))
           from mark in method.GetCustomAttributes<MinimumGameVersionAttribute>(inherit: true).Take(1)
           orderby mark.Version descending
           select new BackendMethod(mark, methodName, method),
    ];

    // Declaration order breaks ties between variants, and reflection promises no order of its own.
    private static IEnumerable<MethodInfo> MethodsInDeclarationOrder(Type? type) =>
        type is null || type == typeof(object)
            ? []
            : type.GetMethods(OwnPublicMethods)
                .OrderBy(method => method.MetadataToken)
                .Concat(MethodsInDeclarationOrder(type.BaseType))
                .DistinctBy(method => method.GetBaseDefinition());

    private static string DescribeFailedCall(MethodInfo method, string[] parametersJson, Exception error)
    {
        // Puts the expected types and names beside the texts that were sent, so a mismatch in
        // count or order shows in the message.
        var accepted = method.GetParameters().Select(parameter => $"Type: {parameter.ParameterType} - Name: {parameter.Name}");
        return $"Unable to invoke method: {method}.. accepting parameters {string.Join('\n', accepted)}\n"
            + $"with parameters {string.Join('\n', parametersJson)}\nException: {error}";
    }
}
