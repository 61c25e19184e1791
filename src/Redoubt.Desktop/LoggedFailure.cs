namespace Redoubt.Desktop;

/// <summary>A reason to stop that is in the log already, in its own words: the player is told it without a repeat.</summary>
internal sealed class LoggedFailure(Exception told) : Exception(told.Message, told);
