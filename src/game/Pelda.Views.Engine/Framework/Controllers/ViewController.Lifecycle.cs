/*
 * Drives a view and its sub-controllers through load, show, hide and unload, with the subclass's
 * hooks run at fixed points. Load prepares the asset, may instantiate the view, then builds and
 * loads the sub-controllers held in the shared dictionary. Show and Hide pass on to the static
 * ones only; Unload reaches them all. The feature flag is read anew at each step, and tasks of
 * sub-controllers run side by side through one helper.
 */
using Pelda.Services;
using Pelda.Shared;

namespace Pelda.Views.Engine;

public abstract partial class ViewController<TView>
{
    private IEnumerable<IViewController> StaticSubControllers => _loadedViewControllers.Values.Where(sub => sub.IsStatic);

    public async Task<bool> Load(CancellationToken ct)
    {
        if (!GetFeatureFlag()) return false;

        if (!IsStatic) await AssetService.LoadGameObject(Id, ct).WithCancel(ct);
        await OnLoad(ct).WithCancel(ct);
        if (_instantiateOnLoad) await Instantiate(ct).WithCancel(ct);

        // Ids must be unique among the sub-controllers, since a duplicate makes ToDictionary
        // throw. Their answers to Load are dropped, so one that is switched off does not make the
        // parent's load answer false.
        _loadedViewControllers = CreateSubViewControllers().ToDictionary(sub => sub.Id);
        await RunTogether(_loadedViewControllers.Values, sub => sub.Load(ct), ct);
        return true;
    }

    public async Task<bool> Show(CancellationToken ct)
    {
        if (!GetFeatureFlag()) return false;

        UIRoot.RefocusListener.AddListener(OnAppRefocus);
        UIRoot.UnfocusListener.AddListener(OnAppUnfocus);
        ShowTime = TimeModel.CurrentTrueTime;
        Logger.LogMessage($"Show {ViewName} {nameof(ShowTime)} {ShowTime:G}");

        await OnShow(ct).WithCancel(ct);
        var areAllShown = await RunTogether(StaticSubControllers, sub => sub.Show(ct), ct);
        // Set only after the hook and the static sub-controllers are done, so WaitUntilIsShown
        // cannot finish early. It becomes true even if one of them answered false.
        IsShown = true;
        return areAllShown;
    }

    public async Task<bool> Hide(CancellationToken ct)
    {
        if (!GetFeatureFlag()) return false;

        UIRoot.RefocusListener.RemoveListener(OnAppRefocus);
        UIRoot.UnfocusListener.RemoveListener(OnAppUnfocus);

        await OnHide(ct).WithCancel(ct);
        await RunTogether(StaticSubControllers, sub => sub.Hide(ct), ct);
        ShowTime = DateTime.MinValue;
        IsShown = false;
        return true;
    }

    public bool Unload()
    {
        if (!GetFeatureFlag()) return true;

        foreach (var sub in _loadedViewControllers.Values) sub.Unload();
        // The view is still set here, so the hook can use it; it is disposed and cleared just
        // after.
        OnUnload();
        _view?.Dispose();
        _view = null;
        // A static controller loaded no asset of its own, so it has none to release.
        return IsStatic || AssetService.Unload(Id);
    }

    /// <summary>Leaves <see cref="View"/> set, for the caller to clear.</summary>
    public async Task<bool> DestroyViewObject(CancellationToken ct)
    {
        if (!IsInstantiated) return false;

        GameObject.Destroy();
        return await OnDestroyViewObject(ct).WithCancel(ct);
    }

    public Task WaitUntilIsShown(CancellationToken ct) => WaitUntil(() => IsShown, ct);

    public Task WaitUntilIsHidden(CancellationToken ct) => WaitUntil(() => !IsShown, ct);

    protected async Task<bool> Instantiate(CancellationToken ct)
    {
        if (!GetFeatureFlag()) return false;

        if (!IsStatic)
        {
            if (ViewParent is null) Logger.LogWarning($"{ViewName} has no ViewParent.");
            // A view left set after DestroyViewObject counts as existing here, so it must be
            // cleared before a new one can be made.
            if (IsInstantiated)
            {
                Logger.LogWarning($"{ViewName} is already Instantiated.");
                return true;
            }

            _view = await AssetService.InstantiateGameObject<TView>(Id, ct, ViewParent, false).WithCancel(ct);
        }

        if (!IsInstantiated) throw new InvalidOperationException($"{GetType().Name} view failed to instantiate.");

        GameObject.SetActive(true);
        await OnInstantiate(ct).WithCancel(ct);
        return true;
    }

    /// <summary>Starts a step on each controller, waits for them all, and says whether every one answered true.</summary>
    private static async Task<bool> RunTogether(
        IEnumerable<IViewController> controllers, Func<IViewController, Task<bool>> step, CancellationToken ct)
    {
        // The spread starts every step before the first wait. With no controllers the answer is
        // true.
        var answers = await TaskExtension.WhenAll(ct, [.. controllers.Select(step)]).WithCancel(ct);
        return answers.All(answer => answer);
    }

    /// <summary>
    /// An already cancelled token gives a cancelled task at once, even if the condition holds.
    /// </summary>
    private static Task WaitUntil(Func<bool> condition, CancellationToken ct) =>
        ct.IsCancellationRequested ? Task.FromCanceled(ct) : TaskExtension.WaitUntil(condition, ct);
}
