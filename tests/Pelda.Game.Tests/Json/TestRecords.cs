using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Game.Tests;

/// <summary>Lets typed JSON read the records that tests declare, by the same rules as the game's own.</summary>
internal static class TestRecords
{
    [ModuleInitializer]
    internal static void Admit() => RecordRegistry.Admit(typeof(TestRecords).Assembly);
}
