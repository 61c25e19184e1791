/*
 * Describes one world object to MarkersController, which keys it by Id, asks MustConsider whether
 * it needs a marker, and copies its colours and icon settings to a marker on assigning it. A later
 * change of look therefore shows only at the next assignment.
 */
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Input.Markers;

/// <summary>Something in the world that wants a screen marker, and how that marker looks.</summary>
public sealed class MarkerTarget : Component
{
    [Authored] private bool _rotateIcon;

    [Authored] public IVisibilityHandler VisibilityHandler { get; init; } = null!;

    [Authored] public string Id { get; private set; } = null!;

    /// <summary>The states in which it wants a marker.</summary>
    [Authored]
    public VisibilityState ConsideredStates { get; private set; } = VisibilityState.Invisible | VisibilityState.BehindCamera;

    [Authored] public Color MarkerColor { get; private set; } = Color.White;

    [Authored] public bool ShowIcon { get; private set; }

    [Authored] public Color IconColor { get; private set; } = Color.White;

    [Authored] public Sprite? IconSprite { get; private set; }

    public bool RotateIcon => ShowIcon && _rotateIcon;

    /// <summary>
    /// Set it before registering, because removal looks the target up by its current id.
    /// </summary>
    public void SetId(string id) => Id = id;

    public void SetConsideredStates(VisibilityState states) => ConsideredStates = states;

    public void SetMarkerColor(Color color) => MarkerColor = color;

    public void SetShowIcon(bool showIcon) => ShowIcon = showIcon;

    public void SetRotateIcon(bool rotateIcon) => _rotateIcon = rotateIcon;

    public void SetIconColor(Color color) => IconColor = color;

    public void SetIconSprite(Sprite? sprite) => IconSprite = sprite;

    /// <summary>
    /// States are combined as flags, so one shared bit is enough; with the default
    /// ConsideredStates, a Visible target gets no marker. The destroyed check comes first, so
    /// SceneObject is not read on a destroyed target.
    /// </summary>
    public bool MustConsider() =>
        !IsDestroyed && SceneObject.IsActiveSelf && (VisibilityHandler.GetState() & ConsideredStates) != VisibilityState.None;
}
