namespace Pelda.Models;

/// <summary>Names the static property of the same type that lists the ids a designer may pick for a member.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class ChoicesAttribute(string source) : Attribute
{
    public string Source { get; } = source;
}
