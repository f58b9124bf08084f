/*
 * Names the vibrations for Haptics.Play; each except None needs a shape in ShapeOf.
 */
namespace Tarvo.Platform.Outside;

/// <summary>The ready-made vibrations.</summary>
public enum HapticPreset
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
    None,
}
