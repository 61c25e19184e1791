/*
 * Gathers contact, position, delta and pressure into one Pointer value. BindPart stores the index
 * of each named part, and ReadValue uses those indexes to read the parts. TouchInputMap registers
 * the class under Name, which the bindings in TouchActions also use.
 */
using Redoubt.Engine.Input.Actions;

namespace Redoubt.Game.Input.Actions;

/// <summary>Reads the controls of one finger, or of the mouse, as a <see cref="Pointer"/>.</summary>
public sealed class PointerComposite : InputComposite<Pointer>
{
    public const string Name = "Pointer";

    private int _contact;
    private int _position;
    private int _delta;
    private int _pressure;

    public static void Register(InputActionService service) => service.RegisterComposite<PointerComposite>(Name);

    public override void BindPart(string name, int index)
    {
        switch (name)
        {
            case "contact":
                _contact = index;
                break;
            case "position":
                _position = index;
                break;
            case "delta":
                _delta = index;
                break;
            case "pressure":
                _pressure = index;
                break;
            // The part inputId is accepted but not stored; any other unknown name throws.
            case not "inputId":
                throw new ArgumentException($"A pointer has no part '{name}'.", nameof(name));
        }
    }

    public override Pointer ReadValue(CompositeParts parts)
    {
        var pressure = parts.ReadFloat(_pressure);
        // A pressure of 0 or less is passed on as null: 0.4 stays 0.4, but 0 becomes null.
        return new Pointer(
            parts.ReadButton(_contact), parts.ReadVector(_position), parts.ReadVector(_delta), pressure > 0 ? pressure : null);
    }
}
