using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Pelda.Shared;

/// <summary>
/// Refuses "$ref", which the game never writes but the reader would obey. With it a short, shallow text could make a
/// value that contains itself, or one nested far beyond the reader's limit.
/// </summary>
internal sealed class NoReferences : IReferenceResolver
{
    public object ResolveReference(object context, string reference) =>
        throw new JsonSerializationException($"References are not supported: '{reference}'.");

    public void AddReference(object context, string reference, object value) { }

    public bool IsReferenced(object context, object value) => false;

    public string GetReference(object context, object value) => throw new NotSupportedException();
}
