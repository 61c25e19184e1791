/*
 * Checks the engine's vector, rotation, interpolation and curve maths, partly on fixed cases and
 * partly on random vectors that CsCheck draws with components from -360 to 360.
 */
using CsCheck;

namespace Redoubt.Engine.Tests.Maths;

public class MathsTests
{
    private static readonly Gen<Vector3> AnyVector = Gen.Select(Gen.Float[-360, 360], Gen.Float[-360, 360], Gen.Float[-360, 360])
        .Select((x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void Space_is_left_handed_and_euler_angles_apply_z_then_x_then_y()
    {
        Assert.True(Vectors.Forward.Rotated(Rotations.Euler(0, 90, 0)).IsNear(Vectors.Right));
        Assert.True(Vectors.Forward.Rotated(Rotations.Euler(90, 0, 0)).IsNear(-Vectors.Up));
        // Right goes to Up by the z turn, to Forward by the x turn and back to Right by the y
        // turn; another order ends elsewhere.
        Assert.True(Vectors.Right.Rotated(Rotations.Euler(90, 90, 90)).IsNear(Vectors.Right));
    }

    /// <summary>
    /// Two sets of angles can describe one rotation, so the rotations are compared and not the
    /// angles.
    /// </summary>
    [Fact]
    public void Euler_angles_and_look_directions_survive_the_round_trip() => AnyVector.Sample(vector =>
        Rotations.Angle(Rotations.Euler(vector), Rotations.Euler(Rotations.Euler(vector).ToEuler())) < 0.5f
        && Vectors.Angle(
            Vectors.Forward.Rotated(Rotations.Look(vector * 1000)), vector.Length() < 0.01f ? default : vector) < 0.5f);

    [Fact]
    public void Interpolation_at_one_is_exactly_the_end() => Gen.Select(AnyVector, AnyVector).Sample((from, to) =>
        Vectors.Lerp(from, to, 1) == to && Scalars.Lerp(from.X, to.X, 1.5f) == to.X);

    [Fact]
    public void A_smooth_curve_passes_through_its_keys_without_overshooting_them()
    {
        using var test = new TestWorld(
            ("knight", "components: [ !Knight { courage: { keys: [[0, 0], [1, 9], [3, 10]], smooth: true } } ]"));
        var curve = test.Instantiate("knight").GetComponent<Authoring.Knight>()!.Courage!;

        // Samples run from -1 to 4, so index 20 is at 1 and the ends lie outside the keys.
        var samples = Enumerable.Range(-10, 51).Select(tenth => curve.Evaluate(tenth / 10f)).ToList();

        Assert.Equal((0, 9, 10), (samples[0], samples[20], samples[^1]));
        Assert.Equal(samples.Order(), samples);
    }
}
