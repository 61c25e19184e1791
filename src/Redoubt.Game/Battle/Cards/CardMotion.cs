using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Battle.Cards;

/// <summary>How a card leaves its place in the hand and finds it again: in real time, whatever the slow motion.</summary>
public sealed class CardMotion(UiRect rect)
{
    private const float MoveDuration = 0.35f;
    private const float SqueezeDuration = 0.2f;
    private const float SqueezedScale = 0.9f;

    private readonly int _defaultSiblingIndex = rect.Transform.SiblingIndex;
    private readonly Vector3 _defaultPosition = rect.Transform.LocalPosition;
    private readonly Vector3 _defaultScale = rect.Transform.LocalScale;
    private (Vector2 Position, Vector3 Rotation) _placeInHand;
    private Tween? _slide;
    private Tween? _turn;

    /// <summary>Stands the card upright at a height, in front of the others.</summary>
    public Tween Rise(float height)
    {
        _placeInHand = (rect.AnchoredPosition, rect.Transform.LocalEulerAngles);
        rect.Transform.SiblingIndex = int.MaxValue;
        return MoveTo(new Vector2(rect.Transform.LocalPosition.X, height), Vector3.Zero);
    }

    public Tween Return()
    {
        rect.Transform.SiblingIndex = _defaultSiblingIndex;
        return MoveTo(_placeInHand.Position, _placeInHand.Rotation);
    }

    public void SetSqueezed(bool isSqueezed) =>
        rect.Transform.TweenScale(_defaultScale * (isSqueezed ? SqueezedScale : 1), SqueezeDuration).InRealTime();

    /// <summary>Puts the card as it was made.</summary>
    public void Reset()
    {
        Stop();
        rect.Transform.SetLocalPose(_defaultPosition, Quaternion.Identity);
        rect.Transform.LocalScale = _defaultScale;
    }

    // The move before is killed, so that a card sent down while it rises does not go on to what was to follow the rise.
    private Tween MoveTo(Vector2 position, Vector3 rotation)
    {
        Stop();
        _slide = rect.TweenAnchoredPosition(position, MoveDuration).InRealTime();
        return _turn = rect.Transform.TweenLocalRotation(rotation, MoveDuration).InRealTime();
    }

    private void Stop()
    {
        _slide?.Kill();
        _turn?.Kill();
    }
}
