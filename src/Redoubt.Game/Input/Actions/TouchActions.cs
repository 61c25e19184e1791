/*
 * Builds the description from which TouchInputMap makes its action set. For each finger slot,
 * NameOf gives the name of the action, and BindingsOf lists a pointer composite and its parts
 * under that name.
 */
using Redoubt.Engine.Input;
using Redoubt.Engine.Input.Actions;

namespace Redoubt.Game.Input.Actions;

/// <summary>Describes the touch action set: one action for each finger, the first also fed by the mouse.</summary>
internal static class TouchActions
{
    public const string MapName = "Basic";
    public const string KeyboardMouse = "Keyboard&Mouse";

    /// <summary>
    /// Slot 0 gives "Touch #1". Bindings refer to their action by this name, so the actions and the
    /// bindings must both take it from here.
    /// </summary>
    public static string NameOf(int slot) => $"Touch #{slot + 1}";

    public static ActionSetDescription Describe()
    {
        // BasicActions reads slots 0 to 9, so at least ten fingers are needed here.
        var slots = Enumerable.Range(0, InputSystem.FingerCount);
        return new ActionSetDescription(
            nameof(TouchInputMap),
            [new ActionMapDescription(MapName, [.. slots.Select(NameOf)], [.. slots.SelectMany(BindingsOf)])],
            [
                new ControlScheme(KeyboardMouse, "<Keyboard>", "<Mouse>"),
                new ControlScheme("Gamepad", "<Gamepad>"),
                new ControlScheme("Touch", "<Touchscreen>"),
                new ControlScheme("Joystick", "<Joystick>"),
                new ControlScheme("XR", "<XRController>"),
            ]);
    }

    /// <summary>
    /// Slot 0 gets nine bindings: the composite, four touch parts and four mouse parts. The other
    /// slots get five.
    /// </summary>
    private static IEnumerable<InputBinding> BindingsOf(int slot) =>
    [
        new InputBinding(NameOf(slot), PointerComposite.Name, PointerComposite.Name),
        .. Parts(NameOf(slot), $"<Touchscreen>/touch{slot}", "press", group: null),
        .. slot == 0 ? Parts(NameOf(slot), "<Mouse>", "leftButton", KeyboardMouse) : [],
    ];

    /// <summary>
    /// The part names must be ones that PointerComposite.BindPart knows, as it throws on others.
    /// The press control is a parameter because its name differs: press on a touch, leftButton on
    /// the mouse.
    /// </summary>
    private static InputBinding[] Parts(string action, string device, string press, string? group) =>
    [
        new(action, "contact", $"{device}/{press}", IsPart: true, group),
        new(action, "position", $"{device}/position", IsPart: true, group),
        new(action, "delta", $"{device}/delta", IsPart: true, group),
        new(action, "pressure", $"{device}/pressure", IsPart: true, group),
    ];
}
