namespace Redoubt.Engine.Animation.Graphs;

/// <summary>What an animator's parameter holds. Every parameter starts at 0 or false.</summary>
internal enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition has used it.</summary>
    Trigger,
}
