using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Redoubt.Engine.Storage;

/// <summary>What the runtime's own file opening cannot do on Linux and macOS.</summary>
[UnsupportedOSPlatform("windows")]
internal static partial class UnixFile
{
    /// <summary>The system's number for "no such file or directory", the same on Linux and macOS.</summary>
    private const int NoSuchFile = 2;

    // Read only, without waiting, without becoming the process's terminal, closed for any program that it starts. The
    // names are the same on both systems, the numbers not.
    private static readonly int ReadingFlags = OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;

    /// <summary>
    /// Opens a file for reading. A pipe in its place would make a plain open wait for a writer, and none may ever come.
    /// </summary>
    public static SafeFileHandle OpenWithoutWaiting(string path)
    {
        var descriptor = Open(path, ReadingFlags);
        if (descriptor >= 0)
        {
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        var error = Marshal.GetLastPInvokeError();
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        throw error == NoSuchFile ? new FileNotFoundException(message, path) : new IOException(message, error);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
