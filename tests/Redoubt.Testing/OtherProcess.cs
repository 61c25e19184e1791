using System.Diagnostics;
using System.Reflection;

namespace Redoubt.Testing;

/// <summary>Runs a static method of the tests in a fresh process, where hashes, addresses and counters all differ.</summary>
public static class OtherProcess
{
    private const string CallVariable = "REDOUBT_TEST_CALL";

    public static string Run(Func<int, string> staticMethod, int argument)
    {
        var method = staticMethod.Method;
        var start = new ProcessStartInfo("dotnet", [method.Module.Assembly.Location]) { RedirectStandardOutput = true };
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(OtherProcess).Assembly.Location;
        start.Environment[CallVariable] = $"{method.DeclaringType!.AssemblyQualifiedName}|{method.Name}|{argument}";

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"Exit code {process.ExitCode}.");
    }

    /// <summary>Makes the call in place of the test runner.</summary>
    internal static void Answer()
    {
        var call = Environment.GetEnvironmentVariable(CallVariable)!.Split('|');
        var anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var method = Type.GetType(call[0])!.GetMethod(call[1], anyStatic)!;
        Console.Write(method.Invoke(null, [int.Parse(call[2])]));
        Environment.Exit(0);
    }
}
