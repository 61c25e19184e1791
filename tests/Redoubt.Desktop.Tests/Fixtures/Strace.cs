namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>The system's own fault injection: the calls that a program makes on one file fail as on a failing disk.</summary>
internal static class Strace
{
    private static readonly Lazy<string?> WhyUnusable = new(() =>
    {
        try
        {
            Tool.Run("strace", ["-f", "-qq", "-o", "/dev/null", "true"]);
            return null;
        }
        catch (Exception problem)
        {
            return $"strace cannot trace here: {problem.Message}";
        }
    });

    /// <summary>
    /// The command that runs a program under strace, with the given system calls on the file failing as the injection
    /// says, as in "error=EIO:when=1" for the first call alone.
    /// </summary>
    public static object[] Failing(string path, string calls, string injection)
    {
        Assert.SkipWhen(WhyUnusable.Value is not null, WhyUnusable.Value ?? "");

        // Only the calls that are traced stop the program, so that it plays at its usual speed.
        return ["strace", "-f", "-qq", "--seccomp-bpf", "-o", "/dev/null", "-P", path, "-e", $"trace={calls}",
            "-e", $"inject={calls}:{injection}"];
    }
}
