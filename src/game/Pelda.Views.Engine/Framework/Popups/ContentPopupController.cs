using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>Marks the records that popups are filled from.</summary>
public interface IPopupContent;

/// <summary>A popup that shows what its caller hands it. New content closes a showing that is still open.</summary>
public class ContentPopupController<TView, TContent> : PopupController<TView>
    where TView : class, IPopup
    where TContent : struct, IPopupContent
{
    public ContentPopupController(ViewControllerDependencies dependencies, string id) : base(dependencies, id)
    {
    }

    public ContentPopupController(ViewControllerDependencies dependencies, string id, TView view) : base(dependencies, id, view)
    {
    }

    /// <summary>The content of the current showing, or of the last one.</summary>
    protected TContent Content { get; private set; }

    public async Task<bool> Show(TContent content, CancellationToken ct)
    {
        await EndCurrentShowing(ct);
        Content = content;
        await Show(ct).WithCancel(ct);
        return true;
    }

    /// <inheritdoc cref="PopupController{TView}.ShowAndWaitForConfirmation(CancellationToken)"/>
    public async Task<bool> ShowAndWaitForConfirmation(TContent content, CancellationToken ct)
    {
        await EndCurrentShowing(ct);
        Content = content;
        return await ShowAndWaitForConfirmation(ct);
    }

    protected override async Task<bool> OnInstantiate(CancellationToken ct)
    {
        await base.OnInstantiate(ct).WithCancel(ct);
        await PopulateContent(Content, ct).WithCancel(ct);
        return true;
    }

    /// <summary>Fills the new view, after its buttons are wired and before it can be seen.</summary>
    protected virtual Task<bool> PopulateContent(TContent content, CancellationToken ct) => Task.FromResult(true);
}
