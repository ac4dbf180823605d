/*
 * Keeps the actors on the story's stage and carries out the tags of a line. ExecuteTags updates
 * ActorsOnStage at once and leaves the movement and fading to animations that it does not wait
 * for. The controller's line code then looks up the speaker there, and AnimateSpeaker uses
 * PreviousSpeaker to return the last one to normal. ClearStage resets both before a scene.
 */
using System.Numerics;
using Pelda.Platform;
using Pelda.Scene;
using Pelda.Services;
using Pelda.Services.Engine;
using Pelda.Shared;

namespace Pelda.Gullwick.Views;

public sealed partial class StoryPopupController
{
    private const string SetTag = "SET";
    private const string RemoveTag = "REMOVE";
    private const string FacingRight = "RIGHT";

    private Dictionary<string, StageData> ActorsOnStage { get; } = [];

    private StageData? PreviousSpeaker { get; set; }

    private void ClearStage()
    {
        foreach (var actor in ActorsOnStage.Values) actor.Frame.GameObject.Destroy();
        View.DialogueText.Text = "";
        ActorsOnStage.Clear();
        PreviousSpeaker = null;
    }

    /// <summary>Stops at the first tag that fails. Tags of other kinds are passed over.</summary>
    private bool ExecuteTags(List<string[]> tags, CancellationToken ct) => tags.All(tag => tag switch
    {
        [SetTag, var actor, var position, var facing, ..] => TrySetActor(actor, position, facing, ct),
        [RemoveTag, var actor, ..] => TryRemoveActorOnStage(actor, ct),
        [SetTag or RemoveTag, ..] => RefuseShortTag(tag),
        _ => true,
    });

    /// <summary>
    /// SET needs four fields and REMOVE two, so SET:guard:left ends here, and the false result
    /// stops ExecuteTags.
    /// </summary>
    private bool RefuseShortTag(string[] tag)
    {
        Logger.LogError($"Tag {string.Join(':', tag)} has too few fields.", nameof(ExecuteTags));
        return false;
    }

    private bool TrySetActor(string id, string posId, string facing, CancellationToken ct)
    {
        // An actor already on the stage is reused, so a second SET moves the same frame instead of
        // making another copy.
        if ((ActorsOnStage.GetValueOrDefault(id) ?? BringOnStage(id)) is not { } actor)
        {
            Logger.LogError($"No prefab for {id} found.");
            return false;
        }

        // Everyone is drawn facing left.
        var rotationY = facing == FacingRight ? 180 : 0;
        // Nothing needs animating when neither place nor side changes. A new actor's Facing is
        // already 0, so for one that faces left only the Unplaced position makes this test fail.
        if (actor.PositionId == posId && actor.Facing == rotationY) return true;

        (actor.PositionId, actor.Facing) = (posId, rotationY);
        AnimateSetActor(actor.Frame, posId, rotationY, ct).WithCancel(ct).Forget();
        return true;
    }

    private StageData? BringOnStage(string id)
    {
        if (!StoryService.TryGetActorPrefab(id, out var prefab)) return null;

        var frame = prefab.CreateCopy(View.StoryContainer);
        // The fade starts from the hidden state, so the copy stays unseen until AnimateSetActor
        // has placed it.
        frame.FadeAnimation.SetToStartValue();
        return ActorsOnStage[id] = new StageData(id, frame);
    }

    private bool TryRemoveActorOnStage(string id, CancellationToken ct)
    {
        if (!ActorsOnStage.Remove(id, out var actor))
        {
            Logger.LogError($"Could not find Actor {id} on stage to remove.");
            return false;
        }

        // Otherwise AnimateSpeaker could animate a frame that is being destroyed, or take a new
        // copy with the same id for the one already speaking.
        if (PreviousSpeaker == actor) PreviousSpeaker = null;
        AnimateRemoveActor(actor.Frame, ct).WithCancel(ct).Forget();
        return true;
    }

    private async Task<bool> AnimateSetActor(IActorFrame frame, string posId, int rotationY, CancellationToken ct)
    {
        if (!await IsStillOpenNextFrame()) return false;
        // TrySetActor has returned true by now, so an unknown position is only logged and does not
        // stop the line.
        if (!View.TryGetStagePosition(posId, out var position))
        {
            Logger.LogError($"Position {posId} not found.");
            return false;
        }

        frame.RectTransform.LocalPosition = new Vector3(position, 0);
        frame.RectTransform.LocalRotation = Turned(frame.RectTransform, rotationY);
        return await frame.FadeAnimation.Animate(ct).WithCancel(ct);
    }

    private static async Task<bool> AnimateRemoveActor(IActorFrame frame, CancellationToken ct)
    {
        await frame.FadeAnimation.AnimateInverse(ct).WithCancel(ct);
        frame.GameObject.Destroy();
        return true;
    }

    private async Task<bool> AnimateSpeaker(string speakerName, CancellationToken ct)
    {
        if (!await IsStillOpenNextFrame()) return false;
        // The same speaker on consecutive lines stays marked without playing the animation again.
        if (PreviousSpeaker?.Id == speakerName) return true;

        PreviousSpeaker?.Frame.ScaleAnimation.AnimateInverse(ct).WithCancel(ct).Forget();
        if (!ActorsOnStage.TryGetValue(speakerName, out var speaker))
        {
            Logger.LogError($"Speaker {speakerName} is not on the stage.");
            return false;
        }

        PreviousSpeaker = speaker;
        return await speaker.Frame.ScaleAnimation.Animate(ct).WithCancel(ct);
    }

    /// <summary>
    /// Replaces only the Y angle and keeps the actor's tilt about X and Z.
    /// </summary>
    private static Quaternion Turned(IRectTransform actor, int degreesY) =>
        Euler.ToRotation(Euler.FromRotation(actor.LocalRotation) with { Y = degreesY });

    /// <summary>One actor on the stage.</summary>
    private sealed class StageData(string id, IActorFrame frame)
    {
        private const string Unplaced = "NULL";

        public string Id => id;
        public IActorFrame Frame => frame;

        /// <summary>Degrees about the vertical axis.</summary>
        public int Facing { get; set; }

        public string PositionId { get; set; } = Unplaced;
    }
}
