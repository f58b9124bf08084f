using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvo.Playtest;

/// <summary>
/// Follows the game's fields by reflection, so that a check covers an event or a pool that was added after it was written.
/// It follows neither handlers nor the tree of objects, and stops at whatever is destroyed.
/// </summary>
internal static class ObjectGraph
{
    private const BindingFlags DECLARED = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly _game = typeof(GameManager).Assembly;
    private static readonly Assembly _platform = typeof(Engine).Assembly;
    private static readonly Dictionary<Type, FieldInfo[]> _fieldsByType = [];

    // The platform's static lists hold every object, wanted or not, so only its events are of interest.
    private static readonly FieldInfo[] _statics = [.. StaticsOf(_game), .. StaticsOf(_platform).Where(IsEvent)];

    /// <summary>Calls back with each field and what it holds, for all that the statics and the given objects lead to.</summary>
    public static void Walk(IEnumerable<object> starts, Action<FieldInfo, object> visit)
    {
        HashSet<object> seen = new(starts, ReferenceEqualityComparer.Instance);
        Stack<object> open = new(seen);
        foreach (var field in _statics)
            Follow(field, field.GetValue(null));
        while (open.TryPop(out var holder))
        {
            foreach (var field in FieldsOf(holder.GetType()))
                Follow(field, field.GetValue(holder));
        }

        void Follow(FieldInfo field, object? value)
        {
            if (value is null or string or ISceneMember { Exists: false })
                return;

            visit(field, value);
            if (value is Delegate or SceneObject or Transform || !seen.Add(value))
                return;

            if (value is not ICollection collection)
                open.Push(value);
            else if (HoldsReferences(value.GetType()))
                foreach (var member in collection)
                    Follow(field, member);
        }
    }

    public static bool IsEvent(FieldInfo field) =>
        field.DeclaringType!.GetEvent(field.Name, DECLARED | BindingFlags.Instance | BindingFlags.Static) is not null;

    private static IEnumerable<FieldInfo> StaticsOf(Assembly assembly) => assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(Lineage)
        .Distinct()
        .SelectMany(type => ReferringFields(type, BindingFlags.Static));

    private static IEnumerable<FieldInfo> ReferringFields(Type type, BindingFlags kind) =>
        type.GetFields(DECLARED | kind).Where(field => CanRefer(field.FieldType));

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (_fieldsByType.TryGetValue(type, out var fields))
            return fields;

        var declared = Lineage(type).Where(owner => owner != typeof(Component));
        return _fieldsByType[type] = [.. declared.SelectMany(owner => ReferringFields(owner, BindingFlags.Instance))];
    }

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null && IsOurs(type); type = type.BaseType)
            yield return type;
    }

    // A tuple or a dictionary's pair only wraps what is ours.
    private static bool IsOurs(Type type) => type.Assembly == _game || type.Assembly == _platform || type.IsValueType;

    private static bool HoldsReferences(Type collection) =>
        collection.GetElementType() is { } element ? CanRefer(element) : collection.GenericTypeArguments.Any(CanRefer);

    private static bool CanRefer(Type type) =>
        type.IsValueType ? type.GenericTypeArguments.Any(CanRefer) : type != typeof(string);
}
