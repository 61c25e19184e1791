/*
 * Checks the repository's content from three sides: the start check finds no faults, templates
 * that stand alone live and die without logging an error, and concrete component classes are used
 * by some content. Addresses come from the catalog and classes from reflection, so the list of
 * classes without behaviour is the one thing here to maintain by hand.
 */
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
    public void The_shipped_content_passes_the_start_check()
    {
        var faults = GameApplication.CheckContent(GameApplication.OpenContent(Repository.Content));

        // Comparing the messages instead of a count makes a failure print the faults themselves.
        Assert.Empty(faults.Select(fault => fault.Message));
    }

    [Fact]
    public void Every_template_can_be_made_stepped_and_destroyed()
    {
        using var game = new TestGame();
        var catalog = game.World.Catalog;

        Assert.All(catalog.Content.Addresses.Where(GameApplication.StandsAlone), address =>
        {
            // The log runs on through the whole test, so its length is noted first and only later
            // entries are held against this address.
            var logged = game.Log.Count;
            if (catalog.Content.TypeOf(address) == typeof(Template))
            {
                var instance = catalog.Load<Template>(address).Instantiate();
                game.Step(3);
                instance.Destroy();
                // Destruction takes effect on a step, so one more is needed before errors raised
                // by it can be in the log.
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
        // Many addresses use the same classes; the set keeps one entry for each, as the query
        // below searches it again for each component class.
        var made = content.Addresses.Where(GameApplication.StandsAlone).SelectMany(content.ComponentClassesOf).ToHashSet();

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
}
