using Pelda.Platform;

namespace Pelda.Scene;

/// <summary>Plays one of its clips at a time.</summary>
public sealed class ClipPlayer : Component
{
    private Clip? _clip;
    private float _seconds;

    public ClipPlayer() => NeedsFrames = false;

    public IReadOnlyList<Clip> Clips { get; set; } = [];

    public float Speed { get; set; } = 1;

    public bool IsPlaying
    {
        get;
        private set => (field, NeedsFrames) = (value, value);
    }

    /// <summary>The length at speed 1 of the clip that was played last, or else of the first.</summary>
    public float ClipSeconds => (_clip ?? Clips.FirstOrDefault())?.Seconds ?? 0;

    /// <summary>Starts a clip from a fraction of its length. It shows with the next frame or <see cref="Advance"/>.</summary>
    public void Play(string clipName, float from = 0)
    {
        _clip = Clips.FirstOrDefault(clip => clip.Name == clipName)
            ?? throw new ArgumentException($"{Owner.Path} has no clip \"{clipName}\".", nameof(clipName));
        (_seconds, IsPlaying) = (from * _clip.Seconds, true);
    }

    /// <summary>Leaves everything where it is.</summary>
    public void Stop() => IsPlaying = false;

    public void Advance(float seconds)
    {
        if (!IsPlaying || _clip is not { } clip) return;

        _seconds += seconds * Speed;
        if (clip.Loops && _seconds > clip.Seconds) _seconds %= clip.Seconds;
        IsPlaying = clip.Loops || _seconds < clip.Seconds;
        for (var i = 0; i < clip.Tracks.Count; i++)
            clip.Tracks[i].Show(_seconds);
    }

    protected override void OnFrame() => Advance(Clock.DeltaSeconds);
}
