/*
 * Lists type names and constants by reflection, so that an authoring tool can offer them as
 * choices. The scans start from the assemblies that hold ResourceModel and IView, filter the types
 * and mostly reduce them to short names through NamesOf. They run inside OrEmpty, which turns a
 * failure into an empty list. The methods that take a collection do without it: null gives an
 * empty list, but an error in an element reaches the caller while it enumerates.
 */
using Pelda.Models;
using Pelda.Shared;
using Pelda.Views.Engine;

/// <summary>The choices that an authoring tool offers for ids and type names. A list that cannot be made is empty.</summary>
public static class InspectorExtensions
{
    private static IEnumerable<Type> ModelsModule => typeof(ResourceModel).Assembly.GetTypes();

    private static IEnumerable<Type> IdentifiableModels => ModelsModule.Where(typeof(IIdentifiable).IsAssignableFrom);

    /// <summary>
    /// IView is assignable to itself, so it is among the results.
    /// </summary>
    private static IEnumerable<Type> ViewInterfaces =>
        typeof(IView).Assembly.GetTypes().Where(type => type.IsInterface && type.IsAssignableTo(typeof(IView)));

    public static IEnumerable<string> GetAllConstants<T>() => GetAllConstants(typeof(T));

    public static IEnumerable<string> GetAllConstants(Type type) => OrEmpty(type.GetAllConstants);

    /// <summary>The constants of a type in the models' own namespace.</summary>
    public static IEnumerable<string> GetAllConstantsWithString(string typeString) =>
        OrEmpty(() => typeof(ResourceModel).Assembly.GetType($"Pelda.Models.{typeString}")?.GetAllConstants() ?? []);

    /// <summary>Sorted, assembly-qualified names.</summary>
    public static IEnumerable<string> GetAllModelsAsStrings(bool includeAllAssemblies) => OrEmpty(() =>
        (includeAllAssemblies ? typeof(IModel).GetAllTypesWhichDerive() : ModelsModule.Where(typeof(IModel).IsAssignableFrom))
        .Select(type => type.AssemblyQualifiedName)
        .OfType<string>()
        .Order(StringComparer.Ordinal));

    public static IEnumerable<string> GetModelAndViewTypesAsStrings() =>
        OrEmpty(() => NamesOf(IdentifiableModels.Concat(ViewInterfaces)));

    public static IEnumerable<string> GetAllTypesAsStrings(bool useConstants) =>
        OrEmpty(() => NamesOf(useConstants ? IdentifiableModels : ViewInterfaces));

    /// <summary>
    /// Reflection counts interfaces as abstract, so without includeAbstracts they drop out too.
    /// </summary>
    public static IEnumerable<string> GetAllTypesDerivedFromTypeAsStrings(Type type, bool includeAbstracts) =>
        OrEmpty(() => NamesOf(type.GetAllTypesWhichDerive().Where(derived => includeAbstracts || !derived.IsAbstract)));

    public static IEnumerable<string> ListContentAsStrings<T>(IEnumerable<T>? collection) =>
        collection?.Select(element => $"{element}") ?? [];

    public static IEnumerable<string> ListTypeNamesAsStrings<T>(IEnumerable<T>? collection) where T : notnull =>
        NamesOf(collection?.Select(element => element.GetType()) ?? []);

    /// <summary>Ends with the empty text, which stands for no controller.</summary>
    public static IEnumerable<string> GetControllerFactoryTypesAsString(IEnumerable<IMenuControllerFactory>? collection) =>
        NamesOf(collection?.Select(factory => factory.GetControllerType()) ?? []).Append("");

    /// <summary>
    /// The short name has no namespace, so two types of the same name in different namespaces give
    /// two equal entries.
    /// </summary>
    private static IEnumerable<string> NamesOf(IEnumerable<Type> types) => types.Select(type => type.Name);

    private static string[] OrEmpty(Func<IEnumerable<string>> scan)
    {
        try
        {
            // Copying to an array runs the lazy query inside the try. If the query itself were
            // returned, an exception, such as one from GetTypes for a type that cannot be loaded,
            // would escape later, in the caller's loop.
            return [.. scan()];
        }
        catch (Exception)
        {
            return [];
        }
    }
}
