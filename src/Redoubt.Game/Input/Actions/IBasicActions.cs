/*
 * Receives the touch actions from BasicActions, which hooks each method to the started, performed
 * and canceled events of the action at the same position: OnTouch1 to slot 0, OnTouch10 to slot 9.
 */
using Redoubt.Engine.Input.Actions;

namespace Redoubt.Game.Input.Actions;

/// <summary>Hears each touch action start, change and end.</summary>
public interface IBasicActions
{
    void OnTouch1(InputAction action);
    void OnTouch2(InputAction action);
    void OnTouch3(InputAction action);
    void OnTouch4(InputAction action);
    void OnTouch5(InputAction action);
    void OnTouch6(InputAction action);
    void OnTouch7(InputAction action);
    void OnTouch8(InputAction action);
    void OnTouch9(InputAction action);
    void OnTouch10(InputAction action);
}
