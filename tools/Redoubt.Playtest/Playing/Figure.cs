namespace Redoubt.Playtest.Playing;

/// <summary>Somebody on the field, as a player sees them: a silhouette, a place and a health bar.</summary>
internal readonly record struct Figure(string Kind, Vector3 Position, int Health);
