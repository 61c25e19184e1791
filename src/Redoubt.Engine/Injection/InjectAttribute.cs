namespace Redoubt.Engine.Injection;

/// <summary>Marks a method whose parameters the container supplies.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
