/*
 * Checks how game objects form a tree: lookup by path or name, sibling order, reparenting, delayed
 * destruction and component search. xUnit builds a new instance for every test case, so the
 * constructor lays out the same small tree before each one. Tests reach nodes through
 * Transform.Find from root, which also sees inactive nodes, while GameObject.Find searches the
 * active objects by name or root path. Destroying needs a Host.Step to take effect; the other
 * changes are checked straight away.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

public sealed class ObjectTreeTests : EngineTest
{
    private readonly GameObject root;

    public ObjectTreeTests()
    {
        // Root / Panel / { Title, Buttons / { Ok, Ok(hidden twin) , Cancel } }
        root = Node("Root");
        var panel = Node("Panel", root);
        Node("Title", panel);
        var buttons = Node("Buttons", panel);
        Node("Ok", buttons);
        // The twin shares its name with an active sibling and comes second, so a lookup that
        // returned the last match would be noticed.
        Node("Ok", buttons).SetActive(false);
        Node("Cancel", buttons).SetActive(false);
    }

    [Theory]
    [InlineData("Panel", "Root/Panel")]
    [InlineData("Panel/Title", "Root/Panel/Title")]
    [InlineData("Panel/Buttons/Ok", "Root/Panel/Buttons/Ok")]
    [InlineData("Panel/Buttons/Cancel", "Root/Panel/Buttons/Cancel")]
    [InlineData("Panel//Buttons/", "Root/Panel/Buttons")]
    [InlineData("", "Root")]
    [InlineData("Title", null)]
    [InlineData("Panel/Missing/Ok", null)]
    [InlineData("Panel/Buttons/Ok/Deeper", null)]
    public void Transform_Find_follows_a_path_of_child_names(string path, string? expected)
    {
        // Names are matched one level at a time from root's children, so "Title" alone gives null
        // though it exists deeper. Empty segments are skipped: "Panel//Buttons/" ends at Buttons,
        // and an empty path gives root itself.
        var found = root.Transform.Find(path);
        Assert.Equal(expected, found?.GetPath());
    }

    [Fact]
    public void Transform_Find_takes_the_first_of_same_named_siblings_and_sees_inactive_ones()
    {
        var buttons = root.Transform.Find("Panel/Buttons")!;
        Assert.Same(buttons.GetChild(0), root.Transform.Find("Panel/Buttons/Ok"));
        Assert.NotNull(root.Transform.Find("Panel/Buttons/Cancel"));
    }

    [Theory]
    [InlineData("Root/Panel/Title", true)]
    [InlineData("/Root/Panel/Title", true)]
    [InlineData("Title", true)]
    [InlineData("Cancel", false)]
    [InlineData("Root/Panel/Buttons/Cancel", false)]
    [InlineData("Panel/Title", false)]
    public void GameObject_Find_sees_only_active_objects_and_paths_from_a_root(string query, bool found)
    {
        // A bare name matches at any depth, but a query with a slash must start at a root, with or
        // without a leading slash. "Panel/Title" therefore fails, because Panel has a parent.
        Assert.Equal(found, GameObject.Find(query) != null);
    }

    [Fact]
    public void GameObject_Find_skips_everything_under_an_inactive_parent()
    {
        // Title's own active flag stays set here; it drops out of the global search because its
        // parent is inactive.
        root.Transform.Find("Panel")!.GameObject.SetActive(false);
        Assert.Null(GameObject.Find("Title"));
        Assert.Null(GameObject.Find("Root/Panel/Title"));
        Assert.NotNull(root.Transform.Find("Panel/Title"));
    }

    [Fact]
    public void Sibling_index_moves_a_child_and_keeps_the_others_in_order()
    {
        var buttons = root.Transform.Find("Panel/Buttons")!;
        var cancel = buttons.Find("Cancel")!;
        cancel.SetAsFirstSibling();
        Assert.Equal(0, cancel.GetSiblingIndex());
        // The index counts places after the child has been taken out. From Cancel, Ok, Ok, moving
        // Cancel to 1 gives Ok, Cancel, Ok.
        cancel.SetSiblingIndex(1);
        Assert.Equal(["Ok", "Cancel", "Ok"], buttons.Children.Select(c => c.GameObject.Name));
        cancel.SetAsLastSibling();
        Assert.Equal(2, cancel.GetSiblingIndex());
        Assert.Equal(1, buttons.GetChild(1).GetSiblingIndex());
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var a = Node("A");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        a.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = Node("B");
        b.Transform.LocalPosition = new Vector3(1, 2, 3);

        b.Transform.SetParent(a.Transform);
        AssertNear(new Vector3(1, 2, 3), b.Transform.Position);
        // The parent is scaled by 2, so the child's local scale must become 1 / 2 = 0.5 to keep
        // its world size.
        AssertNear(new Vector3(0.5f, 0.5f, 0.5f), b.Transform.LocalScale);

        var c = Node("C");
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        c.Transform.SetParent(a.Transform, worldPositionStays: false);
        AssertNear(new Vector3(1, 0, 0), c.Transform.LocalPosition);

        // One unit along the parent's x, which points along world -z after a 90 degree turn, times scale 2.
        AssertNear(new Vector3(10, 0, -2), c.Transform.Position);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        var title = root.Transform.Find("Panel/Title")!;
        // Title is a grandchild of root, so comparing with direct children would not catch this
        // loop.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(title));
    }

    [Fact]
    public void Destroy_takes_the_subtree_at_the_end_of_the_frame()
    {
        var panel = root.Transform.Find("Panel")!.GameObject;
        var title = panel.Transform.Find("Title")!.GameObject;
        World.Destroy(panel);
        // Destroy only queues the object, so code running later in the same frame can still use
        // it.
        Assert.False(panel.IsDestroyed);
        Host.Step();
        Assert.True(panel.IsDestroyed);
        Assert.True(title.IsDestroyed);
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.Null(GameObject.Find("Title"));
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_and_its_parents()
    {
        var title = root.Transform.Find("Panel/Title")!.GameObject;
        var probe = title.AddComponent<Probe>();
        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        Assert.Same(probe, title.GetComponent<Probe>());
        Assert.Null(root.GetComponent<Probe>());

        var hidden = root.Transform.Find("Panel/Buttons/Cancel")!.GameObject.AddComponent<Probe>();
        Assert.Equal([probe], root.GetComponentsInChildren<Probe>());
        // Results come in tree order: Title stands before Buttons, so probe precedes hidden.
        Assert.Equal([probe, hidden], root.GetComponentsInChildren<Probe>(includeInactive: true));
        // The upward search starts at the object itself, which is where this probe sits.
        Assert.Same(probe, title.Transform.GetComponentInParent<Probe>());
    }

    /// <summary>
    /// Compares the length of the difference, not each axis by itself, so the tolerance covers the
    /// three axes together.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
