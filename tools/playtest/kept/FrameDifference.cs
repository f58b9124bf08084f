namespace Tarvo.Playtest;

/// <summary>How far two drawings of frames lie apart: the largest difference of one channel, and how many pixels differ.</summary>
public readonly record struct FrameDifference(int Largest, long Pixels, int Frames)
{
    /// <summary>The most that a channel of a kept picture may differ from drawing, out of 255: rounding, not a fault.</summary>
    public const int ALLOWED = 2;

    public bool IsWithinRounding => Largest <= ALLOWED;

    /// <summary>Compares two frames given as rows of red, green, blue and alpha bytes; the alpha of the window is not seen.</summary>
    public static FrameDifference Of(byte[] one, byte[] other)
    {
        if (one.Length != other.Length)
            throw new ArgumentException("The frames are of different sizes.");

        var (largest, pixels) = (0, 0L);
        for (var i = 0; i < one.Length; i += 4)
        {
            var most = Math.Max(Math.Abs(one[i] - other[i]), Math.Max(Math.Abs(one[i + 1] - other[i + 1]), Math.Abs(one[i + 2] - other[i + 2])));
            largest = Math.Max(largest, most);
            pixels += most > 0 ? 1 : 0;
        }

        return new FrameDifference(largest, pixels, 1);
    }

    public FrameDifference And(FrameDifference other) =>
        new(Math.Max(Largest, other.Largest), Pixels + other.Pixels, Frames + other.Frames);

    public override string ToString() =>
        $"{Frames} frames, {Pixels} pixels differing, by {Largest} of 255 at most";
}
