namespace Tarvo.Platform.Input;

/// <summary>A named group of bindings and the devices that they are meant for.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<string> Devices);
