namespace Redoubt.Game.Tests;

/// <summary>Holds everything under the content folder to the code, and grows with it by itself.</summary>
public class ContentTests
{
    [Fact]
    public void Every_file_loads_and_every_template_can_be_made_stepped_and_destroyed()
    {
        using var game = new TestGame();
        var catalog = game.World.Catalog;

        Assert.All(catalog.Content.Addresses, address =>
        {
            var logged = game.Log.Count;
            if (catalog.Load(address) is Template template && !IsAbstract(address))
            {
                var instance = template.Instantiate();
                game.Step(3);
                instance.Destroy();
                game.Step();
            }

            Assert.DoesNotContain(game.Log.Skip(logged), entry => entry.Level == LogLevel.Error);
        });
    }

    /// <summary>What lies in a "base" or "parts" folder is incomplete, and runs through the templates that extend it.</summary>
    private static bool IsAbstract(string address) => address.Contains("/base/") || address.Contains("/parts/");
}
