namespace Pelda.Shared;

/// <summary>Reports progress at once, where <see cref="Progress{T}"/> would post it to a later frame.</summary>
public sealed class PeldaProgress(Action<float> setProgress) : IProgress<float>
{
    public void Report(float value) => setProgress(value);
}
