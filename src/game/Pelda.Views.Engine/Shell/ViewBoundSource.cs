namespace Pelda.Views.Engine;

/// <summary>The cancellation of a component's work: once linked, it ends with the game view or by <see cref="Renew"/>.</summary>
/// <remarks>It is never disposed with its component, since the work that a button starts often outlives the button.</remarks>
public sealed class ViewBoundSource
{
    private CancellationToken? _viewToken;

    public CancellationToken Token => _viewToken is { } viewToken ? Linked(viewToken) : CancellationToken.None;

    private CancellationTokenSource CTSource { get; set; } = new();

    private CancellationTokenSource? GlobalCTSource { get; set; }

    /// <summary>Ties the token to the running game view, if there is one. A cancelled token is that of a past game view.</summary>
    public void Link()
    {
        if (GameView.ViewCancellationToken is { CanBeCanceled: true, IsCancellationRequested: false } viewToken)
            (_viewToken, GlobalCTSource) = (viewToken, null);
    }

    /// <summary>Cancels the work so far, and gives later work a fresh token.</summary>
    public void Renew()
    {
        var (own, linked) = (CTSource, GlobalCTSource);
        (CTSource, GlobalCTSource) = (new CancellationTokenSource(), null);
        Link();

        own.Cancel();
        own.Dispose();
        linked?.Dispose();
    }

    // Made on first use, because the game view holds on to every source that is linked to it.
    private CancellationToken Linked(CancellationToken viewToken) =>
        (GlobalCTSource ??= CancellationTokenSource.CreateLinkedTokenSource(CTSource.Token, viewToken)).Token;
}
