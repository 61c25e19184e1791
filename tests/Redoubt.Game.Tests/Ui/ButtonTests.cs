/*
 * Drives buttons in three small scenes with a simulated finger and checks how they squash, fire,
 * lock and select. Each test instantiates one scene by its address, finds the component under
 * test, acts on it through the hand or directly, and reads the state left behind. xUnit builds a
 * new instance for each test, so a stopped clock or a hidden button does not reach the next.
 */
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Ui;

public sealed class ButtonTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// The defeat scene's Screen starts inactive, so that a test can subscribe to the retry button
    /// before the first showing.
    /// </summary>
    private readonly InterfaceWorld _game = new(
        ("menu", """
            components: [ !Canvas ]
            children:
              Go: { extends: templates/ui/kit/button, components: [ !Button removed, !ToBattleButton ] }
            """),
        ("tabs", """
            components: [ !SelectablesHandler { selectables: [ A, B, C ] } ]
            children:
              A: { components: [ !Button { isSelected: true, selectedStateObject: ./Mark } ], children: { Mark: {} } }
              B: { components: [ !Button { isSelected: true, selectedStateObject: ./Mark } ], children: { Mark: {} } }
              C: { components: [ !Button { selectedStateObject: ./Mark } ], children: { Mark: { active: false } } }
            """),
        ("defeat", """
            components: [ !Canvas ]
            children:
              Screen:
                active: false
                components: [ !LoseScreen { restartButton: ./Retry } ]
                children: { Retry: { extends: templates/ui/kit/button } }
            """));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_button_squashes_while_pressed_even_with_the_game_stopped_and_comes_back_whole()
    {
        var button = _game.Instantiate("menu").GetComponentInChildren<Button>()!;
        var face = button.Transform.Find("Face")!;
        _game.World.Clock.TimeScale = 0;

        _game.Hand.Press(Middle);
        _game.Run(0.2f);
        Assert.InRange(face.LocalScale.Y, 0.8f, 0.9f);

        _game.Hand.Release();
        // The button of this scene is a ToBattleButton, which hides once used, so it is shown
        // again before its size is checked.
        button.SetActive(true);
        _game.Run(0.5f);
        Assert.Equal(Vector3.One, face.LocalScale);
    }

    [Fact]
    public void The_battle_starts_once_for_each_showing_of_its_button_wherever_the_finger_lifts()
    {
        var button = _game.Instantiate("menu").GetComponentInChildren<ToBattleButton>()!;
        var starts = 0;
        button.OnHidden += () => starts++;

        // Lifting far from the button still counts as a start, and the tap that follows finds it
        // hidden, so the count stays at 1.
        _game.Hand.Drag(Middle, new Vector2(10, 10));
        _game.Hand.Tap(Middle);
        Assert.Equal((1, false), (starts, button.SceneObject.IsActive));

        button.SetActive(true);
        _game.Hand.Tap(Middle);
        Assert.Equal(2, starts);
    }

    [Fact]
    public void A_defeat_screen_unlocks_its_retry_button_only_when_a_retry_has_locked_it()
    {
        var screen = _game.Instantiate("defeat").GetComponentInChildren<LoseScreen>()!;
        var retry = screen.SceneObject.GetComponentInChildren<Button>()!;
        List<bool> changes = [];
        retry.OnInteractabilityChanged += changes.Add;

        screen.SceneObject.SetActive(true);
        Assert.Empty(changes);

        _game.Hand.Tap(Middle);
        screen.SceneObject.SetActive(false);
        screen.SceneObject.SetActive(true);
        // The first showing raised nothing; the tap gave the false, and hiding and showing again
        // gave the true.
        Assert.Equal([false, true], changes);
        Assert.True(retry.IsInteractable);
    }

    [Fact]
    public void Selecting_one_of_a_group_deselects_the_last_that_started_selected()
    {
        var buttons = _game.Instantiate("tabs").GetComponentsInChildren<Button>();

        buttons[2].Select();

        // A and B both start selected, but the group remembers only B, the later one, so selecting
        // C clears B's mark and leaves A's.
        Assert.Equal([true, false, true], buttons.Select(button => button.Transform.Find("Mark")!.SceneObject.IsActive));
    }
}
