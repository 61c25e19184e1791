using Redoubt.Testing;

/// <summary>
/// The runtime looks for this name, outside any namespace, in a process that <see cref="OtherProcess"/> starts.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => OtherProcess.Answer();
}
