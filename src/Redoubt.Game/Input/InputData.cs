namespace Redoubt.Game.Input;

/// <summary>What comes with a pointer event: the sample, its slot and the object concerned. Compares by class.</summary>
public readonly record struct InputData
{
    public InputData(Pointer sample, Touch touch, Interactable? interactable)
    {
        Pointer = sample;
        Touch = touch;
        Interactable = interactable;
    }

    public Pointer Pointer { get; }

    public Touch Touch { get; }

    public Interactable? Interactable { get; }

    public bool Equals(InputData other) => true;

    public override int GetHashCode() => nameof(InputData).GetHashCode();
}
