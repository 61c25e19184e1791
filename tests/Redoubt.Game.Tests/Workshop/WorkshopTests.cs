/*
 * Goes through the workshop as a visitor would: its buttons, the dummy, the victory screen and the
 * joystick. Input goes through the pointer, and the tests run the game for as long as an effect
 * takes before they look at the result. Every test opens a workshop of its own.
 */
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Input;
using Redoubt.Game.Ui.Screens;
using Redoubt.Game.Units;
using Redoubt.Game.Units.Ragdolls;
using Redoubt.Game.Workshop;

namespace Redoubt.Game.Tests.Workshop;

public class WorkshopTests
{
    [Fact]
    public void The_buttons_work_the_exhibits()
    {
        using var game = Yard.Open();
        var player = game.Find<Unit>("Quartermaster");
        Assert.Equal(10, game.Find<WorkshopController>("Stores").Items!["Crate"].Amount);

        // The order matters: "Dress" comes twice to show that the bonus of 10 is not added twice,
        // and "Torch" once, so that the beam is still lit below. Click steps the game after each
        // tap.
        Array.ForEach(["Load", "Dress", "Dress", "Torch", "Radio Switch", "Restyle", "Smash", "Energy", "Red"], game.Click);
        game.Run(1);

        Assert.Equal(85, player.RequireAttribute<CharacteristicsTag, HealthAttribute>().Value);
        Assert.True(game.Find<MeshRenderer>("Beam").SceneObject.IsActive);
        Assert.Equal("models/bodies/grenadier", game.Find<SkinnedRenderer>("Twin").Mesh!.Address);
        Assert.Equal("banner-red", Assert.Single(game.Find<CustomizationPicker>("Banner").Transform.Children).SceneObject.Name);
        Assert.Equal(10, game.Energy);

        game.Click("Torch");
        Assert.False(game.Find<MeshRenderer>("Beam").SceneObject.IsActive);
    }

    [Fact]
    public void The_dummy_gets_up_from_its_back_and_from_its_face()
    {
        using var game = Yard.Open();
        // The dummy's root is kept, but its head and hips are read anew in each pass as they move.
        var body = game.Find<RagdollShove>("Dummy").SceneObject.GetComponentInChildren<RagdollController>()!.Transform;

        // The shoves alternate: the first lays the dummy on its back, the second on its face. The
        // second pass therefore depends on the first having stood it up again.
        foreach (var facesUp in (bool[])[true, false])
        {
            game.Click("Shove");
            // At 1.4 seconds it is still lying; after 2.2 more it must be up, with its head above
            // 1.1.
            game.Run(1.4f);
            Assert.InRange(body.Find("Head")!.Position.Y, 0, 0.6f);
            Assert.Equal(facesUp, body.Find("Hips")!.Forward.Y > 0);
            game.Run(2.2f);
            Assert.InRange(body.Find("Head")!.Position.Y, 1.1f, 1.3f);
        }
    }

    [Fact]
    public void The_older_victory_screen_leads_back_to_the_campaign()
    {
        using var game = Yard.Open();

        game.Click("Finish");
        game.Run(1.5f);
        Assert.True(game.IsShowing<VictoryScreen>());
        game.Click("Next Level");
        // The change of scene has to finish first, or the workshop could still be among the loaded
        // scenes.
        game.FinishLoading();

        Assert.DoesNotContain(game.World.Scenes.Loaded, scene => scene.Address == WorkshopScene.Address);
    }

    [Fact]
    public void The_joystick_stops_at_its_radius_and_is_silent_while_it_is_not_interactable()
    {
        using var game = Yard.Open();
        var (joystick, pointer) = (game.Find<Joystick>("Joystick"), game.Pointer);
        var heard = Vector2.Zero;
        joystick.OnDirectionChanged += direction => heard = direction;

        pointer.Press(new Vector2(500, 600));
        pointer.MoveTo(new Vector2(560, 600));
        // A pull of 60 gives 0.5, so the radius is 120. The next one, of 400, is cut to length 1.
        Assert.Equal(new Vector2(0.5f, 0), heard);
        pointer.MoveTo(new Vector2(500, 1000));
        Assert.Equal(Vector2.UnitY, heard);

        joystick.SetIsInteractable(false);
        pointer.MoveTo(new Vector2(100, 600));
        // Switching the joystick off sets its direction to zero without raising the event, so the
        // listener still holds the last value it heard.
        Assert.Equal((Vector2.UnitY, Vector2.Zero), (heard, joystick.Direction));

        joystick.SetIsInteractable(true);
        pointer.Release();
        // The release is reported again once the joystick is interactable.
        Assert.Equal(Vector2.Zero, heard);
    }
}
