using Redoubt.Game.Tests.Battle;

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
        Listen(game.World, heard).Forget();

        game.Drag(game.Hand[card], to: Vector3.Zero);
        game.Drag(game.Hand[card], to: Skirmish.OpenGround);
        game.RunUntil(() => game.Level.IsLevelEnd, seconds: 60);
        game.Run(4);

        string[] everyBattle = ["card-pick", "refusal", "placement", "hit-metal", "blast-big", "collapse", "victory"];
        Assert.Empty(everyBattle.Concat(weaponSounds).Except(heard));
        Assert.Contains(heard, sound => sound.StartsWith("battle-"));
        Assert.DoesNotContain(heard, sound => sound.StartsWith("menu-"));
        Assert.DoesNotContain(game.World.Audio.Voices, voice => voice.Clip.Address.Contains("battle-"));
    }

    private static async Flow Listen(World world, HashSet<string> heard)
    {
        while (true)
        {
            heard.UnionWith(world.Audio.Voices.Select(voice => Path.GetFileName(voice.Clip.Address)));
            await Wait.NextFrame();
        }
    }
}
