using CsCheck;

namespace Redoubt.Engine.Tests.Scenes;

public class OrderedSetTests
{
    /// <summary>
    /// A run of switchings among a few dozen renderers: a number names one, and its sign says on or off. The list is read
    /// only now and then, so that gaps pile up between readings.
    /// </summary>
    private static readonly Gen<int[]> AnySwitching = Gen.Int[-40, 40].Array[0, 400];

    [Fact]
    public void Switching_things_on_and_off_leaves_them_in_the_order_that_a_plain_list_keeps() =>
        AnySwitching.Sample(switchings =>
        {
            var names = Enumerable.Range(0, 41).Select(number => $"{number}").ToArray();
            var (set, list) = (new OrderedSet<string>(), new List<string>());
            foreach (var switching in switchings)
            {
                var name = names[Math.Abs(switching)];
                if (switching >= 0 && !list.Contains(name))
                {
                    set.Add(name);
                    list.Add(name);
                }
                else if (switching < 0)
                {
                    Assert.Equal(list.Remove(name), set.Remove(name));
                }

                Assert.Equal(list.Count, set.Count);
                if (switching % 10 == 0)
                {
                    Assert.Equal(list, set);
                }
            }

            Assert.Equal(list, set);
            Assert.Equal(list, Enumerable.Range(0, set.Count).Select(index => set[index]));
        });
}
