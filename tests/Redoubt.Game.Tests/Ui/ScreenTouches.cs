/*
 * Filters the world's components down to active ones at a path, which the other helpers count,
 * read or tap; Press also lets the game run on afterwards.
 */
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Tests.Ui;

/// <summary>Finds what is on the screen by the end of its path, such as "Purse/Text".</summary>
internal static class ScreenTouches
{
    public static List<T> Visible<T>(this TestGame game, string path = "")
        where T : Component => [.. game.World.Scenes.FindAll<T>().Where(each => each.IsActiveAndEnabled && IsAt(each, path))];

    public static bool Shows(this TestGame game, string path) => game.Visible<Component>(path).Count > 0;

    public static string TextAt(this TestGame game, string path) => Assert.Single(game.Visible<Label>(path)).Text;

    public static void Press(this TestGame game, string path, float thenRun = 0.5f)
    {
        // Fails unless exactly one rect matches, so a tap never goes to an arbitrary one of
        // several.
        game.Pointer.Tap(Assert.Single(game.Visible<UiRect>(path)).WorldCenter);
        game.Run(thenRun);
    }

    /// <summary>
    /// The added slash makes whole names match: "Purse/Text" does not find "OldPurse/Text".
    /// </summary>
    private static bool IsAt(Component component, string path) =>
        path.Length == 0 || component.SceneObject.ToString().EndsWith("/" + path, StringComparison.Ordinal);
}
