using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Tests.Core;

public sealed class RecordJsonTests
{
    [Fact]
    public void A_holder_comes_back_with_its_tags_classes_values_and_bounds()
    {
        var holder = new AttributableContainer();
        holder.AddAttribute<StaticsTag, IdAttribute>(new IdAttribute("2030-01-01T00:00:00"));
        holder.AddAttribute<DynamicsTag, LevelAttribute>(new LevelAttribute { MinValue = -2, MaxValue = 9, Value = 4 });
        holder.AddAttribute<DynamicsTag, SelectedStatusAttribute>();
        holder.AddAttribute<DynamicsTag, ColorAttribute>(new ColorAttribute { Value = new Color(1, 0.5f, 0.25f, 1) });
        var text = RecordJson.Write(holder);

        var read = RecordJson.Read<AttributableContainer>(text)!;

        var level = read.RequireAttribute<DynamicsTag, LevelAttribute>();
        Assert.Equal(("2030-01-01T00:00:00", -2, 4, 9), (read.GetId(), level.MinValue, level.Value, level.MaxValue));
        Assert.Equal(0.5f, read.RequireAttribute<DynamicsTag, ColorAttribute>().Value.G);
        Assert.Equal(text, RecordJson.Write(read));
        Assert.Contains("\"_attributes\":[{\"Key\":{\"$type\":\"Redoubt.Game.Core.Attributes.StaticsTag, Redoubt.Game\"}", text);
    }

    [Theory]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib")]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("Redoubt.Game.Core.Events.EventsManager, Redoubt.Game")]
    [InlineData("System.Collections.Generic.List`1[[System.IO.FileInfo, System.Private.CoreLib]], System.Private.CoreLib")]
    public void A_file_cannot_name_a_class_that_is_no_record_class(string type)
    {
        var error = Assert.ThrowsAny<Exception>(() => RecordJson.Read<object>($$"""{"$type":"{{type}}"}"""));

        Assert.Contains("refused type", error.GetBaseException().Message);
    }

    [Theory]
    [InlineData("""{"a":null}""")]
    [InlineData("""{"a":{}}""")]
    [InlineData("""{"a":{"_attributes":null}}""")]
    [InlineData("""{"a":{"_attributes":[{"Key":TAG,"Value":[null]}]}}""")]
    [InlineData("""{"a":{"_attributes":[{"Key":TAG,"Value":[TAG]}]}}""")]
    [InlineData("""{"a":{"_attributes":[{"Key":TAG,"Value":[]},{"Key":TAG,"Value":[]}]}}""")]
    [InlineData("{} and more")]
    [InlineData(" \n")]
    public void A_text_of_the_wrong_shape_is_refused(string text)
    {
        text = text.Replace("TAG", RecordJson.Write(new StaticsTag()));

        Assert.ThrowsAny<Exception>(() => RecordJson.Read<Dictionary<string, AttributableContainer>>(text));
    }
}
