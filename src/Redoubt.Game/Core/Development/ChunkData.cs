namespace Redoubt.Game.Core.Development;

/// <summary>The settings of one terrain chunk. Resolutions are kept within what a terrain can have.</summary>
public sealed class ChunkData
{
    public ChunkData()
    {
    }

    /// <summary>The size is width, height and length.</summary>
    public ChunkData(
        Vector3 size, int heightmap, int detail, int detailPerPatch, int controlTexture, int baseTexture, string path)
    {
        (Width, Height, Length) = (size.X, size.Y, size.Z);
        HeigthmapResolution = heightmap;
        DetailResolution = detail;
        DetailResolutioinPerPatch = detailPerPatch;
        ControlTextureResolution = controlTexture;
        BaseTextureResolution = baseTexture;
        Path = path;
    }

    public float Width { get; set; } = 500;

    public float Length { get; set; } = 500;

    public float Height { get; set; } = 600;

    /// <summary>Set in cells and read in samples, of which there is one more.</summary>
    public int HeigthmapResolution { get; set => field = Math.Clamp(value, 32, 4096) + 1; } = 512;

    public int DetailResolution { get; set => field = Math.Clamp(value, 0, 4096); } = 1024;

    public int DetailResolutioinPerPatch { get; set => field = Math.Clamp(value, 8, 128); } = 8;

    public int ControlTextureResolution { get; set => field = Math.Clamp(value, 16, 1024); } = 512;

    public int BaseTextureResolution { get; set => field = Math.Clamp(value, 16, 2048); } = 1024;

    public string Path { get; set; } = "";
}
