using System.Buffers.Binary;

namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>Reads, from the first bytes of a program or library, which systems and processors it was built for.</summary>
internal static class NativeCode
{
    /// <summary>The systems, named as publishing names them, such as <c>osx-arm64</c>; none for a file of another kind.</summary>
    public static string[] SystemsOf(string path)
    {
        var head = new byte[4096];
        using (var file = File.OpenHandle(path))
        {
            Array.Resize(ref head, RandomAccess.Read(file, head, 0));
        }

        var bytes = head.AsSpan();
        if (bytes.StartsWith("\u007FELF"u8))
        {
            return [$"linux-{Processor(Little16(18), x64: 0x3E, arm64: 0xB7)}"];
        }

        if (bytes.StartsWith("MZ"u8))
        {
            var header = (int)Little32(0x3C);
            return bytes[header..].StartsWith("PE\0\0"u8)
                ? [$"win-{Processor(Little16(header + 4), x64: 0x8664, arm64: 0xAA64)}"]
                : [];
        }

        const uint MachX64 = 0x01000007, MachArm64 = 0x0100000C;
        if (Little32(0) == 0xFEEDFACF)
        {
            return [$"osx-{Processor(Little32(4), MachX64, MachArm64)}"];
        }

        // A universal file holds one build for each processor, listed in entries of five big-endian words.
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes) == 0xCAFEBABE)
        {
            var systems = new string[BinaryPrimitives.ReadUInt32BigEndian(bytes[4..])];
            for (var entry = 0; entry < systems.Length; entry++)
            {
                var processor = BinaryPrimitives.ReadUInt32BigEndian(bytes[(8 + (entry * 20))..]);
                systems[entry] = $"osx-{Processor(processor, MachX64, MachArm64)}";
            }

            return systems;
        }

        return [];

        uint Little16(int offset) => BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(offset));
        uint Little32(int offset) => BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(offset));
    }

    private static string Processor(uint code, uint x64, uint arm64) =>
        code == x64 ? "x64" : code == arm64 ? "arm64" : $"processor 0x{code:X}";
}
