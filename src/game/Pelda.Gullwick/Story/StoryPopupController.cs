/*
 * Drives the story popup from StoryService, which holds the position in the scene. PopulateContent
 * clears the stage and points the service at a scene, ShowAnimation brings in the first line while
 * the popup opens, and each press of the continue button asks for the next. NextLine moves the
 * story on, and ShowLine runs the line's tags on the stage, aims the arrow and swaps the text.
 */
using Pelda.Gullwick.Environments;
using Pelda.Gullwick.Services;
using Pelda.Platform;
using Pelda.Services;
using Pelda.Shared;
using Pelda.Views.Engine;

namespace Pelda.Gullwick.Views;

/// <summary>The scene to play: that of a mission's phase or, without a mission, the one at a path.</summary>
public readonly record struct StoryPopupContent(string? MissionId, int PhaseIndex, string InkPath) : IPopupContent;

/// <summary>Plays one scene, a line for each press, and closes as confirmed when no further line comes.</summary>
/// <remarks>The player may skip in the middle of a line, so each step that has waited checks that the view is still there.</remarks>
public sealed partial class StoryPopupController(OrvViewControllerDependencies dependencies)
    : ContentPopupController<IStoryPopup, StoryPopupContent>(dependencies, nameof(IStoryPopup))
{
    private new OrvViewControllerDependencies Dependencies { get; } = dependencies;

    private IStoryService StoryService => Dependencies.StoryService;

    protected override Task<bool> PopulateContent(StoryPopupContent content, CancellationToken ct)
    {
        View.ContinueButton.AddListener(OnContinueStoryPressed);
        ClearStage();

        if (string.IsNullOrEmpty(content.MissionId))
        {
            StoryService.SetPath(content.InkPath);
            return Task.FromResult(true);
        }

        var isStarted = StoryService.TryStartStory(content.MissionId, content.PhaseIndex);
        if (!isStarted) Logger.LogError($"Could not start story for {content.MissionId} phase {content.PhaseIndex}.");
        return Task.FromResult(isStarted);
    }

    protected override async Task<bool> ShowAnimation(CancellationToken ct)
    {
        // Taken before the popup opens, so the line plays alongside the opening. A scene without a
        // single line confirms only after the opening animation has finished.
        var firstLine = NextLine();
        if (firstLine is not null) ShowLine(firstLine, ct).Forget();

        var isShown = await base.ShowAnimation(ct).WithCancel(ct);
        if (firstLine is null) await OnConfirmButtonPressed("", ct).WithCancel(ct);
        return isShown;
    }

    private Task<bool> OnContinueStoryPressed(string id, CancellationToken ct) =>
        (NextLine() is { } line ? ShowLine(line, ct) : OnConfirmButtonPressed(id, ct)).WithCancel(ct);

    /// <summary>
    /// Each successful call uses up a line, so call it once per line shown; null means that no
    /// further line came.
    /// </summary>
    private Line? NextLine() => StoryService.TryContinueStory(Content.MissionId ?? "", out var actorName, out var text, out var tags)
        ? new Line(actorName, text, tags)
        : null;

    private async Task<bool> ShowLine(Line line, CancellationToken ct)
    {
        // Started here but awaited only just before the text changes, so the old words fade while
        // the stage is being set.
        var oldTextGone = View.TextAnimation.AnimateInverse(ct);
        // The tags come first because the arrow needs the speaker in ActorsOnStage, where a SET of
        // this same line may just have put them.
        if (!ExecuteTags(line.Tags, ct) || !await SetSpeechArrow(line.ActorName, ct).WithCancel(ct)) return false;

        AnimateDialogueBox(ct).Forget();
        AnimateSpeaker(line.ActorName, ct).Forget();
        await oldTextGone.WithCancel(ct);
        if (!IsInstantiated) return false;

        View.DialogueText.Text = line.Text;
        View.ActorNameText.Text = line.ActorName;
        await View.TextAnimation.Animate(ct).WithCancel(ct);
        return true;
    }

    private Task<bool> AnimateDialogueBox(CancellationToken ct) => View.DialogueScaleAnimation.Animate(ct).WithCancel(ct);

    private async Task<bool> SetSpeechArrow(string actorName, CancellationToken ct)
    {
        // An actor who enters with this line is in place a frame later.
        if (!await IsStillOpenNextFrame()) return false;
        if (!ActorsOnStage.TryGetValue(actorName, out var actor))
        {
            Logger.LogError($"No actor {actorName} set on stage.");
            return false;
        }

        var (arrow, speaker) = (View.SpeechArrow, actor.Frame.RectTransform);
        // Only X follows the speaker, so the arrow keeps its own height and depth.
        arrow.LocalPosition = arrow.LocalPosition with { X = speaker.LocalPosition.X };
        arrow.LocalRotation = Turned(speaker, actor.Facing);
        return true;
    }

    /// <summary>
    /// NextFrame is given no token, so a popup that closed during the wait shows only in
    /// IsInstantiated.
    /// </summary>
    private async Task<bool> IsStillOpenNextFrame()
    {
        await FrameLoop.NextFrame();
        return IsInstantiated;
    }

    private sealed record Line(string ActorName, string Text, List<string[]> Tags);
}
