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

    /// <summary>"No such device or address": what opening a pipe that nobody reads, or a socket, for writing gives.</summary>
    private const int NoReader = 6;

    // Without waiting, without becoming the process's terminal, closed for any program that it starts. The names are the
    // same on both systems, the numbers not; reading only is 0 and writing only 1 on both.
    private static readonly int OpeningFlags = OperatingSystem.IsMacOS() ? 0x4 | 0x20000 | 0x1000000 : 0x800 | 0x100 | 0x80000;
    private const int WritingOnly = 1;

    /// <summary>
    /// Opens a file that is there, for reading or for writing. A pipe in its place would make a plain open wait for a writer
    /// or a reader, and none may ever come: opened for writing, one that nobody reads fails at once.
    /// </summary>
    public static SafeFileHandle OpenWithoutWaiting(string path, FileAccess access = FileAccess.Read)
    {
        var descriptor = Open(path, OpeningFlags | (access == FileAccess.Read ? 0 : WritingOnly));
        if (descriptor >= 0)
        {
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        var error = Marshal.GetLastPInvokeError();
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        throw error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NoReader => new IOException($"'{path}' is a pipe or a socket, not a file.", error),
            _ => new IOException(message, error),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
}
