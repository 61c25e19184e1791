namespace Redoubt.Game.Core.Attributes;

/// <summary>A float. Its bounds are information only and never applied.</summary>
public class FloatAttribute : NumberAttribute<float>;
