using Redoubt.Engine.Ui;

namespace Redoubt.Engine.Animation.Posing;

/// <summary>One animated property of one part, seen as four numbers.</summary>
internal sealed class RigChannel
{
    private readonly Kind _kind;
    private readonly Vector3 _restPosition;
    private readonly UiRect? _rect;
    private readonly (Component Owner, ComponentProperty Property) _member;

    public RigChannel(Transform part, string property)
    {
        (Part, Property) = (part, property);
        _rect = part.SceneObject.GetComponent<UiRect>();
        _restPosition = part.LocalPosition - AnchorPoint;
        _kind = property switch
        {
            Track.Rotation => Kind.Rotation,
            "position" => Kind.Position,
            "offset" => Kind.Offset,
            "scale" => Kind.Scale,
            "active" => Kind.Active,
            _ => Kind.Member,
        };
        _member = _kind == Kind.Member ? ComponentProperty.Find(part.SceneObject, property) : default;
        Rest = _kind switch
        {
            Kind.Rotation => part.LocalRotation.AsVector4(),
            Kind.Position => part.LocalPosition.AsVector4(),
            Kind.Offset => Vector4.Zero,
            Kind.Scale => part.LocalScale.AsVector4(),
            Kind.Active => new Vector4(part.SceneObject.IsActiveSelf ? 1 : 0),
            _ => _member.Property.Read(_member.Owner),
        };
    }

    public enum Kind
    {
        Rotation,
        Position,
        Offset,
        Scale,
        Active,
        Member,
    }

    public Transform Part { get; }

    public string Property { get; }

    /// <summary>The value that the property had before any clip touched it.</summary>
    public Vector4 Rest { get; }

    /// <summary>What the property is. Rotations blend the short way round.</summary>
    public Kind PropertyKind => _kind;

    /// <summary>An offset is counted from a rect's anchor, which moves when the rect is laid out.</summary>
    private Vector3 AnchorPoint => new(_rect?.AnchorPoint ?? default, 0);

    /// <summary>Writes what is not the part's own pose, which the rig sets itself.</summary>
    public void Write(Vector4 value)
    {
        switch (_kind)
        {
            case Kind.Offset:
                Part.LocalPosition = AnchorPoint + _restPosition + value.AsVector3();
                break;
            case Kind.Active:
                Part.SceneObject.SetActive(value.X >= 0.5f);
                break;
            default:
                _member.Property.Write(_member.Owner, value);
                break;
        }
    }
}
