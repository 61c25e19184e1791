namespace Redoubt.Game.Units.States.Moving;

/// <summary>The shape of a patrol route.</summary>
public enum PatrolType
{
    Line,
    Circle,
}
