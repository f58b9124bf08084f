using System.Diagnostics.CodeAnalysis;

namespace Norv.UI;

/// <summary>A single component that is found in the scene or else created in it, and goes with that scene.</summary>
public abstract class Singleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>
    : Component where T : Component
{
    private static readonly PerRun<T?> instance = new(() => null);

    public static T Instance => Bound ?? (instance.Value = Stage.Find<T>() ?? Create());

    /// <summary>Whether an instance is bound. Setting it changes nothing.</summary>
    public static bool exists
    {
        get => Bound is not null;
        set { }
    }

    private static T? Bound => instance.Value is { Exists: true } bound ? bound : null;

    /// <summary>Destroys the bound component and leaves its object.</summary>
    public void RemoveInstance()
    {
        Bound?.Remove();
        instance.Value = null;
    }

    private static T Create() => Stage.Instantiate(() => BareComponent.Build<T>(typeof(T).ToString()));
}
