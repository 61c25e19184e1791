using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Audio;

/// <summary>An entry of the audio configuration: one sound, or a playlist of them.</summary>
public abstract class AudioData : ClassEqualAssetData;
