/*
 * Sums real frame times until they reach the sample duration, then rewrites the label and starts a
 * new sample. Between samples the label keeps its last text.
 */
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Core.Development;

/// <summary>Shows the best, the mean and the worst frame of each sample on a label.</summary>
public sealed class FrameRateCouter : Component
{
    [Authored] private Label _display = null!;
    [Authored] private DisplayMode _displayMode;

    /// <summary>Real seconds.</summary>
    [Authored] private float _sampleDuration = 1;

    private int _frames;
    private float _duration;
    /// <summary>
    /// Starts at the maximum so that the first frame of a sample replaces it.
    /// </summary>
    private float _shortest = float.MaxValue;
    private float _longest;

    private enum DisplayMode
    {
        FPS,
        MS,
    }

    protected override void Step()
    {
        var frame = Clock.RealDeltaTime;
        _frames++;
        _duration += frame;
        _shortest = MathF.Min(_shortest, frame);
        _longest = MathF.Max(_longest, frame);
        if (_duration < _sampleDuration)
        {
            return;
        }

        // The mean is frames over time, not an average of rates: 50 frames in 1 second, the
        // longest 0.04, show 50 current and 25 worse, or 20 and 40 in milliseconds.
        _display.Text = _displayMode == DisplayMode.FPS
            ? $"FPS best: {1 / _shortest:0} current: {_frames / _duration:0} worse: {1 / _longest:0}"
            : $"MS best: {_shortest * 1000:0} current: {_duration * 1000 / _frames:0} worse: {_longest * 1000:0}";
        (_frames, _duration, _shortest, _longest) = (0, 0, float.MaxValue, 0);
    }
}
