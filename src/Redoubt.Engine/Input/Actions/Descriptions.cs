namespace Redoubt.Engine.Input.Actions;

/// <summary>Ties a composite, or one of the parts that follow it, to an action. A part's path names a control.</summary>
public sealed record InputBinding(string Action, string Name, string Path, bool IsPart = false, string? Group = null);

/// <summary>A named set of required devices. Its name is also the group of the bindings that belong to it.</summary>
public sealed record ControlScheme(string Name, params IReadOnlyList<string> Devices);

/// <summary>The value actions of one map and their bindings.</summary>
public sealed record ActionMapDescription(string Name, IReadOnlyList<string> Actions, IReadOnlyList<InputBinding> Bindings);

/// <summary>Everything from which the service builds an action set.</summary>
public sealed record ActionSetDescription(
    string Name, IReadOnlyList<ActionMapDescription> Maps, IReadOnlyList<ControlScheme> Schemes);
