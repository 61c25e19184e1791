using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Workshop;

/// <summary>Gives its holder the next of a round of settings each time that it is turned, for handlers to react to.</summary>
public sealed class AttributeDial : AttributeHandler
{
    /// <summary>The holder takes each value. An attribute that it lacks, such as a marker, is lent for one turn.</summary>
    [Authored(Shorthand = true)] private AttributeMap[] _settings = null!;

    private readonly List<(ITag Tag, IAttribute Attribute)> _lent = [];
    private int _turns;

    public void Turn()
    {
        _lent.ForEach(lent => Attributable.RemoveAttribute(lent.Tag, lent.Attribute));
        _lent.Clear();
        foreach (var (tag, attributes) in _settings[_turns++ % _settings.Length])
        {
            attributes.ForEach(attribute => Apply(tag, attribute));
        }
    }

    private void Apply(ITag tag, IAttribute attribute)
    {
        if (Attributable.GetAttribute(tag, attribute) is { } held)
        {
            held.SetInstance(attribute);
        }
        else
        {
            _lent.Add((tag, attribute));
            Attributable.AddAttribute(tag, attribute);
        }
    }
}
