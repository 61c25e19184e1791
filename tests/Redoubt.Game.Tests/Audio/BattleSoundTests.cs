/*
 * Fights whole skirmishes and checks what is heard, from the card being picked to the music after
 * the victory. One test collects the names of all voices seen through Listen, which runs beside
 * the battle; the other follows the volume of the menu music.
 */
using Redoubt.Game.Tests.Battle;
using Redoubt.Game.Tests.Ui;

namespace Redoubt.Game.Tests.Audio;

public class BattleSoundTests
{
    [Theory]
    [InlineData("Infantry Squad", "swing")]
    [InlineData("Rifle Platoon", "rifle", "reload")]
    [InlineData("Grenadier", "throw", "blast-small")]
    [InlineData("Commando", "commando-gun")]
    [InlineData("Tank", "tank-cannon")]
    public void A_battle_sounds_from_the_card_to_the_victory(string card, params string[] weaponSounds)
    {
        using var game = Skirmish.Start(energy: 100, card);
        var heard = new HashSet<string>();
        // Listening starts before the first drag, or the sound of picking the card could be
        // missed.
        Listen(game.World, heard).Forget();

        // The drop in the centre is refused, which brings in the "refusal" sound; the second drop
        // places the units.
        game.Drag(game.Hand[card], to: Vector3.Zero);
        game.Drag(game.Hand[card], to: Skirmish.OpenGround);
        game.RunUntil(() => game.Level.IsLevelEnd, seconds: 60);
        Assert.DoesNotContain(heard, sound => sound.StartsWith("menu-"));
        game.Run(4);

        string[] everyBattle = ["card-pick", "refusal", "placement", "hit-metal", "blast-big", "collapse", "victory"];
        // Empty means that each expected name was heard; extra sounds do no harm.
        Assert.Empty(everyBattle.Concat(weaponSounds).Except(heard));
        Assert.Contains(heard, sound => sound.StartsWith("battle-"));
        Assert.DoesNotContain(game.World.Audio.Voices, voice => voice.Clip.Address.Contains("battle-"));
    }

    [Fact]
    public void Music_comes_in_after_the_victory_jingle_and_gives_way_to_the_menu_s()
    {
        using var game = Skirmish.Start(energy: 100, "Tank");
        float[] Tunes() =>
            [.. game.World.Audio.Voices.Where(voice => voice.Clip.Address.Contains("menu-")).Select(voice => voice.Volume)];
        game.Drag(game.Hand["Tank"], to: Skirmish.OpenGround);
        game.RunUntil(() => Tunes().Length > 0, seconds: 60);

        game.Run(2);
        // The tune already has a voice but is still silent. Five seconds later it is faintly
        // audible, and it passes 0.15 only after Continue. Single also rules out two tunes
        // overlapping.
        Assert.Equal([0], Tunes());
        game.Run(5);
        Assert.InRange(Assert.Single(Tunes()), 0.05f, 0.15f);

        game.Press("Continue");
        game.Run(3);
        Assert.True(Assert.Single(Tunes()) > 0.15f);
    }

    private static async Flow Listen(World world, HashSet<string> heard)
    {
        while (true)
        {
            // Voices are sampled once a frame and named without their folder, so "sounds/hit" is
            // kept as "hit".
            heard.UnionWith(world.Audio.Voices.Select(voice => Path.GetFileName(voice.Clip.Address)));
            await Wait.NextFrame();
        }
    }
}
