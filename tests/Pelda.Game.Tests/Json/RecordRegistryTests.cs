using System.Reflection;
using Pelda.Shared;

namespace Pelda.Game.Tests;

public sealed class RecordRegistryTests
{
    // A record that is refused still writes, so without this its loss would show only when a save is read.
    [Theory]
    [InlineData("Pelda.Shared")]
    [InlineData("Pelda.Models")]
    [InlineData("Pelda.Services")]
    [InlineData("Pelda.Models.Engine")]
    [InlineData("Pelda.Gullwick")]
    public void Every_value_record_and_model_kind_can_be_named_in_typed_json(string library)
    {
        var records = Assembly.Load(library).GetExportedTypes()
            .Where(type => !type.IsClass && type.IsAssignableTo(typeof(IIdentifiable)));

        Assert.All(records, record => Assert.Equal(record, record.ToJsonWithType().FromJsonWithType<Type>()));
    }
}
