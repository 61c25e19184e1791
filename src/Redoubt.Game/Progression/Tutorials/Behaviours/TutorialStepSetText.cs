using Redoubt.Engine.Ui;

namespace Redoubt.Game.Progression.Tutorials.Behaviours;

/// <summary>Changes a label's text, and puts the old one back at the step's end if it is told to.</summary>
public sealed class TutorialStepSetText : ITutorialStepBehavior
{
    [Authored] private Label _label = null!;
    [Authored] private string _text = null!;
    [Authored] private bool _autoReset;

    private string? _cachedText;

    public void Activate() => (_cachedText, _label.Text) = (_label.Text, _text);

    public void Deactivate()
    {
        // A step that ends inside an earlier anchor's activation deactivates this one before it has ever run.
        if (_autoReset && _cachedText is not null)
        {
            _label.Text = _cachedText;
        }
    }
}
