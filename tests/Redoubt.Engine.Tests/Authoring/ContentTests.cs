/*
 * Checks how YAML content becomes objects, assets and scenes, and how its faults are reported. The
 * small classes at the top are authored types for the tests: a Knight with references, gear and an
 * event, a Banner asset, and a Lookout with a rule of its own. Tests hand named texts to a
 * TestWorld, instantiate or load one by its name and inspect the result or the error's message.
 * Base is the template that several of them extend or instantiate. The last tests run ContentCheck
 * over a whole set of content, including binary files damaged by Spoil.
 */
namespace Redoubt.Engine.Tests.Authoring;

/// <summary>
/// Gear is merged by class: an extending template that lists a class again changes the inherited
/// item instead of adding a second one.
/// </summary>
[OnePerClass]
public interface IGear;

public sealed class Boots : IGear
{
    /// <summary>
    /// The shorthand lets !Boots 11 set the size alone, which leaves an inherited tint as it was.
    /// </summary>
    [Authored(Shorthand = true)] public int Size { get; private set; }

    [Authored] public Color Tint { get; private set; } = Color.White;
}

public sealed class Cape : IGear;

public sealed class Banner : Asset
{
    [Authored] public string Motto { get; private set; } = null!;

    [Authored] public Banner? Rival { get; private set; }
}

public sealed class Knight : Component
{
    [Authored] private float _speed = 1;

    public float Speed => _speed;

    [Authored] public Knight? Squire { get; private set; }

    [Authored] public Transform? Post { get; private set; }

    [Authored] public Banner? Banner { get; private set; }

    /// <summary>
    /// Names a template rather than an object in the scene; a template that holds no Knight is
    /// refused.
    /// </summary>
    [Authored] public CatalogReference<Knight>? Heir { get; private set; }

    [Authored] public Dictionary<string, List<IGear>> Gear { get; private set; } = [];

    [Authored] public int[] Dice { get; private set; } = [];

    [Authored] public Curve? Courage { get; private set; }

    [Authored] public AuthoredEvent OnAlarm { get; private set; } = new();
}

/// <summary>Has a rule that only holds once its members are set.</summary>
public sealed class Lookout : Component, IValidated
{
    [Authored] public float Range { get; private set; } = 1;

    /// <summary>
    /// Null means no problem; a range of zero or less gives a message, which is reported at the
    /// component's place in the file.
    /// </summary>
    public string? FindProblem() => Range > 0 ? null : "a lookout must see some way";
}

public class ContentTests
{
    /// <summary>
    /// Gate is written as a bare name, both for post and as the target of a call, and a dot stands
    /// for the Knight's own object.
    /// </summary>
    private const string Base = """
        components:
          - !Knight
            speed: 2
            post: Gate
            dice: [1, 2]
            banner: { motto: Onward }
            gear:
              worn: [ !Boots { size: 9, tint: "#FF0000" }, Cape ]
            onAlarm: [ { target: Gate, call: SetActive, with: false }, { target: ., call: IsEnabled, with: false } ]
        children:
          Gate: { position: [1, 0, 0] }
          Moat:
        """;

    [Fact]
    public void A_template_that_extends_another_states_only_its_differences()
    {
        using var test = new TestWorld(("base", Base), ("heir", """
            extends: base
            components:
              - !Knight { dice: [6], gear: { worn: [ !Boots 11, !Cape removed ], spare: [ Cape ] } }
            children: { Gate: { scale: 2 }, Moat: ~ }
            """));

        var knight = test.Instantiate("heir").GetComponent<Knight>()!;

        // The heir's !Boots 11 overrode only the size, and !Cape removed took the cape out, which
        // leaves one item in worn.
        var boots = Assert.IsType<Boots>(Assert.Single(knight.Gear["worn"]));
        Assert.Equal((11, new Color(1, 0, 0)), (boots.Size, boots.Tint));
        Assert.IsType<Cape>(Assert.Single(knight.Gear["spare"]));
        Assert.Equal(2, knight.Speed);
        // A plain list such as dice replaces the inherited one, while gear is merged key by key
        // and class by class.
        Assert.Equal([6], knight.Dice);
        // The heir's Moat: ~ removes the inherited child, so Gate is the only one left, and it
        // keeps its position beside the new scale.
        Assert.Same(Assert.Single(knight.Transform.Children), knight.Post);
        Assert.Equal((Vector3.UnitX, new Vector3(2)), (knight.Post!.Position, knight.Post.Scale));
    }

    [Fact]
    public void References_and_calls_stay_inside_the_instance_whose_file_they_are_written_in()
    {
        // The scene has a root named Gate too, so a name looked up outside the instance would find
        // the wrong object.
        using var test = new TestWorld(("base", Base), ("court", """
            !Scene
            objects:
              First: { extends: base, components: [ !Knight { squire: Second } ] }
              Second: { extends: base }
              Gate:
            """));

        var roots = test.World.Scenes.LoadNow("court", SceneLoadMode.Single).Roots;
        var (first, second) = (roots[0].GetComponent<Knight>()!, roots[1].GetComponent<Knight>()!);
        second.OnAlarm.Invoke();

        Assert.Same(second, first.Squire);
        Assert.Equal(("First/Gate", true, true), (first.Post!.ToString(), first.Post.SceneObject.IsActive, first.IsEnabled));
        Assert.Equal(
            ("Second/Gate", false, false), (second.Post!.ToString(), second.Post.SceneObject.IsActive, second.IsEnabled));
    }

    [Fact]
    public void Instances_share_assets_and_nothing_else_and_worlds_share_nothing()
    {
        // The banners a and b refer to each other, so loading has to hand out a banner before its
        // members are complete. The motto C reaches b from c, which it extends.
        var content = TestWorld.ContentOf(
            null,
            ("base", Base),
            ("a", "!Banner { motto: A, rival: b }"),
            ("b", "{ extends: c, rival: a }"),
            ("c", "!Banner { motto: C }"));
        using var other = new TestWorld(content);
        using var test = new TestWorld(content);

        var (one, two) = (test.Instantiate("base").GetComponent<Knight>()!, test.Instantiate("base").GetComponent<Knight>()!);
        var banner = test.World.Catalog.Load<Banner>("a");

        Assert.Same(one.Banner, two.Banner);
        Assert.NotSame(one.Gear["worn"][0], two.Gear["worn"][0]);
        Assert.Equal(("C", banner), (banner.Rival!.Motto, banner.Rival.Rival));
        Assert.NotSame(banner, other.World.Catalog.Load<Banner>("a"));
    }

    /// <summary>
    /// Places are line and column, counted from 1. In the sped row two spaces, a dash, a space,
    /// !Knight, a space, a brace and a space take 14 columns, so the key starts at 15.
    /// </summary>
    [Theory]
    [InlineData("components:\n  - !Dragon", "broken.yaml:2:5: unknown class 'Dragon'")]
    [InlineData("components:\n  - !Boots", "broken.yaml:2:5: 'Boots' is not a Component")]
    [InlineData("components:\n  - !Knight { sped: 1 }", "broken.yaml:2:15: unknown key 'sped'")]
    [InlineData("name: A\nchilds: {}", "broken.yaml:2:1: unknown key 'childs'")]
    [InlineData("name: A\nname: B", "broken.yaml:2:1: the key 'name' is given twice")]
    [InlineData("components:\n  - !Knight { banner: {} }", "broken.yaml:2:23: a Banner needs a value for 'motto'")]
    [InlineData("components:\n  - !Knight { speed: fast }", "broken.yaml:2:22: expected a value of type Single")]
    [InlineData("components:\n  - !Knight { post: Nowhere }", "broken.yaml:2:21: there is no object 'Nowhere'")]
    [InlineData("components:\n  - !Knight { banner: lost }", "broken.yaml:2:23: there is no asset 'lost'")]
    [InlineData("components:\n  - !Knight { heir: empty }", "broken.yaml:2:21: 'empty' is a Template and gives no Knight")]
    [InlineData("components:\n  - !Knight { onAlarm: [ { target: ., call: Flee } ] }", "broken.yaml:2:45: nothing on 'broken'")]
    [InlineData("components:\n  - !Knight { onAlarm: [ { target: ., call: IsEnabled, with: true } ] }\n  - !UiRect",
        "broken.yaml:2:45: Knight and UiRect both have 'IsEnabled'")]
    [InlineData("components:\n  - !Knight { courage: [[1, 0], [0, 1]] }", "broken.yaml:2:24: a curve needs")]
    [InlineData("layer: Sky", "broken.yaml:1:8: unknown layer 'Sky'")]
    [InlineData("extends: loop", "broken.yaml:1:10: extending 'loop' leads back to this file")]
    [InlineData("children:\n  Inner: { extends: loop }", "broken.yaml:2:21: extending 'loop' leads back to this file")]
    [InlineData("name: [A\nlayer: B: C", "broken.yaml:")]
    [InlineData(" \n\n", "broken.yaml:1:1: the file is empty")]
    public void Broken_content_is_reported_with_its_place_and_leaves_nothing_behind(string yaml, string expected)
    {
        using var test = new TestWorld(("broken", yaml), ("loop", "extends: broken"), ("empty", "name: Empty"));

        var error = Assert.Throws<ContentException>(() => test.Instantiate("broken"));

        Assert.StartsWith(expected, error.Message);
        Assert.Empty(test.World.Scenes.Active.Roots);
    }

    [Fact]
    public void The_check_finds_each_fault_of_a_whole_folder_once_and_leaves_the_callers_world_alone()
    {
        var content = TestWorld.ContentOf(
            null,
            ("base", Base),
            ("typo", "components:\n  - !Knight { sped: 1 }"),
            ("heir", "extends: typo"),
            ("lost", "children:\n  Arm: { extends: nowhere }"),
            ("watch", "!Scene\nobjects:\n  Tower: { components: [ !Lookout { range: 0 } ] }"),
            ("flags/parts/plain", "!Banner {}"),
            ("flags/proud", "{ extends: flags/parts/plain, motto: Up }"));
        using var test = new TestWorld(content);

        // heir inherits typo's fault, which must be listed only once. flags/parts/plain lacks its
        // motto, but the filter exempts it from standing alone, and flags/proud supplies the
        // motto.
        var faults = ContentCheck.FaultsOf(content, standsAlone: address => !address.Contains("/parts/"));

        Assert.Collection(
            faults,
            fault => Assert.StartsWith("typo.yaml:2:15: unknown key 'sped'", fault.Message),
            fault => Assert.Equal("lost.yaml:2:19: there is no file 'nowhere' to extend", fault.Message),
            fault => Assert.Equal("watch.yaml:3:26: a lookout must see some way", fault.Message));
        Assert.Same(test.World, World.Current);
        Assert.Empty(test.World.Scenes.Loaded);
    }

    [Theory]
    [InlineData("sprites/arrow-down.png", "cut in half", "cut short")]
    [InlineData("sprites/arrow-down.png", "a byte changed in its pixels", "its pixels are spoilt")]
    [InlineData("sprites/arrow-down.png", "garbage", "not a PNG picture")]
    [InlineData("sounds/button.ogg", "cut in its headers", "not an Ogg Vorbis sound")]
    [InlineData("sounds/button.ogg", "garbage", "not an Ogg Vorbis sound")]
    [InlineData("fonts/default.ttf", "garbage", "not a TrueType font")]
    [InlineData("fonts/default.ttf", "cut in half", "cut short in its table")]
    [InlineData("fonts/default.ttf", "a byte changed in its glyphs", "its table 'glyf' is spoilt")]
    public void The_check_finds_a_picture_a_sound_or_a_font_that_cannot_be_used(string file, string spoiling, string fault)
    {
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var sound = File.ReadAllBytes(Path.Combine(Repository.Content, file));
        File.WriteAllBytes(path, Spoil(sound, spoiling));
        var content = TestWorld.ContentOf(folder.Path);

        // The undamaged file passes first, so the fault found below comes from the spoiling.
        // Cutting four characters turns the file name into an address, as in sounds/button.
        Assert.Empty(ContentCheck.FaultsOf(TestWorld.ContentOf(Repository.Content), address => address == file[..^4]));
        var only = Assert.Single(ContentCheck.FaultsOf(content, standsAlone: _ => true));
        // Compares only the start of the message; Math.Min keeps a shorter message from throwing,
        // so that the assertion can show it.
        Assert.Equal($"{path}: {fault}", only.Message[..Math.Min(only.Message.Length, path.Length + 2 + fault.Length)]);
    }

    private static byte[] Spoil(byte[] sound, string spoiling)
    {
        switch (spoiling)
        {
            case "cut in half":
                return sound[..(sound.Length / 2)];
            case "cut in its headers":
                return sound[..1000];
            case "a byte changed in its pixels":
                // A PNG chunk holds its type, then its data, then a checksum over both. The four
                // bytes of the type are skipped, so the change falls in the data and the checksum
                // no longer fits.
                var data = sound.AsSpan().IndexOf("IDAT"u8) + 4;
                var spoilt = sound.ToArray();
                spoilt[data + 40] ^= 0x5A;
                return spoilt;
            case "a byte changed in its glyphs":
                // The table's place is in its record of the font's directory, four bytes past its name.
                var record = sound.AsSpan().IndexOf("glyf"u8);
                var glyphs = sound.ToArray();
                // A directory record is a tag, a checksum, an offset and a length, four bytes
                // each, so record + 8 holds the table's big-endian offset from the start of the
                // file. The change lies 100 bytes into the table and leaves the recorded checksum
                // stale.
                glyphs[System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(sound.AsSpan(record + 8)) + 100] ^= 0x5A;
                return glyphs;
            default:
                // The same bytes come out on each run: 0, 138, 25 and so on, all below 251.
                return [.. Enumerable.Range(0, 4000).Select(i => (byte)((i * 7919) % 251))];
        }
    }
}
