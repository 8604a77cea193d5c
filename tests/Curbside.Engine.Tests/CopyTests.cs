/*
 * Checks how World.Instantiate copies an object tree or a component: references into the tree must
 * move to the copy, while references out of it stay as they were. The constructor builds an
 * inactive Item template under Canvas/Layout with a Row that holds both kinds. The tests copy that
 * template, or toggles they add themselves, and compare the copy with its source. xUnit constructs
 * the class anew for each test, so changes to the template do not carry over.
 */
using System.Numerics;

namespace Curbside.Engine.Tests;

public sealed class CopyTests : EngineTest
{
    /// <summary>A row widget holding references into its own subtree and one outside it.</summary>
    private sealed class Row : Behaviour
    {
        public Label? Count;
        public Image? Icon;
        public GameObject? Outside;
        public List<Image> Parts = new();
        public Dictionary<string, Label> ByName = new();
        public Routine? Running;
        public int Clicks;
        /// <summary>
        /// Stays null until Awake has run, and also when Awake finds no Count child with a label.
        /// </summary>
        public string? CountSeenOnAwake;

        public void OnClick() => Clicks++;

        /// <summary>
        /// Looks the label up through the tree and not through the Count field, so the result shows
        /// whether the children were there when Awake ran.
        /// </summary>
        protected internal override void Awake() => CountSeenOnAwake = Transform.Find("Count")?.GetComponent<Label>()?.Text;
    }

    private readonly GameObject layout;
    private readonly GameObject template;
    private readonly Row row;

    public CopyTests()
    {
        var canvas = Ui.Canvas("Canvas", 0);
        layout = Ui.Node(canvas.Transform, "Layout", Vector2.Zero, new Vector2(600, 600));
        template = Ui.Node(layout.Transform, "Item", new Vector2(0, 100), new Vector2(500, 80));
        var icon = Ui.Image(template.Transform, "IconImg", new Vector2(-200, 0), new Vector2(60, 60), Color.Red);
        var count = Ui.Label(template.Transform, "Count", "x1", new Vector2(100, 0), new Vector2(200, 60));
        var button = Ui.Button(template.Transform, "Btn", new Vector2(200, 0), new Vector2(80, 60), Color.Green);
        // Added while the template is still active and after its children, so this Row wakes here
        // and already sees "x1".
        row = template.AddComponent<Row>();
        row.Count = count;
        row.Icon = icon;
        // The canvas is an ancestor of the template and so lies outside the copied tree.
        row.Outside = canvas;
        row.Parts.Add(icon);
        row.ByName["count"] = count;
        button.AddListener(row.OnClick);
        // Switched off last, so that copies start inactive and their Awake waits until a test
        // activates them.
        template.SetActive(false);
    }

    [Fact]
    public void A_copy_has_its_own_tree_and_components_that_point_into_it()
    {
        var copy = World.Instantiate(template, layout.Transform);
        copy.SetActive(true);
        var copyRow = copy.GetComponent<Row>()!;

        Assert.NotSame(row, copyRow);
        Assert.Same(layout.Transform, copy.Transform.Parent);
        Assert.Equal("Item", copy.Name);
        Assert.Equal(new Vector2(0, 100), copy.Rect!.AnchoredPosition);
        Assert.Same(copy.Transform.Find("Count")!.GetComponent<Label>(), copyRow.Count);
        Assert.Same(copy.Transform.Find("IconImg")!.GetComponent<Image>(), copyRow.Icon);
        Assert.Same(row.Outside, copyRow.Outside);
        // The list has to be rebuilt entry by entry: a new list whose single image is the copy's
        // own icon.
        Assert.Same(copyRow.Icon, Assert.Single(copyRow.Parts));
        Assert.NotSame(row.Parts, copyRow.Parts);
        Assert.Same(copyRow.Count, copyRow.ByName["count"]);

        // Changing the copy leaves the template alone.
        copyRow.Count!.Text = "x5";
        // Would empty the template's list as well if the two rows shared it.
        copyRow.Parts.Clear();
        Assert.Equal("x1", row.Count!.Text);
        Assert.Single(row.Parts);
    }

    [Fact]
    public void A_copy_keeps_the_originals_active_state_and_wakes_with_its_tree_complete()
    {
        // The template's Row woke during construction and holds "x1"; clearing it keeps a copied
        // value from passing as the copy's own Awake.
        row.CountSeenOnAwake = null;
        var copy = World.Instantiate(template, layout.Transform);
        Assert.False(copy.ActiveSelf);
        var copyRow = copy.GetComponent<Row>()!;
        Assert.Null(copyRow.CountSeenOnAwake);

        copy.SetActive(true);
        Assert.Equal("x1", copyRow.CountSeenOnAwake);
        Assert.True(copyRow.IsActiveAndEnabled);
    }

    [Fact]
    public void Button_handlers_bound_to_the_template_are_bound_to_the_copy()
    {
        var copy = World.Instantiate(template, layout.Transform);
        copy.SetActive(true);
        var copyRow = copy.GetComponent<Row>()!;
        // The template and the copy have the same path, but the template is inactive. The two
        // click counts show that the tap reached the copy and that its handler was bound to the
        // copy's Row.
        Assert.True(Host.Tap("Canvas/Layout/Item/Btn"));
        Assert.Equal(1, copyRow.Clicks);
        Assert.Equal(0, row.Clicks);
    }

    [Fact]
    public void Running_work_is_not_shared_and_a_component_copy_returns_the_matching_component()
    {
        template.SetActive(true);
        // Forever never finishes, so a null Running on the copy cannot come from the routine
        // having ended.
        row.Running = row.StartCoroutine(Forever());
        // Given a component, Instantiate copies the whole object that carries it and returns the
        // counterpart of that component on the copy.
        var copyRow = World.Instantiate(row, layout.Transform);
        Assert.Equal("Item", copyRow.Name);
        Assert.NotSame(row, copyRow);
        Assert.Null(copyRow.Running);

        // The label sits on a child, so just the Count object is copied, and it lands directly
        // under the layout and not under an Item.
        var copyLabel = World.Instantiate(row.Count!, layout.Transform);
        Assert.Equal("Count", copyLabel.Name);
        Assert.Equal("x1", copyLabel.Text);
        Assert.Same(layout.Transform, copyLabel.Transform.Parent);
    }

    [Fact]
    public void Copied_toggles_join_their_group_and_a_copied_group_keeps_only_its_own()
    {
        var canvas = GameObject.Find("Canvas")!;
        var group = canvas.AddComponent<ToggleGroup>();
        var t = Ui.Image(canvas.Transform, "T", Vector2.Zero, new Vector2(100, 100), Color.Gray).GameObject.AddComponent<Toggle>();
        t.Group = group;
        // The group is on the canvas, outside the copied object, so the copy keeps the same group
        // and joins it, making 2 toggles.
        var tCopy = World.Instantiate(t, canvas.Transform);
        Assert.Equal(2, group.Toggles.Count);
        Assert.Same(group, tCopy.Group);

        var box = Ui.Node(canvas.Transform, "Box", Vector2.Zero, new Vector2(100, 100));
        var inner = box.AddComponent<ToggleGroup>();
        Ui.Node(box.Transform, "A", Vector2.Zero, new Vector2(10, 10)).AddComponent<Toggle>().Group = inner;
        // Here the group is inside the copied tree, so the copied toggle must belong to the copied
        // group. One toggle in each group shows that neither picked up the other's.
        var boxCopy = World.Instantiate(box, canvas.Transform);
        var innerCopy = boxCopy.GetComponent<ToggleGroup>()!;
        Assert.Same(boxCopy.Transform.Find("A")!.GetComponent<Toggle>(), Assert.Single(innerCopy.Toggles));
        Assert.Single(inner.Toggles);
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
