using Redoubt.Engine.Ui;
using Redoubt.Game.Ui.Lessons;

namespace Redoubt.Game.Battle.Lessons;

/// <summary>Points at a place on the field, while that is in view and no card is raised.</summary>
public sealed class LookGesture : BattleGesture
{
    [Authored(Required = true)] private Vector3 _place;

    /// <summary>A point on the far edge of the place, which the bubble stays clear of.</summary>
    [Authored(Required = true)] private Vector3 _edge;

    public override Cue? FindCue()
    {
        var spot = OnScreen(_place);
        var isInView = new Area(Vector2.Zero, Cards.World.ScreenSize).Contains(spot);
        return isInView && !Cards.IsCardRaised ? new Cue(Text, spot, Vector2.Distance(spot, OnScreen(_edge))) : null;
    }
}
