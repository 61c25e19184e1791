/*
 * Draws one scene that holds a sample of each kind of visual and compares single pixels of the
 * running game with the colours they should have. Samples is the scene, and Expected names a
 * ground position and a colour for each thing to check. PointOver turns such a position into a
 * screen point. The positions in the two tables belong together, so moving an object in the scene
 * means moving its sample too.
 */
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class PictureTests
{
    /// <summary>Seen straight from above at 100 screen units per world unit, with the sun at 45 degrees on the left.</summary>
    private const string Samples = """
        !Scene
        objects:
          Camera:
            position: [0, 50, 0]
            rotation: [90, 0, 0]
            components:
              - !Camera { orthographicSize: 9.6, layers: [Default, Ally] }
              - !Sun { lighting: { pitch: 45, yaw: 90, sunlight: "#E1E1E1", sky: "#A0A0A0" } }
          Ground: { components: [ !MeshRenderer [ !Ground { size: 100, color: "#808080" } ] ] }
          Unseen Tower: { position: [-8, 0, 8], components: [ !MeshRenderer [ !Box { size: [1, 6, 1], on: 0 } ] ] }
          Blue: { position: [-3, 0, 5], components: [ !MeshRenderer { mesh: [ !Box { gloss: 0 } ], color: "#0000FF" } ] }
          Mirrored:
            position: [0, 0, 5]
            scale: [-1, 1, 1]
            components:
              - !MeshRenderer { mesh: [ !Box { gloss: 0 } ], color: "#FF0000" }
          Hit:
            position: [3, 0, 5]
            components:
              - !MeshRenderer { mesh: [ !Box { gloss: 0 } ], material: { color: "#FF0000", floats: { _Whiteness: 1 } } }
          Ghost:
            position: [-3, 0, 2]
            components:
              - !MeshRenderer { mesh: [ !Box { on: 0, gloss: 0, repeat: { count: 3, step: [0, 2, 0] } } ], color: "#00000080" }
          Ring:
            position: [2, 3, 1]
            components:
              - !ProjectedDecal { size: [4, 4, 1], outline: 0.6, fill: 0, color: "#00FF00" }
          Soldier:
            layer: Ally
            position: [-4.5, 0, -4.5]
            components: [ !MeshRenderer { mesh: [ !Box { gloss: 0 } ], color: "#0000FF" }, !BoxCollider {} ]
          Crown:
            position: [-4, 3, -4.5]
            components:
              - !MeshRenderer { mesh: [ !Box { size: [2, 1, 2], gloss: 0 } ], color: "#00FF00", castsShadow: false }
              - !SceneryFadeController { units: [Ally] }
          Line: { components: [ !LineRenderer { points: [[-4, 1, -2], [4, 1, -2]], width: 1, color: "#FF00FF" } ] }
          Puff:
            position: [0, 1, -4]
            components:
              - !ParticleEmitter { playOnEnable: true, burst: 1, lifetime: 999, size: 1, shape: Disc, colors: ["#00FFFF"] }
          Panel:
            components: [ !Canvas { order: 100 } ]
            children:
              Plate:
                components:
                  - !UiRect { size: [1080, 300], position: [0, -700] }
                  - !Image { sprite: sprites/circle, color: "#FFC700" }
          Bar:
            position: [-3, 1, -7]
            scale: 0.01
            components: [ !Canvas World, !UiRect [200, 100], !Image { sprite: sprites/solid, color: "#FF00FF" } ]
          Front Camera:
            position: [0, 50, 0]
            rotation: [90, 0, 0]
            components: [ !Camera { orthographicSize: 9.6, order: 150, layers: [Showcase], background: "#00000000" } ]
          Case: { layer: Showcase, position: [0, -5, -7], components: [ !MeshRenderer [ !Box { color: "#804000", glow: 1 } ] ] }
        """;

    /// <summary>
    /// A sample needs x within 5.4 and z within 9.6 of the middle to be on screen, and the plate
    /// lies across z from -8.5 to -5.5, over the world. Some colours can be worked out. In the
    /// tower's shadow the ground has only the sky's light: 128 * 160 / 255 is 80, or 50 in
    /// hexadecimal. The ghost is half-transparent black, so one layer halves 128 to 64, or 40; all
    /// three of its boxes would leave 16.
    /// </summary>
    private static readonly (string What, float X, float Z, string Color)[] Expected =
    [
        ("sunlit ground", 3, 8, "#808080"),
        ("the shadow of a tower that is out of view", -4, 8, "#505050"),
        ("a tinted mesh", -3, 5, "#0000FF"),
        ("a mesh with a negative scale", 0, 5, "#FF0000"),
        ("a whitened mesh", 3, 5, "#FFFFFF"),
        ("only the nearest layer of a see-through mesh", -3, 2, "#404040"),
        ("the outline of a decal", 3.7f, 1, "#00FF00"),
        ("the ground inside it", 2, 1, "#808080"),
        ("a line", 3, -2, "#FF00FF"),
        ("a unit under scenery that has faded to show it, in its own colour", -4.5f, -4.5f, "#0000FF"),
        ("a particle", 0, -4, "#00FFFF"),
        ("a canvas over the first camera", 3, -7, "#FFC700"),
        ("a screen canvas over a world canvas that was made after it", -3, -7, "#FFC700"),
        ("a second camera over the canvas", 0, -7, "#804000"),
    ];

    /// <summary>
    /// Both waits come before the table is checked, because the soldier's sample lies under the
    /// crown and is plain blue only after the fade. The faded crown is 0.3 green over grey ground:
    /// red and blue are 128 * 0.7, about 90 or 5A, and green is that plus 0.3 * 255, about 166 or
    /// A6.
    /// </summary>
    [Fact]
    public void Each_kind_of_visual_shows_in_its_place_and_colour()
    {
        using var game = new RunningGame(Samples);
        game.WaitUntil(() => game.Shows(PointOver(3, -7), "#FFC700"));

        // The crown over the soldier gives way to him in a fifth of a second, and three tenths of it stay over the ground.
        game.WaitUntil(() => game.Shows(PointOver(-3.4f, -4.5f), "#5AA65A", tolerance: 0.06f));

        // All goes through the whole table before it fails, so one run reports each wrong sample
        // together with the colour found there.
        Assert.All(Expected, sample => Assert.True(
            game.Shows(PointOver(sample.X, sample.Z), sample.Color, tolerance: 0.06f),
            $"{sample.What} shows as {game.ColorAt(PointOver(sample.X, sample.Z))}"));
    }

    /// <summary>
    /// The first camera looks straight down without perspective, so an object's height does not
    /// shift it on the screen and only x and z count. World z runs up the screen: the plate's
    /// sample at (3, -7) is 300 to the right of the middle and 700 below it, at (840, 260).
    /// </summary>
    private static Vector2 PointOver(float x, float z) => new Vector2(540, 960) + (new Vector2(x, z) * 100);
}
