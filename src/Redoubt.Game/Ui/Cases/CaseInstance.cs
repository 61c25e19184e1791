/*
 * Stands between the code that presents a case and the clips that animate it. Callers start a
 * phase with CaseSpawn or CaseOpen; the clips answer with texts through the listener, and
 * HandleEvent turns those into events or particles. A caller that waits for a phase should
 * subscribe before it starts that phase.
 */
using Redoubt.Engine.Animation;
using Redoubt.Engine.Visuals.Particles;
using Redoubt.Game.Core.Animations;
using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Ui.Cases;

/// <summary>A case in 3-D. Its clips say when it has landed and opened, and switching it off returns it to its pool.</summary>
public sealed class CaseInstance : SceneObjectInstance
{
    /// <summary>
    /// Key under which LevelingSpawnCaseBehaviour looks up the Transform that it passes along when
    /// it asks for a case.
    /// </summary>
    public const string ContainerId = "Case Container";
    /// <summary>
    /// Key under which OpenCaseBehaviour finds the case to open and CaseScreen the one to remove.
    /// </summary>
    public const string PreviewId = "Case Preview";

    [Authored] private Animator _animator = null!;
    [Authored] private AnimatorEventsListener _eventsListener = null!;
    [Authored] private ParticleEmitter _spawnParticle = null!;
    [Authored] private ParticleEmitter _openParticle = null!;
    [Authored] private ParticleEmitter _lightParticle = null!;

    public event Action? OnCaseSpawned;

    public event Action? OnCaseOpened;

    public void CaseSpawn()
    {
        SceneObject.SetActive(true);
        _spawnParticle.Play();
    }

    /// <summary>
    /// Only sets the trigger. The case counts as open when the clip sends "CaseOpened".
    /// </summary>
    public void CaseOpen() => _animator.SetTrigger("Open");

    public void CaseDespawn() => SceneObject.SetActive(false);

    public void CaseSpawned() => OnCaseSpawned?.Invoke();

    public void CaseOpened() => OnCaseOpened?.Invoke();

    public void OpenParticles()
    {
        _openParticle.Play();
        _lightParticle.Play();
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        WhileEnabled(() => _eventsListener.OnEventReceived += HandleEvent, () => _eventsListener.OnEventReceived -= HandleEvent);
    }

    /// <summary>
    /// Runs however the object comes to be switched off, so CaseDespawn needs no release of its
    /// own.
    /// </summary>
    protected override void HandleDisabled() => Release();

    private void HandleEvent(string text)
    {
        // The texts must match those in the clips exactly; any other text is ignored.
        switch (text)
        {
            case "CaseSpawned":
                CaseSpawned();
                break;
            case "CaseOpened":
                CaseOpened();
                break;
            case "OpenParticles":
                OpenParticles();
                break;
        }
    }
}
