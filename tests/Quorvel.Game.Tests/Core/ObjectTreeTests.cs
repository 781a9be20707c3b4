/*
 * Checks the Modules helpers that work on trees of game objects: finding a child by name, setting
 * layers, switching renderers, and attaching, hiding and removing worn models. The tests build
 * small trees by hand, call a helper and inspect the objects they kept hold of. SetModelUseItem
 * depends on the template's ItemAddHero records: the body code selects a record, the record names
 * a bone, and the model goes under that bone in the hero. Tests that attach models keep a
 * HeadlessHost alive while they run.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

public class ObjectTreeTests : SharedStateScope
{
    private static GameObject Child(GameObject parent, string name) => new(name, parent.transform);

    [Fact]
    public void GetChildObject_searches_a_childs_own_subtree_before_its_next_sibling()
    {
        // Hero holds Body/Spine/Hand and, after Body, a second Hand. The deep one is found first
        // although the other is nearer the root, and only renaming it lets the search reach the
        // later one.
        var root = GameObject.CreateTemplate("Hero");
        var first = Child(root, "Body");
        var deep = Child(Child(first, "Spine"), "Hand");
        var later = Child(root, "Hand");

        Assert.Same(deep.transform, Modules.GetChildObject(root.transform, "Hand"));
        deep.name = "Finger";
        Assert.Same(later.transform, Modules.GetChildObject(root.transform, "Hand"));
        // The search covers descendants only, so the root's own name is not a match.
        Assert.Null(Modules.GetChildObject(root.transform, "Hero"));
        Assert.Null(Modules.GetChildObject(root.transform, "Tail"));
    }

    [Fact]
    public void SetLayer_changes_the_parent_alone_or_the_whole_tree()
    {
        GameLayers.Register();
        var heroLayer = LayerMask.NameToLayer("PYX-Hero");
        var root = GameObject.CreateTemplate("Preview");
        var child = Child(root, "Body");
        var grandChild = Child(child, "Head");

        Modules.SetLayer(root, "PYX-Hero", false);
        Assert.Equal((heroLayer, 0, 0), (root.layer, child.layer, grandChild.layer));

        Modules.SetLayer(root, "PYX-Hero", true);
        Assert.Equal((heroLayer, heroLayer, heroLayer), (root.layer, child.layer, grandChild.layer));

        // An unknown layer name leaves the layers as they are.
        Modules.SetLayer(root, "No such layer", true);
        Assert.Equal(heroLayer, grandChild.layer);
    }

    [Fact]
    public void SetAllRenderer_leaves_named_children_and_their_subtrees_alone()
    {
        var root = GameObject.CreateTemplate("Hero");
        var own = root.AddComponent<MeshRenderer>();
        var body = Child(root, "Body").AddComponent<MeshRenderer>();
        var skis = Child(root, "Skis");
        var board = skis.AddComponent<MeshRenderer>();
        var boardPart = Child(skis, "Deck").AddComponent<MeshRenderer>();
        var plain = Child(root, "Empty");
        var underPlain = Child(plain, "Shoe").AddComponent<MeshRenderer>();

        // A listed name shuts off its whole branch, so Deck stays enabled although only Skis is
        // listed. Empty has no renderer, but the walk still goes through it to reach Shoe.
        Modules.SetAllRenderer(root.transform, ["Skis"], false);

        Assert.False(own.enabled);
        Assert.False(body.enabled);
        Assert.False(underPlain.enabled);
        Assert.True(board.enabled);
        Assert.True(boardPart.enabled);

        Modules.SetAllRenderer(root.transform, [], true);
        Assert.True(own.enabled && body.enabled && underPlain.enabled);
    }

    /// <summary>
    /// A template scaled by 2 with two records: B1 goes on Foot, which the heroes in these tests
    /// have, and B2 on Tail, which they lack.
    /// </summary>
    private static GameObject BoardTemplate()
    {
        var board = GameObject.CreateTemplate("Skis001");
        board.transform.localScale = new Vector3(2, 2, 2);
        board.AddComponent<ItemAddHero>().setupItem =
        [
            new SetupItemBody { codeBody = "B1", nameBoneAdd = "Foot", localPoint = new Vector3(0, -0.5f, 0.1f), localAngle = new Vector3(0, 90, 0), localScale = new Vector3(1, 0.5f, 3) },
            new SetupItemBody { codeBody = "B2", nameBoneAdd = "Tail", localPoint = Vector3.One },
        ];
        return board;
    }

    [Fact]
    public void SetModelUseItem_places_a_named_clone_on_the_bone_of_the_body()
    {
        using var host = new HeadlessHost();
        var hero = new GameObject("Hero");
        var foot = Child(Child(hero, "Leg"), "Foot");
        // The hero stands away from the origin, so a world position used in place of a local one
        // would give a different result.
        hero.transform.position = new Vector3(5, 0, 0);

        var item = Modules.SetModelUseItem(hero.transform, "B1", BoardTemplate(), "Skis", true);

        Assert.NotNull(item);
        Assert.Equal("Skis", item.name);
        Assert.Same(foot.transform, item.transform.parent);
        Assert.Equal(new Vector3(0, -0.5f, 0.1f), item.transform.localPosition);
        Assert.Equal(90f, item.transform.localEulerAngles.Y, 3);
        // The template's scale is multiplied by the record's, axis by axis: 2 * 1, 2 * 0.5 and 2 *
        // 3. With false as the last argument, as below, the template's scale stays as it is.
        Assert.Equal(new Vector3(2, 1, 6), item.transform.localScale);

        var unscaled = Modules.SetModelUseItem(hero.transform, "B1", BoardTemplate(), "Skis2", false);
        Assert.Equal(new Vector3(2, 2, 2), unscaled!.transform.localScale);
    }

    /// <summary>
    /// B9 has no record at all; B2 has one, but its bone is missing from the hero. Both end in
    /// null.
    /// </summary>
    [Theory]
    [InlineData("B9")]
    [InlineData("B2")]
    public void SetModelUseItem_attaches_nothing_without_a_record_or_a_bone(string codeBody)
    {
        using var host = new HeadlessHost();
        var hero = new GameObject("Hero");
        Child(Child(hero, "Leg"), "Foot");

        Assert.Null(Modules.SetModelUseItem(hero.transform, codeBody, BoardTemplate(), "Skis", true));
        // No clone may be left under the hero after the failed call.
        Assert.Null(Modules.GetChildObject(hero.transform, "Skis"));
    }

    [Fact]
    public void Worn_models_are_hidden_or_removed_by_name()
    {
        using var host = new HeadlessHost();
        var hero = new GameObject("Hero");
        Child(Child(hero, "Leg"), "Foot");
        var board = BoardTemplate();
        var item = Modules.SetModelUseItem(hero.transform, "B1", board, "Skis", true)!;

        Modules.HideModelUseItem(hero.transform, "Skis");
        Assert.False(item.activeSelf);

        Modules.RemoveModelUseItem(hero.transform, "Skis");
        // Removing a name that is not there must pass without an exception.
        Modules.RemoveModelUseItem(hero.transform, "Nothing");
        host.RunFrame();
        Assert.False(item.activeInHierarchy);
        Assert.Null(Modules.GetChildObject(hero.transform, "Skis"));

        // Taking the item again puts the kept model back on the bone, shown.
        var again = Modules.SetModelUseItem(hero.transform, "B1", board, "Skis", true)!;
        // The removed model is reused, not cloned again. Its scale is still (2, 1, 6); applying
        // the record to it a second time would give (2, 0.5, 18).
        Assert.Same(item, again);
        Assert.Equal(new Vector3(2, 1, 6), again.transform.localScale);
        Assert.True(again.activeInHierarchy);
        Assert.Same(again, Modules.GetChildObject(hero.transform, "Skis")?.gameObject);
    }
}
