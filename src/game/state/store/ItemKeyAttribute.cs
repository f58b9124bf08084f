namespace Tarvo.State;

/// <summary>Marks the field that holds an offer's key. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ItemKeyAttribute : Attribute;
