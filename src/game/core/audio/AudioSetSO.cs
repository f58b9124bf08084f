namespace Tarvo.Core;

/// <summary>Every cue of the game.</summary>
public sealed class AudioSetSO(IReadOnlyList<AudioCueSO> audioCues)
{
    private readonly IReadOnlyList<AudioCueSO> _audioCues = audioCues;

    public IReadOnlyList<AudioCueSO> AudioCues => _audioCues;
}
