using Redoubt.Engine.Input;

namespace Redoubt.Desktop.Windowing;

/// <summary>What kind of surface a finger was reported on.</summary>
public enum TouchDeviceKind
{
    /// <summary>The device is gone, or was never known.</summary>
    Invalid,

    /// <summary>A touch screen: a finger touches the window where it is.</summary>
    Direct,

    /// <summary>A trackpad that reports where on its own surface a finger rests.</summary>
    IndirectAbsolute,

    /// <summary>A trackpad that reports only how a finger moves.</summary>
    IndirectRelative,
}

/// <summary>
/// Hands the fingers of touch screens to the game. A trackpad reports its fingers too, but where they rest is no point
/// of the window, and it moves the mouse besides: its fingers press nothing. Each finger gets an id of its own, because
/// two devices may number their fingers alike.
/// </summary>
public sealed class FingerFeed(InputQueue queue, Func<ulong, TouchDeviceKind> kindOfDevice)
{
    private readonly Dictionary<(ulong Device, ulong Finger), long> _ids = [];
    private long _lastId;

    public void Down(ulong device, ulong finger, Vector2 position, float pressure)
    {
        if (kindOfDevice(device) == TouchDeviceKind.Direct)
        {
            _ids[(device, finger)] = ++_lastId;
            queue.FingerDown(_lastId, position, pressure);
        }
    }

    public void Move(ulong device, ulong finger, Vector2 position, float pressure)
    {
        if (_ids.TryGetValue((device, finger), out var id))
        {
            queue.FingerMoved(id, position, pressure);
        }
    }

    public void Up(ulong device, ulong finger, Vector2 position)
    {
        if (_ids.Remove((device, finger), out var id))
        {
            queue.FingerUp(id, position);
        }
    }

    /// <summary>Forgets the fingers that are down, for a window that will not hear them lift.</summary>
    public void Forget() => _ids.Clear();
}
