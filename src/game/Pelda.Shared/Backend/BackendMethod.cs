using System.Reflection;

namespace Pelda.Shared;

/// <summary>One versioned variant of a backend method.</summary>
/// <param name="Name">The name that was asked for, which the variant's own name begins with.</param>
public sealed record BackendMethod(MinimumGameVersionAttribute MinimumGameVersion, string Name, MethodInfo MethodInfo);
