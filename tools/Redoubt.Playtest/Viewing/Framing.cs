namespace Redoubt.Playtest.Viewing;

/// <summary>How a picture is to be framed. What is left open is chosen to suit the subject.</summary>
internal sealed record Framing(float? Size, float? Yaw, float? Pitch, Vector3? LookAt, bool IsTransparent)
{
    public bool IsOpen => this == new Framing(null, null, null, null, false);
}
