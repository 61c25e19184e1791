namespace Redoubt.Engine.Input;

/// <summary>Turns wheel notches into two fingers that glide apart or together, far below the screen.</summary>
internal sealed class WheelPinch(Contact left, Contact right, Action<Contact, bool, Vector2, float> deliver)
{
    private const float UnitsPerNotch = 90;
    private const float StartSpan = 20_000;
    private const float Height = -100_000;
    private const float GlideRate = 18;

    private float _span;
    private float _remaining;

    public bool IsActive { get; private set; }

    public void Turn(float notches) => _remaining += notches * UnitsPerNotch;

    public void Step(float realSeconds)
    {
        if (_remaining == 0)
        {
            Stop();
            return;
        }

        if (IsActive)
        {
            var move = MathF.Abs(_remaining) < 1 ? _remaining : _remaining * (1 - MathF.Exp(-GlideRate * realSeconds));
            _span += move;
            _remaining -= move;
        }
        else
        {
            // The fingers rest for their first frame, because a pinch is measured from where it was first seen.
            _span = StartSpan;
            IsActive = true;
        }

        Place(isDown: true);
    }

    public void Stop()
    {
        _remaining = 0;
        if (IsActive)
        {
            IsActive = false;
            Place(isDown: false);
        }
    }

    private void Place(bool isDown)
    {
        deliver(left, isDown, new Vector2(-_span / 2, Height), 0);
        deliver(right, isDown, new Vector2(_span / 2, Height), 0);
    }
}
