using Redoubt.Game.Ui.Lessons;

namespace Redoubt.Game.Battle.Lessons;

/// <summary>A swipe between two screen points. It gives way to a raised card, which holds the view still.</summary>
public sealed class SwipeGesture : BattleGesture
{
    private const float Clearance = 50;

    [Authored(Required = true)] private Vector2 _from;
    [Authored(Required = true)] private Vector2 _to;

    /// <summary>It is not asked for while the view is turned further than this, in degrees.</summary>
    [Authored(Required = true)] private float _untilAngle;

    public override Cue? FindCue() => Cards.IsCardRaised || Cards.World.ViewTurn() > _untilAngle
        ? null
        : new Cue(Text, (_from + _to) / 2, Clearance) { From = _from, To = _to };
}
