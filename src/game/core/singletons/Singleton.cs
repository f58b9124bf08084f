using System.Diagnostics.CodeAnalysis;

namespace Tarvo.Core;

/// <summary>The base of a manager that the whole game reaches through <see cref="Instance"/>.</summary>
public abstract class Singleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>
    : Component where T : Component
{
    private static readonly PerRun<T?> _instance = new(() => null);

    /// <summary>The manager in the scene or, where there is none, a new one that has no references and outlives scenes.</summary>
    public static T Instance => Existing ?? (_instance.Value = Create());

    /// <summary>The manager if there is one, for code that may run while the scene is being taken down.</summary>
    public static T? Existing => _instance.Value is { Exists: true } bound ? bound : _instance.Value = Stage.Find<T>();

    private static T Create()
    {
        var manager = BareComponent.Build<T>(typeof(T).Name);
        Stage.KeepAcrossLoads(manager.Owner);
        return manager;
    }
}
