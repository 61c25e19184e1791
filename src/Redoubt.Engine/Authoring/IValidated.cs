namespace Redoubt.Engine.Authoring;

/// <summary>An authored object with rules of its own, checked as soon as its members are set.</summary>
public interface IValidated
{
    /// <summary>What is wrong with the authored values, or null. The loader adds the file, line and column.</summary>
    string? FindProblem();
}
