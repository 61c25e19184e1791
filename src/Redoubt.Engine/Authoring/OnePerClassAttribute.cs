namespace Redoubt.Engine.Authoring;

/// <summary>
/// Marks a type whose lists are merged by class, as components are, when one file extends another.
/// Any other list replaces the inherited one.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class OnePerClassAttribute : Attribute;
