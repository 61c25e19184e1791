/*
 * While enabled, copies each direction that the joystick reports into the holder's move direction,
 * converted by FromPlan. The joystick is looked up by key on each enabling; if none is found then,
 * nothing is subscribed.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Input;

namespace Redoubt.Game.Workshop;

/// <summary>Steers its holder with a published joystick: up on the screen is +z.</summary>
public sealed class JoystickSteering : AttributeHandler
{
    [Authored(Shorthand = true)] private string _joystickKey = null!;

    private DataManager _dataManager = null!;

    [Inject]
    public void Construct(DataManager dataManager) => _dataManager = dataManager;

    protected override void HandleEnabled()
    {
        if (_dataManager.GetData<Joystick>(_joystickKey).OrNone() is { } joystick)
        {
            WhileEnabled(() => joystick.OnDirectionChanged += Steer, () => joystick.OnDirectionChanged -= Steer);
        }
    }

    /// <summary>
    /// The attribute is required anew on each change, so the holder must carry a move direction
    /// whenever the joystick moves.
    /// </summary>
    private void Steer(Vector2 direction) =>
        Attributable.RequireAttribute<ParametersTag, MoveDirectionAttribute>().SetValue(direction.FromPlan());
}
