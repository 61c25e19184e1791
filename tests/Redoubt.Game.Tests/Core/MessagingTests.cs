/*
 * Covers the two ways in which parts of the game talk without knowing one another: events, which
 * reach current subscribers, and published data, which is kept under a class and an id for later
 * readers. The callbacks write to _heard, whose order is what the tests compare.
 */
using Redoubt.Game.Core.Data;
using Redoubt.Game.Core.Events;

namespace Redoubt.Game.Tests.Core;

public sealed class MessagingTests
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_fire_reaches_those_who_were_subscribed_when_it_began()
    {
        var events = new EventsManager();
        void Hear(UnlockItemEvent unlocked) => _heard.Add(unlocked.ItemID);
        // Changes the subscriptions in the middle of a fire. The running fire still reaches both
        // Hear subscriptions, giving "a" twice. Afterwards one Hear is left, since Unsubscribe
        // removes a single subscription, and the newcomer follows it.
        void Meddle()
        {
            events.Unsubscribe<UnlockItemEvent>(Meddle);
            events.Unsubscribe<UnlockItemEvent>(Hear);
            events.Subscribe<UnlockItemEvent>(() => _heard.Add("newcomer"));
        }

        events.Subscribe<UnlockItemEvent>(Meddle);
        events.Subscribe<UnlockItemEvent>(Hear);
        events.Subscribe<UnlockItemEvent>(Hear);
        events.Fire(new UnlockItemEvent("a"));
        events.Fire(new UpgradeCrewEvent());
        events.Fire(new UnlockItemEvent("b"));

        Assert.Equal(["a", "a", "b", "newcomer"], _heard);
    }

    [Fact]
    public void A_reader_that_came_early_hears_of_each_publication_under_its_class_and_id()
    {
        var data = new DataManager();

        // Nothing is published yet, so the result is null, but the callback stays registered for
        // later publications.
        Assert.Null(data.GetData<string>("id", _heard.Add));
        data.SetData("id", "first");
        data.SetData("other id", "stray");
        // The same id under another class is a separate entry, so the string reader does not hear
        // of it.
        data.SetData<object>("id", "stray");
        data.SetData("id", "second");
        // This is a new delegate, but delegates with the same target and method are equal, so the
        // earlier registration is found.
        data.UnsubscribeToDataUpdates<string>("id", _heard.Add);
        data.SetData("id", "third");

        Assert.Equal(["first", "second"], _heard);
        Assert.Equal("third", data.GetData<string>("id"));
    }

    [Fact]
    public void A_provider_publishes_when_it_is_made_even_on_an_object_that_is_switched_off()
    {
        const string Anchor = "{ active: false, components: [ !TransformProvider { id: Spot, object: . } ] }";
        using var game = new TestGame(("anchor", Anchor));

        var anchor = game.Instantiate("anchor");

        Assert.Same(anchor.Transform, game.Get<DataManager>().GetData<Transform>("Spot"));
    }
}
