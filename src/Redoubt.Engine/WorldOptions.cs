using Redoubt.Engine.Storage;

namespace Redoubt.Engine;

/// <summary>Everything that a <see cref="World"/> takes from outside. Equal options and equal input give an equal game.</summary>
public sealed record WorldOptions
{
    public required ContentLibrary Content { get; init; }

    /// <summary>The folder that holds everything the game writes.</summary>
    public required string DataFolder { get; init; }

    public IFileSystem FileSystem { get; init; } = new DiskFileSystem();

    public int Seed { get; init; }

    /// <summary>
    /// How many playing animators it takes to share the working out of their poses among threads; unset, the number from
    /// which sharing pays. It changes only the speed: the game is the same.
    /// </summary>
    public int? SharedFrom { get; init; }

    /// <summary>The screen as the game sees it, whatever the size of the window.</summary>
    public Vector2 ScreenSize { get; init; } = new(1080, 1920);

    /// <summary>The source of the date and the time of day.</summary>
    public TimeProvider Calendar { get; init; } = TimeProvider.System;
}
