/*
 * Passes one exception of each kind to FailureNotice.Tell, with a real data folder, a string
 * writer for standard error and a delegate in place of the box. The same reason has to reach the
 * delegate, standard error and the log, and the exit code must not be zero.
 */
namespace Redoubt.Desktop.Tests;

public sealed class FailureNoticeTests
{
    [Theory]
    [InlineData("launch", "There is no display to open a window on.", false)]
    [InlineData("content", "levels/mission-01.yaml:3:5: 'energi' is not a member of LevelData.", false)]
    [InlineData("unexpected", "The game had to stop: The pool is empty.", true)]
    public void A_reason_to_stop_is_told_everywhere_and_the_box_waits_on_a_folder_that_is_free_again(
        string kind, string reason, bool isTraced)
    {
        using var temporary = new TemporaryFolder();
        Exception problem = kind switch
        {
            "launch" => new LaunchException("There is no display to open a window on."),
            "content" => new ContentException(
                new SourceLocation("levels/mission-01.yaml", 3, 5), "'energi' is not a member of LevelData."),
            _ => new InvalidOperationException("The pool is empty."),
        };
        using var standardError = new StringWriter();
        string? shown = null;

        var exitCode = FailureNotice.Tell(problem, DataFolder.Hold(temporary.Path), standardError, text =>
        {
            // Another copy started while the box is up gets the folder.
            DataFolder.Hold(temporary.Path).Dispose();
            shown = text;
            return true;
        });

        Assert.NotEqual(0, exitCode);
        Assert.Equal(reason, shown);
        Assert.Equal($"redoubt: {reason}", standardError.ToString().TrimEnd());
        var log = File.ReadAllText(Path.Combine(temporary.Path, "redoubt.log"));
        // The unexpected exception is logged with its type name, while for the other two the line
        // ends right after the reason.
        Assert.Contains(isTraced ? "Error: System.InvalidOperationException: The pool is empty." : $"Error: {reason}\n", log);
    }
}
