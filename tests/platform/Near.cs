/*
 * Compares vectors by the distance between them, so that rounding errors within the tolerance
 * pass.
 */
namespace Tarvo.Tests;

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");
}
