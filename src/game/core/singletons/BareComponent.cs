using System.Diagnostics.CodeAnalysis;

namespace Tarvo.Core;

/// <summary>Makes the component that a singleton falls back on when no template has supplied one.</summary>
internal static class BareComponent
{
    /// <summary>A component whose constructor got defaults only, on an object that is not in a scene yet.</summary>
    /// <remarks>The annotation keeps the constructors of every T through trimming and native compilation.</remarks>
    public static T Build<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] T>(
        string objectName) where T : Component
    {
        var constructor = typeof(T).GetConstructors().OrderBy(candidate => candidate.GetParameters().Length).First();
        var defaults = constructor.GetParameters().Select(wanted => wanted.HasDefaultValue ? wanted.DefaultValue : null);
        return new SceneObject(objectName).Add((T)constructor.Invoke([.. defaults]));
    }
}
