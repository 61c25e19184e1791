using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Effects;

/// <summary>Flashes a living unit white and pulses its size whenever its health changes.</summary>
public sealed class DamageEffect : AttributeHandler
{
    private const string Whiteness = "_Whiteness";
    private const float PulseSeconds = 0.15f;

    [Authored] private List<Renderer> _renderers = [];

    /// <summary>Seconds that the white takes to fade.</summary>
    [Authored] private float _duration;
    /// <summary>How white it gets. Something large that is hit all the time would strobe at the full 1.</summary>
    [Authored] private float _strength = 1;

    [Authored] private Transform _body = null!;

    /// <summary>The body's scale over the 0.15 seconds of the pulse.</summary>
    [Authored] private Curve _scaleCurve = null!;

    private Vector3 _defaultLocalScale;
    private bool _isPlaying;

    protected override void HandleCreated() => _defaultLocalScale = _body.LocalScale;

    protected override void HandleEnabled()
    {
        // Pooling may have cut a flash short.
        StopAllRoutines();
        _isPlaying = false;
        SetWhiteness(0);
        ResetScale();
        this.WhenChanged(Attributable.GetAttribute<CharacteristicsTag, HealthAttribute>(), HandleDamage);
    }

    private void HandleDamage(IAttribute health)
    {
        if (_isPlaying || Attributable.IsDead())
        {
            return;
        }

        _isPlaying = true;
        StopAllRoutines();
        StartRoutine(ScaleEffect());
        StartRoutine(SettingColor());
    }

    private IEnumerator<Wait> SettingColor()
    {
        for (var whiteness = 1f; whiteness > 0;)
        {
            whiteness = Scalars.MoveTowards(whiteness, 0, Clock.DeltaTime / Math.Max(_duration, 0.001f));
            SetWhiteness(whiteness * _strength);
            yield return Wait.NextFrame();
        }

        _isPlaying = false;
    }

    private IEnumerator<Wait> ScaleEffect()
    {
        for (var t = 0f; t <= PulseSeconds;)
        {
            _body.LocalScale = _defaultLocalScale * _scaleCurve.Evaluate(t);
            t += Clock.DeltaTime;
            yield return Wait.NextFrame();
        }

        ResetScale();
    }

    private void SetWhiteness(float value)
    {
        foreach (var renderer in _renderers)
        {
            renderer.SetFloat(Whiteness, value);
        }
    }

    private void ResetScale() => _body.LocalScale = _defaultLocalScale;
}
