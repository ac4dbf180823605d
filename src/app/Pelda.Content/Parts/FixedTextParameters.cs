using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Content;

/// <summary>Gives its object's localized text the parameters that the template knows, so that no screen has to.</summary>
public sealed class FixedTextParameters : Component
{
    public string[] Values { get; init; } = [];

    protected override void OnWake() => Owner.Require<TextElement>().SetStaticallyLocalizedParameters([.. Values]);
}
