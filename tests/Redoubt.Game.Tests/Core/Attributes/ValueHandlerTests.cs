/*
 * Builds a sign with a label and a two-material renderer and checks how the string, material and
 * mesh handlers carry attribute values over to them. Values are set while the sign is active and
 * again while it is inactive, and the outcome is compared after it has been switched back on.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Core.Attributes;

public class ValueHandlerTests
{
    [Fact]
    public void A_label_catches_up_when_it_is_enabled_while_looks_follow_only_the_changes_that_they_hear()
    {
        // The name Other under StaticsTag is a decoy: the handlers are bound to DynamicsTag, so
        // the label must read North.
        using var test = new TestGame(TestGame.EmptyMission, ("sign", """
            components:
              - !Unit
                attributes:
                  StaticsTag: [ !NameAttribute Other ]
                  DynamicsTag: [ !NameAttribute North, !MaterialAttribute {}, !MeshAttribute {},
                    !RendererAttribute Post, !MeshSourceAttribute Post ]
              - !StringAttributeHandler { tag: DynamicsTag, text: Board }
              - !MaterialAttributeHandler { tag: DynamicsTag, materialIndex: 1 }
              - !MeshAttributeHandler { tag: DynamicsTag }
            children:
              Board: { components: [ !UiRect {}, !Label {} ] }
              Post: { components: [ !MeshRenderer { materials: [ {}, {} ] } ] }
            """));
        var sign = test.Instantiate("sign");
        var (holder, label, post) =
            (sign.GetComponent<Unit>()!, sign.GetComponentInChildren<Label>()!, sign.GetComponentInChildren<MeshRenderer>()!);
        var (paint, mesh) = (new Material(), new Mesh());
        Assert.Equal("North", label.Text);

        holder.RequireAttribute<DynamicsTag, MaterialAttribute>().SetValue(paint);
        holder.RequireAttribute<DynamicsTag, MeshAttribute>().SetValue(mesh);
        sign.SetActive(false);
        holder.RequireAttribute<DynamicsTag, NameAttribute>().SetValue("South");
        // The handlers hear nothing while the sign is off. Once it is on again the label reads the
        // current name, South, but this second mesh is not fetched, so the post still shows the
        // first.
        holder.RequireAttribute<DynamicsTag, MeshAttribute>().SetValue(new Mesh());
        sign.SetActive(true);

        Assert.Equal(("South", paint, mesh), (label.Text, post.Materials[1], post.Mesh));
        // The handler is set to material index 1, so the material at index 0 must stay as it was.
        Assert.NotSame(paint, post.Materials[0]);
    }
}
