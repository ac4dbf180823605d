/*
 * Shows and hides the splash screen, the loading screen and the spinner. The splash screen and the
 * spinner run inside WithInputOff, which counts overlapping waits; the loading screen leaves input
 * alone and stays up from ShowLoadingScreen until HideLoadingScreen, while progress is reported in
 * between.
 */
using System.Globalization;
using Pelda.Models;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Views;

public sealed partial class UIRoot
{
    private const int SpinnerGracePeriodMilliseconds = 333;

    /// <summary>
    /// Counts the WithInputOff waits still open. Two that overlap take it through 1, 2, 1, 0, and
    /// input returns only at the 0.
    /// </summary>
    private int _inputHolds;

    public required SplashScreenWindow SplashScreenWindow { get; init; }
    public required LoadingScreenWindow LoadingScreenWindow { get; init; }
    public required LoadingSpinner LoadingSpinner { get; init; }

    public bool LoadingScreenIsActive => LoadingScreenWindow.IsActive;

    public Task<bool> AnimateSplashScreen(bool showSplashScreen, GlobalAnimationData globalAnimationData, CancellationToken ct) =>
        WithInputOff(async () =>
        {
            try
            {
                if (!showSplashScreen) return;

                SplashScreenWindow.Owner.SetActive(true);
                await SplashScreenWindow.SplashIconAnimation.Animate(ct).WithCancel(ct);
                await SplashScreenWindow.ScreenFadeAnimation.Animate(ct).WithCancel(ct);
            }
            finally
            {
                // Reached on a skipped splash screen too, so the window ends up inactive on every
                // path.
                SplashScreenWindow.Owner.SetActive(false);
            }
        });

    public async Task<bool> ShowLoadingScreen(CancellationToken ct)
    {
        if (LoadingScreenIsActive) return false;

        // Comes before the window is activated, so that the progress of an earlier load is not
        // seen.
        SetLoadingProgress(0, ct, animate: false);
        LoadingScreenWindow.Owner.SetActive(true);
        LoadingScreenWindow.GameVersionText.Text = Machine.Current.Application.Version;
        LoadingScreenWindow.SpinningAnimation.Animate(ct).Forget();
        await LoadingScreenWindow.FadeAnimation.Animate(ct);
        return true;
    }

    public async Task<bool> HideLoadingScreen(CancellationToken ct, bool animate = true)
    {
        if (!LoadingScreenIsActive) return false;

        // Without the animation the fade must still go back to its start value, from which the
        // next ShowLoadingScreen fades in.
        if (animate) await LoadingScreenWindow.FadeAnimation.AnimateInverse(ct);
        else LoadingScreenWindow.FadeAnimation.SetToStartValue();
        await LoadingScreenWindow.SpinningAnimation.CancelAnimation();
        LoadingScreenWindow.Owner.SetActive(false);
        return true;
    }

    public void UpdateLoadingProgress(float progress, CancellationToken ct, bool animate = true)
    {
        Logger.LogMessage(progress.ToString(CultureInfo.InvariantCulture));
        SetLoadingProgress(progress, ct, animate);
    }

    public void SetTechnicalPlayerInfo(TechnicalPlayerInfo technicalPlayerInfo) =>
        LoadingScreenWindow.UserIdText.Text = technicalPlayerInfo.ThirdPartyPlayerId;

    public Task<bool> ShowLoadingSpinnerWhileWaiting(Task taskToWait, CancellationToken ct, bool gracePeriod) =>
        WithInputOff(async () =>
        {
            if (gracePeriod)
            {
                // The delay runs in full, with input off, even if the task ends sooner: a task of
                // 100 ms shows no spinner but holds the caller for 333 ms, and one of 500 ms
                // brings the spinner up after 333 ms.
                await FrameLoop.Delay(SpinnerGracePeriodMilliseconds, ct);
                // A failed or cancelled task counts as completed as well, and the result is still
                // true, so the caller must await the task itself to learn its outcome.
                if (taskToWait.IsCompleted) return;
            }

            await LoadingSpinner.ShowWhileWaiting(taskToWait, ct);
        });

    /// <summary>
    /// Takes a fraction and writes it as a whole percentage, so 0.256 reads "26%". The text changes
    /// at once, even when the bar is animated towards the value.
    /// </summary>
    private void SetLoadingProgress(float progress, CancellationToken ct, bool animate)
    {
        var bar = LoadingScreenWindow.LoadingBar;
        bar.SetProgressText(string.Create(CultureInfo.InvariantCulture, $"{progress * 100:0}%"));
        if (animate) bar.SetProgress(progress, ct).Forget();
        else bar.SetProgress(progress);
    }

    /// <summary>Input comes back when the last of the overlapping waits ends, however it ends.</summary>
    private async Task<bool> WithInputOff(Func<Task> wait)
    {
        _inputHolds++;
        InputModule.AllowInputs(false);
        try
        {
            await wait();
            return true;
        }
        finally
        {
            if (--_inputHolds == 0) InputModule.AllowInputs(true);
        }
    }
}
