namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>One line of a model: a shape or a group, where it goes, its colours and its copies.</summary>
public abstract class MeshPart
{
    private const int DeepestNesting = 24;

    /// <summary>Where the part's middle is.</summary>
    [Authored] public Vector3 At { get; init; }

    /// <summary>
    /// Where the middle of the part's underside is, in place of <see cref="At"/>. It then turns about that point.
    /// </summary>
    [Authored] public Vector3? On { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    [Authored] public Vector3 Turn { get; init; }

    [Authored] public float Scale { get; init; } = 1;

    [Authored] public Paint? Color { get; init; }

    /// <summary>A second colour that the first fades to: at the bottom of a solid, and at the rim of a flat shape.</summary>
    [Authored] public Paint? Shade { get; init; }

    /// <summary>How far the part shows its plain colour whatever the light, from 0 to 1.</summary>
    [Authored] public float? Glow { get; init; }

    /// <summary>How brightly it catches the sun, from 0 to 1.</summary>
    [Authored] public float? Gloss { get; init; }

    /// <summary>Whether it casts a shadow. Unless told, all but flat and tiny parts do.</summary>
    [Authored] public bool? Shadow { get; init; }

    /// <summary>The object of a skeleton that the part is fixed to, and that its position is measured from.</summary>
    [Authored] public string? Bone { get; init; }

    /// <summary>Which of the renderer's materials it takes.</summary>
    [Authored] public int? Slot { get; init; }

    /// <summary>Offsets that each get a copy, in place of the one copy.</summary>
    [Authored] public Vector3[]? Places { get; init; }

    [Authored] public Repetition? Repeat { get; init; }

    [Authored] public Scattering? Scatter { get; init; }

    /// <summary>Adds the reflection of all copies along these axes.</summary>
    [Authored] public Axes Mirror { get; init; }

    private protected virtual MeshPart[] Children => [];

    /// <summary>From the underside to the middle.</summary>
    private protected virtual float HalfHeight => 0;

    internal static string? FindProblem(MeshPart[] parts, PartStyle style, int depth)
    {
        foreach (var part in parts)
        {
            var problem = depth > DeepestNesting ? "the model contains itself"
                : UnknownName(part.Color) ?? UnknownName(part.Shade)
                    ?? FindProblem(part.Children, part.Restyle(style), depth + 1);
            if (problem is not null)
            {
                return problem;
            }
        }

        return null;

        string? UnknownName(Paint? paint) =>
            paint is { } given && style.Resolve(given) is null ? $"'{given.Name}' is neither a colour nor in the palette" : null;
    }

    internal void AddTo(MeshBuilder builder, PartStyle outerStyle, Placement outer)
    {
        var style = Restyle(outerStyle);
        foreach (var copy in Copies())
        {
            AddCopy(builder, style, copy.Then(outer));
        }
    }

    private protected virtual void AddCopy(MeshBuilder builder, PartStyle style, Placement placement)
    {
        foreach (var child in Children)
        {
            child.AddTo(builder, style, placement);
        }
    }

    private protected virtual PartStyle Restyle(PartStyle outer) => outer with
    {
        Color = (Color is { } color ? outer.Resolve(color) : null) ?? outer.Color,
        Shade = Shade is { } shade ? outer.Resolve(shade) : Color is null ? outer.Shade : null,
        Bone = Bone ?? outer.Bone,
        Slot = Slot ?? outer.Slot,
        Glow = Glow ?? outer.Glow,
        Gloss = Gloss ?? outer.Gloss,
        Shadow = Shadow ?? outer.Shadow,
    };

    private IEnumerable<Placement> Copies()
    {
        IEnumerable<Placement> copies =
        [
            new(Matrix4x4.CreateTranslation(0, On is null ? 0 : HalfHeight, 0) * Matrix4x4.CreateScale(Scale)
                * Matrix4x4.CreateFromQuaternion(Rotations.Euler(Turn)) * Matrix4x4.CreateTranslation(On ?? At)),
        ];
        Multiply(Repeat?.Placements());
        Multiply(Scatter?.Placements(On ?? At));
        Multiply(Places?.Select(place => new Placement(Matrix4x4.CreateTranslation(place))));
        Reflect(Axes.X, new Vector3(-1, 1, 1));
        Reflect(Axes.Y, new Vector3(1, -1, 1));
        Reflect(Axes.Z, new Vector3(1, 1, -1));
        return copies;

        void Multiply(IEnumerable<Placement>? moves) =>
            copies = moves is null ? copies : [.. moves.SelectMany(move => copies.Select(copy => copy.Then(move)))];

        void Reflect(Axes axis, Vector3 flip) =>
            Multiply(Mirror.HasFlag(axis) ? [new(Matrix4x4.Identity), new(Matrix4x4.CreateScale(flip))] : null);
    }
}
