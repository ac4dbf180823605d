using System.Runtime.CompilerServices;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public static partial class ViewExtensions
{
    /// <summary>The button itself holds the subscription.</summary>
    public static ISubscription AddButtonSubscription(this IButtonElement button, ElementListener listener) =>
        Bind(button, $"{button.Id}-{HashOf(listener)}", () => button.CreateSubscription(listener));

    /// <summary>Cancels the running presses of every button but the one with the given id.</summary>
    public static void CancelButtonEvents(this IEnumerable<IButtonElement> buttons, string exceptionId = "")
    {
        foreach (var button in buttons.Where(button => exceptionId == "" || button.Id != exceptionId))
            button.CancelOnGoingTasks();
    }

    /// <summary>An empty text is always too short.</summary>
    public static bool IsUnderMinimumCharacters(this ITextInputElement input) =>
        input.InputText.IsNullOrEmpty() || input.InputText.Length < input.MinimumInputCharacterCount;

    // A delegate's own hash leaves out its method, so two handlers of one controller would share a key.
    private static int HashOf(ElementListener listener) =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(listener.Target), listener.Method);
}
