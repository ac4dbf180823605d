namespace Pelda.Views.Engine;

/// <summary>A row with one button for each window of a strip.</summary>
public interface IFooter<out TButton> : IFrame where TButton : IFooterButton
{
    IReadOnlyList<TButton> FooterButtons { get; }

    /// <summary>Slides the strip. Each play is given its own target.</summary>
    ITransformAnimationData MoveAnimation { get; }
}

/// <summary>A button of a footer. Its id is that of the window it opens.</summary>
public interface IFooterButton : IFrame
{
    IButtonElement NavigateButton { get; }
}
