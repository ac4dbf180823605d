namespace Pelda.Scene;

/// <summary>Widens what the copy of a component inherits.</summary>
/// <remarks>
/// A copy is newly constructed and then given what a template could have set: the public writable fields, and the stored
/// properties with a public <c>set</c> or <c>init</c> (delegates only with <c>init</c>). All else starts fresh.
/// References into the copied tree are redirected to the copy, also inside lists, dictionaries, structs and records; any other
/// object is shared. On a field or stored property, this attribute makes it inherited whatever its access. On a class, it has each
/// copy get an instance of its own, made by the same rules as a component.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a publicly writable member as run-time state, which copies do not inherit.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;
