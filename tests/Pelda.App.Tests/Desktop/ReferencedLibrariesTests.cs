using System.Reflection;
using Pelda.Desktop;

namespace Pelda.App.Tests;

/// <summary>
/// Each library of the runtime that the game loads stays mapped, with the runtime's data of its types, for as long as the game
/// runs. These the game has no need of, so neither its own code nor a package that it ships with may name them: the runtime
/// loads a library only for code that refers to it.
/// </summary>
public sealed class ReferencedLibrariesTests
{
    [Theory]
    [InlineData("System.Reflection.Metadata")] // the reader of assembly files
    [InlineData("System.Collections.Immutable")] // the immutable collections, which that reader's types load as well
    public void Neither_the_game_nor_a_package_that_it_ships_with_refers_to(string library)
    {
        var shipped = Shipped();
        var referrers = shipped
            .Where(assembly => assembly.GetReferencedAssemblies().Any(reference => reference.Name == library))
            .Select(assembly => assembly.GetName().Name);

        Assert.Contains(shipped, assembly => assembly.GetName().Name == "Svg.Custom");
        Assert.Empty(referrers);
    }

    /// <summary>The program's assemblies and those it refers to, through and through, that lie beside it.</summary>
    private static List<Assembly> Shipped()
    {
        var folder = Path.GetDirectoryName(typeof(Launcher).Assembly.Location);
        var (found, seen) = (new List<Assembly>(), new HashSet<string>());
        var next = new Queue<Assembly>([typeof(Launcher).Assembly]);
        while (next.TryDequeue(out var assembly))
        {
            if (Path.GetDirectoryName(assembly.Location) != folder) continue;
            found.Add(assembly);
            foreach (var reference in assembly.GetReferencedAssemblies().Where(reference => seen.Add(reference.FullName)))
                next.Enqueue(Assembly.Load(reference));
        }

        return found;
    }
}
