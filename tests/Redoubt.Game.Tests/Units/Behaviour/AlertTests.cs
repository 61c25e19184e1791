/*
 * Checks how defenders are called to a fight, either by the hurt main target or by a hurt
 * neighbour. The garrison holds a main target and four spawned defenders, three close together and
 * one far off. Tests give units targets with TurnOn, take health away, let time pass, and read the
 * result through Targets, whose order is A, B, C, Far.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Units.Behaviour;

public sealed class AlertTests : IDisposable
{
    private readonly DrillGround _ground = new(("garrison", """
        extends: ground
        components:
          - !MainTargetAttackedAlert
          - !UnitSpawner { spawnOnEnable: [ A, B, C, Far ], levelController: ., mainTargetAttackedAlert: . }
        children:
          A: { extends: foe, active: false, position: [0, 0, 0] }
          B: { extends: foe, active: false, position: [2, 0, 0] }
          C: { extends: foe, active: false, position: [-2, 0, 0] }
          Far: { extends: foe, active: false, position: [9, 0, 0] }
        """));

    private readonly Unit _objective;
    private readonly List<Unit> _defenders;
    private readonly Unit _intruder;

    public AlertTests()
    {
        // The units are gathered while they still hang under the garrison, because spawning makes
        // the defenders roots. The main target comes first, then the defenders in the order of the
        // template.
        var units = _ground.Game.Instantiate("garrison").GetComponentsInChildren<Unit>();
        (_objective, _defenders) = (units[0], units[1..]);
        _intruder = _ground.Put("friend", 0, -9);
        _ground.Game.Step(6);
    }

    private IEnumerable<Unit?> Targets => _defenders.Select(unit => unit.Target());

    public void Dispose() => _ground.Dispose();

    [Fact]
    public void Defenders_wake_as_roots_at_their_posts_and_fall_with_the_main_target()
    {
        Assert.All(_defenders, unit =>
        {
            Assert.True(unit.SceneObject.IsActive);
            Assert.Null(unit.Transform.Parent);
            Assert.Equal(unit.Transform.Position, unit.RequireAttribute<CharacteristicsTag, HomePositionAttribute>().Value);
        });

        _objective.Kill();

        Assert.All(_defenders, unit => Assert.True(unit.IsDead()));
    }

    [Fact]
    public void A_hurt_main_target_calls_its_living_defenders_one_by_one_and_a_second_hit_does_not_hurry_them()
    {
        // A is dead and must be passed over, so the first call goes to B.
        _defenders[0].Kill();
        _objective.TurnOn(_intruder);
        _objective.Health().DecreaseValue(10);

        _ground.Game.Run(0.25f);
        Assert.Equal([null, _intruder, null, null], Targets);

        // B is made idle again to show that the second hit does not start the round over: the next
        // to be called is C, and Far is not yet called along with it.
        _defenders[1].TurnOn(null);
        _objective.Health().DecreaseValue(10);
        _ground.Game.Run(0.25f);
        Assert.Equal([null, null, _intruder, null], Targets);

        _ground.Game.Run(0.25f);
        _objective.Health().Fill();
        _ground.Game.Run(0.25f);
        // Far is called too, although it stands 9 units off; distance does not matter to the main
        // target's call.
        Assert.Equal([null, null, _intruder, _intruder], Targets);
    }

    [Fact]
    public void A_hurt_defender_calls_its_idle_neighbours_once_per_fight()
    {
        var other = _ground.Put("friend", 5, -9);
        _defenders[2].TurnOn(other);
        Hurt();
        // B is idle and near and takes over A's target. C is near but keeps the enemy it already
        // has, and Far is out of reach.
        Assert.Equal([_intruder, _intruder, other, null], Targets);

        _defenders[1].TurnOn(null);
        Hurt();
        Assert.Null(_defenders[1].Target());

        // Losing the target for one step ends A's fight, so the next hit calls B again. Before
        // that, A kept the same target and a second hit called nobody.
        _defenders[0].TurnOn(null);
        _ground.Game.Step();
        Hurt();
        Assert.Same(_intruder, _defenders[1].Target());

        void Hurt()
        {
            _defenders[0].TurnOn(_intruder);
            _defenders[0].Health().DecreaseValue(10);
            _ground.Game.Step();
        }
    }
}
