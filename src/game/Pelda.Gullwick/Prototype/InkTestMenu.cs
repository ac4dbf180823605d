using Pelda.Scene;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>A menu for trying out a scene by its path. It has no controller.</summary>
public interface IInkTestMenu : IMenu
{
    string InkPath { get; }
    IButtonElement StoryButton { get; }
    IButtonElement FullStoryButton { get; }
}

/// <inheritdoc cref="IInkTestMenu"/>
public sealed class InkTestMenu : Menu<IInkTestMenu>, IInkTestMenu
{
    public required InputField InkPathField { get; init; }
    public required ButtonElement StoryButtonField { get; init; }
    public required ButtonElement FullStoryButtonField { get; init; }

    public string InkPath => InkPathField.Text;
    public IButtonElement StoryButton => StoryButtonField;
    public IButtonElement FullStoryButton => FullStoryButtonField;

    protected override void OnFirstFrame() => InkPathField.Text = "frank.intro";
}
