/*
 * Checks how records are turned into JSON and back. Class names in the text are limited to those a
 * record may hold. Without a RecordMends, a text of the wrong shape makes Read throw. With one,
 * Read replaces or drops the spoiled part, keeps the rest and adds a note, and a model can supply
 * what is missing. The tests spoil a well-formed text in one place and compare both the result and
 * the number of notes.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Tests.Core;

public sealed class RecordJsonTests
{
    [Fact]
    public void A_holder_comes_back_with_its_tags_classes_values_and_bounds()
    {
        var holder = new AttributableContainer();
        // An id that looks like a date must come back as the same string, though Json.NET by
        // default turns such text into a date.
        holder.AddAttribute<StaticsTag, IdAttribute>(new IdAttribute("2030-01-01T00:00:00"));
        holder.AddAttribute<DynamicsTag, LevelAttribute>(new LevelAttribute { MinValue = -2, MaxValue = 9, Value = 4 });
        holder.AddAttribute<DynamicsTag, SelectedStatusAttribute>();
        holder.AddAttribute<DynamicsTag, ColorAttribute>(new ColorAttribute { Value = new Color(1, 0.5f, 0.25f, 1) });
        var text = RecordJson.Write(holder);

        var read = RecordJson.Read<AttributableContainer>(text)!;

        var level = read.RequireAttribute<DynamicsTag, LevelAttribute>();
        Assert.Equal(("2030-01-01T00:00:00", -2, 4, 9), (read.GetId(), level.MinValue, level.Value, level.MaxValue));
        Assert.Equal(0.5f, read.RequireAttribute<DynamicsTag, ColorAttribute>().Value.G);
        // Writing the copy again compares what the single assertions leave out, such as the
        // selected status.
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

        // The refusal may arrive wrapped in the serializer's own exception, so the innermost one
        // is examined.
        Assert.Contains("refused type", error.GetBaseException().Message);
    }

    /// <summary>
    /// In turn: a null holder, no attributes, null attributes, a null attribute, a tag in an
    /// attribute's place, the same tag twice, text after the end, and blank text.
    /// </summary>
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

    /// <summary>
    /// A whole number written as 4.0 is read silently. Fractions round away from zero with a note,
    /// so 2.5 becomes 3 and -2.5 becomes -3. Anything else that does not fit an int becomes 0 with
    /// a note.
    /// </summary>
    [Theory]
    [InlineData("4.0", 4, 0)]
    [InlineData("-4.0", -4, 0)]
    [InlineData("2.5", 3, 1)]
    [InlineData("-2.5", -3, 1)]
    [InlineData("2147483647", int.MaxValue, 0)]
    [InlineData("2147483648", 0, 1)]
    [InlineData("1e308", 0, 1)]
    [InlineData("NaN", 0, 1)]
    [InlineData("Infinity", 0, 1)]
    [InlineData("null", 0, 1)]
    [InlineData("true", 0, 1)]
    [InlineData("\"7\"", 0, 1)]
    [InlineData("[]", 0, 1)]
    [InlineData("{}", 0, 1)]
    public void A_number_that_cannot_be_read_as_such_costs_only_itself(string spoiled, int read, int notes)
    {
        var mends = new RecordMends();

        var counts = RecordJson.Read<Dictionary<string, int>>($$"""{"spoiled":{{spoiled}},"sound":7}""", mends)!;

        Assert.Equal(new Dictionary<string, int> { ["spoiled"] = read, ["sound"] = 7 }, counts);
        // Notes are joined by "; ", so the pieces are counted. Splitting an empty text would still
        // give one piece, hence the separate case for no notes.
        Assert.Equal(notes, mends.IsEmpty ? 0 : mends.ToString().Split("; ").Length);
        Assert.True(notes == 0 || mends.ToString().StartsWith("spoiled: "), mends.ToString());
    }

    /// <summary>
    /// An unreadable or missing bound falls back to 0 without pulling the value 4 down to it. An
    /// unknown member is noted and ignored. Without a usable attribute class the whole attribute is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("""{"$type":LEVEL,"_value":4,"_minValue":-2,"_maxValue":9}""", "4 in -2..9", 0)]
    [InlineData("""{"$type":LEVEL,"_value":4,"_minValue":-2}""", "4 in -2..0", 1)]
    [InlineData("""{"$type":LEVEL,"_value":4,"_minValue":-2,"_maxValue":"9"}""", "4 in -2..0", 1)]
    [InlineData("""{"$type":LEVEL,"_value":4,"_minValue":-2,"_maxValue":9,"_bonus":1}""", "4 in -2..9", 1)]
    [InlineData("""{"_value":4,"_minValue":-2,"_maxValue":9}""", "none", 1)]
    [InlineData("""{"$type":null,"_value":4,"_minValue":-2,"_maxValue":9}""", "none", 1)]
    [InlineData("""{"$type":"System.IO.FileInfo, System.Private.CoreLib","_value":4}""", "none", 1)]
    [InlineData("""{"$type":TAG}""", "none", 1)]
    [InlineData("""{}""", "none", 1)]
    [InlineData("""null""", "none", 1)]
    public void An_attribute_that_cannot_be_read_costs_only_itself_and_a_member_that_cannot_takes_its_default(
        string spoiled, string read, int notes)
    {
        var holder = new AttributableContainer();
        holder.AddAttribute<StaticsTag, IdAttribute>(new IdAttribute("sound"));
        holder.AddAttribute<DynamicsTag, LevelAttribute>(new LevelAttribute());
        var level = RecordJson.Write(new LevelAttribute());
        // Formatting the token as JSON keeps the quotation marks, so the name can be put straight
        // into the test texts.
        var className = JObject.Parse(level)["$type"]!.ToString(Formatting.None);
        // The swap works on plain text, so the level in the holder must be written exactly like
        // the one written alone. Both are therefore left at their defaults.
        var text = RecordJson.Write(holder)
            .Replace(level, spoiled.Replace("LEVEL", className).Replace("TAG", RecordJson.Write(new StaticsTag())));
        var mends = new RecordMends();

        var loaded = RecordJson.Read<AttributableContainer>(text, mends)!;

        Assert.Equal(("sound", read), (loaded.GetId(), LevelOf(loaded)));
        Assert.Equal(notes, mends.IsEmpty ? 0 : mends.ToString().Split("; ").Length);
    }

    [Fact]
    public void An_entry_that_cannot_be_read_takes_its_place_in_the_model_and_a_class_that_may_not_stand_there_is_never_made()
    {
        var holder = new AttributableContainer();
        holder.AddAttribute<StaticsTag, IdAttribute>(new IdAttribute("kept"));
        holder.AddAttribute<DynamicsTag, LevelAttribute>(new LevelAttribute { MinValue = 1, MaxValue = 9, Value = 4 });
        var model = new AttributableContainer();
        model.AddAttribute<StaticsTag, IdAttribute>(new IdAttribute("model"));
        model.AddAttribute<DynamicsTag, LevelAttribute>(new LevelAttribute());
        var mends = new RecordMends();
        // Spoils one token of a freshly written holder and reads it with the model as a fallback.
        // The calls share one mends, so their notes add up.
        AttributableContainer Spoiled(string place, JToken spoiler)
        {
            var text = JObject.Parse(RecordJson.Write(holder));
            text.SelectToken(place)!.Replace(spoiler);
            return RecordJson.Read(text.ToString(), mends, () => model)!;
        }

        // The dynamics tag was added second, hence index 1. Names that start with a dollar sign
        // need the quoted form in a path.
        const string LevelClass = "_attributes[1].Value.['$values'][0].['$type']";
        var classless = Spoiled(LevelClass, 4.0);
        var idless = Spoiled("_attributes[0].Value.['$values'][0]._value", true);
        var refused = Spoiled(LevelClass, "Redoubt.Game.Core.Events.EventsManager, Redoubt.Game");

        // When the class name is not even a text, the model's entry at that place tells the class,
        // and the saved values 4 and 1..9 survive.
        Assert.Equal(("kept", "4 in 1..9"), (classless.GetId(), LevelOf(classless)));
        Assert.Equal(("model", "4 in 1..9"), (idless.GetId(), LevelOf(idless)));
        // A name that is readable but not allowed there costs the whole entry, so the model's
        // default level stands in with 0 in 0..0.
        Assert.Equal(("kept", "0 in 0..0"), (refused.GetId(), LevelOf(refused)));
        Assert.Equal(3, mends.ToString().Split("; ").Length);
    }

    private static string LevelOf(AttributableContainer holder) => holder.GetAttribute<DynamicsTag, LevelAttribute>() is { } level
        ? $"{level.Value} in {level.MinValue}..{level.MaxValue}"
        : "none";
}
