namespace Tarvo.Core;

/// <summary>Every cue of the game.</summary>
public sealed class AudioSetSO(IReadOnlyList<AudioCueSO> audioCues)
{
    public IReadOnlyList<AudioCueSO> AudioCues { get; } = audioCues;
}
