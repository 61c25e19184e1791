namespace Redoubt.Desktop;

/// <summary>The game cannot run here, for a reason that the player is told in one line.</summary>
public sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" ").Trim());
