/*
 * Loads barrage plans with one mistake each and checks that the load throws, naming both the
 * plan's file and the problem.
 */
namespace Redoubt.Game.Tests.Battle;

public sealed class ArtilleryDataTests
{
    /// <summary>
    /// Barrages a and b share this text and thus the shell id "first", so listing both as possible
    /// is the third case's mistake.
    /// </summary>
    private const string Barrage = """
        !ArtilleryBarrageData
        comeFromSkyLandmineBunches: { 1: [ { id: first, landmineType: Shell, position: [0, 0, 0] } ] }
        """;

    /// <summary>
    /// In the first case two waves are numbered 1 and 3, which leaves a gap at 2.
    /// </summary>
    [Theory]
    [InlineData("{ 1: [ a ], 3: [ a ] }", "[ a ]", "numbered 1 to 2")]
    [InlineData("{ 1: [ a, b ] }", "[ a ]", "barrage b is in a wave")]
    [InlineData("{ 1: [ a ] }", "[ a, b ]", "'first' is used twice")]
    public void A_broken_plan_is_refused_when_it_is_loaded(string waves, string possible, string problem)
    {
        var plan = $"!ArtilleryBarragesCycleData\nartilleryBarragesSequencesData: {waves}\npossibleBarragesData: {possible}";
        using var test = new TestWorld(("a", Barrage), ("b", Barrage), ("plan", plan));

        var error = Assert.Throws<ContentException>(() => test.World.Catalog.Load("plan"));

        Assert.Contains("plan.yaml", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
