namespace Redoubt.Playtest.Tests;

public sealed class DeterminismTests
{
    /// <summary>
    /// Enough soldiers that some fall in every second. The state goes into the digest every tenth frame as well as at the
    /// end, as a fallen soldier who lies a little apart is soon pooled and stood up again, which would hide it.
    /// </summary>
    private const string Battle = "bench battle --sizes 400 --settle 0 --frames 1800 --cold --digest-every 10";

    [Fact]
    public void A_battle_plays_the_same_to_the_bit_in_every_run_with_its_poses_shared_among_threads_or_not()
    {
        string[] sharing = ["--shared-from 1", "--shared-from 1", "--shared-from 1", $"--shared-from {int.MaxValue}"];

        var digests = sharing.AsParallel().AsOrdered()
            .Select(shared => (string)new PlaytestRun($"{Battle} {shared}").Figures["digest"]!["400"]!)
            .ToList();

        Assert.Single(digests.Distinct());
    }
}
