/*
 * Tests that a canvas receives its world camera through a value published in DataManager under a
 * shared key. One sign is taken through being made, shown, hidden and shown again, with a
 * different camera published at each stage.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Tests.Input;

public class CameraReceiverTests
{
    /// <summary>
    /// The sign starts inactive, so the first check covers a receiver that has not yet been shown.
    /// The key must match the one that the test publishes under.
    /// </summary>
    private const string Sign =
        "{ active: false, components: [ !Canvas World, !CameraReceiver { key: Sign Camera, canvas: . } ] }";

    [Fact]
    public void A_canvas_gets_the_published_camera_when_it_is_made_and_every_one_published_after()
    {
        using var game = new TestGame(TestGame.EmptyMission, ("sign", Sign));
        var data = game.Get<DataManager>();
        var (first, second, third) = (Lens("First"), Lens("Second"), Lens("Third"));

        data.SetData("Sign Camera", first);
        var sign = game.Instantiate("sign");
        var canvas = sign.GetComponent<Canvas>()!;
        Assert.Same(first, canvas.WorldCamera);

        sign.SetActive(true);
        data.SetData("Sign Camera", second);
        Assert.Same(second, canvas.WorldCamera);

        // The third camera is published while the sign is hidden, and the canvas must have it once
        // the sign is shown again.
        sign.SetActive(false);
        data.SetData("Sign Camera", third);
        sign.SetActive(true);
        Assert.Same(third, canvas.WorldCamera);
    }

    private static Camera Lens(string name) => new SceneObject(name).AddComponent<Camera>();
}
