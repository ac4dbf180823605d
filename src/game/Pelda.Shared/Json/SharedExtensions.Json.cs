using Newtonsoft.Json.Linq;

namespace Pelda.Shared;

public static partial class SharedExtensions
{
    /// <summary>The object read as plain JSON; empty when it does not read as a <typeparamref name="T"/>.</summary>
    public static Option<T> GetAsOption<T>(this JObject jObject)
    {
        try
        {
            return Option.Some(SerializationExtension.FromTree<T>(jObject));
        }
        catch (Exception)
        {
            return Option<T>.None;
        }
    }
}
