namespace Tarvo.Platform.Physics;

/// <summary>A start and a direction of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    private const float AS_GOOD_AS_PARALLEL = 1e-6f;

    /// <summary>The distance at which the ray enters a box around the origin: negative from inside, null for a miss.</summary>
    internal float? EnterBox(Vector3 halfExtents)
    {
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(Direction[axis]) < AS_GOOD_AS_PARALLEL)
            {
                if (MathF.Abs(Origin[axis]) > halfExtents[axis])
                    return null;
                continue;
            }

            var reach = MathF.CopySign(halfExtents[axis], Direction[axis]);
            enter = MathF.Max(enter, (-reach - Origin[axis]) / Direction[axis]);
            exit = MathF.Min(exit, (reach - Origin[axis]) / Direction[axis]);
        }

        return enter <= exit && exit >= 0 ? enter : null;
    }

    /// <summary>The same for a sphere.</summary>
    internal float? EnterSphere(Vector3 center, float radius)
    {
        var along = Vector3.Dot(center - Origin, Direction);
        var halfChordSquared = radius * radius - (Vector3.DistanceSquared(center, Origin) - along * along);
        if (halfChordSquared < 0)
            return null;

        var halfChord = MathF.Sqrt(halfChordSquared);
        return along + halfChord >= 0 ? along - halfChord : null;
    }

    /// <summary>This ray as seen from a frame with that position and rotation.</summary>
    internal Ray RelativeTo(Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return new Ray(Vector3.Transform(Origin - position, inverse), Vector3.Transform(Direction, inverse));
    }
}
