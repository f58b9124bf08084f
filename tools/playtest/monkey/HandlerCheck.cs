/*
 * Walks the object graph from the stage's components, inactive ones too, and throws a
 * FaultException at the first delegate field whose list of handlers breaks a rule.
 */
using System.Reflection;

namespace Tarvo.Playtest;

/// <summary>No event of the running game may hold a handler twice, or one of a destroyed component.</summary>
internal static class HandlerCheck
{
    public static void Check() => ObjectGraph.Walk(Stage.FindAll<Component>(includeInactive: true), (field, value) =>
    {
        if (value is Delegate handlers)
            Check(field, handlers.GetInvocationList());
    });

    private static void Check(FieldInfo field, Delegate[] handlers)
    {
        for (var i = 0; i < handlers.Length; i++)
        {
            // Delegates are equal when method and target are, so one method on two objects passes.
            // In [A, B, A] the last A is first found at 0, below its own index 2.
            if (Array.IndexOf(handlers, handlers[i]) < i)
                throw new FaultException($"{NameOf(handlers[i].Method)} is subscribed twice to {NameOf(field)}.");
            // Only events are held to this; another delegate field may keep a destroyed target.
            if (handlers[i].Target is Component { Exists: false } && ObjectGraph.IsEvent(field))
                throw new FaultException($"A destroyed {NameOf(handlers[i].Method)} still listens to {NameOf(field)}.");
        }
    }

    private static string NameOf(MemberInfo member) => $"{member.DeclaringType?.Name}.{member.Name}";
}
