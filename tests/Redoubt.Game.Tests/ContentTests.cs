using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Battle.Placement;
using Redoubt.Game.Core.Development;
using Redoubt.Game.Input.Markers;
using Redoubt.Game.Units.Splines;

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

    [Fact]
    public void Every_component_class_is_made_by_some_scene_or_template()
    {
        // These only hold authored values: there is nothing in them to run.
        Type[] withoutBehaviour = [typeof(Test), typeof(Line), typeof(UIState), typeof(SpawnMarker), typeof(UnitController)];
        var content = GameApplication.OpenContent(Repository.Content);
        var made = content.Addresses.Where(address => !IsAbstract(address)).SelectMany(content.ComponentClassesOf).ToHashSet();

        // A class also runs as the base of one that is made.
        var idle = GameApplication.Assemblies.Append(typeof(Component).Assembly).SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && !made.Any(type.IsAssignableFrom))
            .Except(withoutBehaviour).Select(type => type.Name).Order().ToList();

        Assert.True(idle.Count == 0, $"""
            No scene or template makes: {string.Join(", ", idle)}.
            Put each into the content that it is meant for. If the campaign has no use for it, wire it up in
            content/scenes/workshop.yaml (see docs/workshop.md). Only a class without behaviour joins the list in this test.
            """);
    }

    /// <summary>What lies in a "base" or "parts" folder is incomplete, and runs through the templates that extend it.</summary>
    private static bool IsAbstract(string address) => address.Contains("/base/") || address.Contains("/parts/");
}
