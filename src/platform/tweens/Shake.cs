/*
 * Precomputes a row of offsets in the XY plane whose first and last entries stay zero, then
 * interpolates between neighbours, so that adding them to a resting value begins and ends exactly
 * on it.
 */
namespace Tarvo.Platform.Tweens;

/// <summary>A run of ever smaller jolts, each opposite to the one before give or take the randomness, in degrees.</summary>
internal sealed class Shake
{
    private readonly Vector3[] _offsets;

    public Shake(float duration, float strength, int vibrato, float randomness)
    {
        var jolts = Math.Max(2, (int)(duration * vibrato));
        var seed = (int)Time.Frame;
        var degrees = Noise.At(seed, 0) * 360;
        _offsets = new Vector3[jolts + 1];
        for (var i = 1; i < jolts; i++)
        {
            degrees += 180 + (Noise.At(seed, i) * 2 - 1) * randomness;
            // With four jolts the reaches are 1, 0.75 and 0.5 of the strength.
            var reach = strength * (1 - (i - 1f) / jolts);
            _offsets[i] = Vector3.Transform(Vector3.UnitX * reach, Rotations.AboutZ(degrees));
        }
    }

    public Vector3 At(float progress)
    {
        var position = progress * (_offsets.Length - 1);
        // At progress 1 the position is the last index, so the cap keeps jolt + 1 inside the
        // array.
        var jolt = Math.Min((int)position, _offsets.Length - 2);
        return Vector3.Lerp(_offsets[jolt], _offsets[jolt + 1], Ease.OutQuad.Apply(position - jolt));
    }
}
