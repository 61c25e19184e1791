namespace Redoubt.Engine.Visuals;

/// <summary>Something that cameras draw. What it overrides of its materials is its own, and never changes the assets.</summary>
public abstract class Renderer : Component
{
    private static readonly Material Plain = new();

    [Authored] private Material[] _materials = [];
    private Dictionary<string, float>? _floats;

    /// <summary>The material of each slot. Setting it copies the list.</summary>
    public IReadOnlyList<Material> Materials
    {
        get => _materials;
        set => _materials = [.. value];
    }

    /// <summary>
    /// The material of the first slot. Setting the one that it has already, as a preview does each frame, allocates nothing.
    /// </summary>
    [Authored]
    public Material Material
    {
        get => MaterialOf(0);
        set => _materials = _materials is [var first, ..] && first == value ? _materials
            : [value, .. _materials.Length > 1 ? _materials.AsSpan(1) : []];
    }

    /// <summary>Multiplies the material's colour.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    [Authored]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Moves the material's stripes, each unit by the material's <see cref="Material.StripeTravel"/>.</summary>
    public float StripeOffset { get; set; }

    /// <summary>The material that a slot is drawn with: a slot past the end takes the last one.</summary>
    public Material MaterialOf(int slot) => _materials.Length == 0 ? Plain : _materials[Math.Min(slot, _materials.Length - 1)];

    /// <exception cref="IndexOutOfRangeException">The renderer has no such slot.</exception>
    public void SetMaterial(int slot, Material material)
    {
        Material[] materials = [.. _materials];
        materials[slot] = material;
        _materials = materials;
    }

    /// <summary>Overrides a named float in all of this renderer's materials.</summary>
    public void SetFloat(string name, float value) => (_floats ??= [])[name] = value;

    public float GetFloat(string name, int slot = 0) =>
        _floats is not null && _floats.TryGetValue(name, out var value) ? value : MaterialOf(slot).Floats.GetValueOrDefault(name);

    protected override void HandleEnabled() => World.Visuals.EnabledRenderers.Add(this);

    protected override void HandleDisabled() => World.Visuals.EnabledRenderers.Remove(this);
}
