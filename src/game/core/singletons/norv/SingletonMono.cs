/*
 * Builds a component on first use, hands the same one to later callers, and builds another once
 * the held one no longer exists.
 */
using System.Diagnostics.CodeAnalysis;

namespace Norv.UI;

/// <summary>A single component that always makes its own object, which outlives scenes.</summary>
public abstract class SingletonMono<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>
    : Component where T : Component
{
    private static readonly PerRun<T?> _instance = new(() => null);

    /// <summary>
    /// A held reference can outlast its object, so Exists is tested and not just null.
    /// </summary>
    public static T Instance => _instance.Value is { Exists: true } bound ? bound : _instance.Value = Create();

    private static T Create()
    {
        var component = BareComponent.Build<T>(typeof(T).Name);
        Stage.KeepAcrossLoads(component.Owner);
        return component;
    }
}
