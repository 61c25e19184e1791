/*
 * Gives a composite its view of one contact. InputActionService binds numbered parts to controls,
 * and the read methods look the part up and take the contact's current state, so nothing is stored
 * between samples. A part bound to a control of another kind reads as zero or false, just as an
 * unbound one does.
 */
namespace Redoubt.Engine.Input.Actions;

/// <summary>The parts of a composite as one mouse or one finger feeds them. An unbound part reads as zero.</summary>
public sealed class CompositeParts
{
    private readonly List<(int Part, Control Control)> _controls = [];

    internal CompositeParts(InputComposite composite, Contact contact, InputBinding firstBinding)
    {
        Composite = composite;
        Contact = contact;
        FirstBinding = firstBinding;
    }

    private enum Control
    {
        None,
        Press,
        Position,
        Delta,
        Pressure,
    }

    internal InputComposite Composite { get; }

    internal Contact Contact { get; }

    /// <summary>
    /// InputActionSet.Admits judges the whole source by this binding's group and path.
    /// </summary>
    internal InputBinding FirstBinding { get; }

    public bool ReadButton(int part) => ControlOf(part) == Control.Press && Contact.IsDown;

    public float ReadFloat(int part) => ControlOf(part) == Control.Pressure ? Contact.Pressure : 0;

    public Vector2 ReadVector(int part) => ControlOf(part) switch
    {
        Control.Position => Contact.Position,
        Control.Delta => Contact.Delta,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// SourceOf picked a contact whose path begins this one, so the slice leaves the control's
    /// name: with the contact path "a/", "a/delta" gives "delta".
    /// </summary>
    internal void Bind(int part, string path) => _controls.Add((part, path[Contact.Path.Length..] switch
    {
        "position" => Control.Position,
        "delta" => Control.Delta,
        "pressure" => Control.Pressure,
        var name when name == Contact.PressControl => Control.Press,
        _ => throw new ArgumentException($"There is no control '{path}'.", nameof(path)),
    }));

    private Control ControlOf(int part)
    {
        // If a part is bound twice on this contact, the binding added first wins.
        foreach (var bound in _controls)
        {
            if (bound.Part == part)
            {
                return bound.Control;
            }
        }

        return Control.None;
    }
}
