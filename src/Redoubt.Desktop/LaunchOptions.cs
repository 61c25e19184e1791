using Redoubt.Desktop.Windowing;

namespace Redoubt.Desktop;

/// <summary>What the command line settles.</summary>
internal sealed record LaunchOptions(string DataFolder, string ContentFolder, PixelSize? WindowSize, int Seed);
