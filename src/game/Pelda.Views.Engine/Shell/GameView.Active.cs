namespace Pelda.Views.Engine;

public partial class GameView
{
    /// <summary>The latest game view's token, which stays cancelled from a reset until the next one is made.</summary>
    public static CancellationToken ViewCancellationToken { get; set; }

    public static IUIRoot? ActiveUIRoot { get; set; }
}
