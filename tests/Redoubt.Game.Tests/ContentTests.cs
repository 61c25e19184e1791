namespace Redoubt.Game.Tests;

public class ContentTests
{
    [Fact]
    public void Every_file_loads()
    {
        using var test = new TestWorld(TestWorld.ContentOf(Repository.Content));

        Assert.All(test.World.Catalog.Content.Addresses, address => test.World.Catalog.Load(address));
    }
}
