using Pelda.Models.Engine;
using Pelda.Scene;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Views.Engine;

/// <summary>The way of all input into the UI: its gate, its press filter, pinches and the debug trigger.</summary>
public interface IPeldaInputModule
{
    IListenerCollection<PinchData> PinchMovedEvent { get; }

    IListenerCollection<PinchData> PinchStartEvent { get; }

    IListenerCollection<PinchData> PinchEndEvent { get; }

    /// <summary>Closes the gate. The end of the scope opens it, whoever else has closed it.</summary>
    IDisposable DisableInputsInScope();

    /// <summary>Sets the gate, which is one flag and not a count: the last writer wins.</summary>
    void AllowInputs(bool allow);

    /// <summary>Lets only those presses through whose object the filter accepts.</summary>
    void SetInputFilter(Func<IGameObject, bool> filter);

    void ResetFilter();

    void AddDebugButtonListener(Func<CancellationToken, Task> listener);

    void RemoveDebugButtonListener(Func<CancellationToken, Task> listener);

    bool HasKeyDownInput(Key key) => Stage.Current.Input.WentDown(key);

    /// <summary>True when F1 or a third finger has just gone down, and once after <see cref="MakeDebugInput"/>.</summary>
    bool HasDebugInput();

    void MakeDebugInput();
}
