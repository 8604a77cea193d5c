/*
 * Lists the languages to choose from by cloning one template row for each LanguageType value.
 * Start builds and arranges the rows once, marking the current language; after that each
 * LanguageViewItem handles its own switch, and this view only opens and closes.
 */
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>The eleven languages, each named in its own script; choosing one switches every text at once.</summary>
[ClassState]
public sealed class LanguageView : Behaviour
{
    public const string Path = "UI/Common/LanguageView";
    public const string ContentPath = "Grid/ViewPort/Content";
    public const string ItemPath = "Grid/ViewPort/Content/Item";

    private static GameObject? viewObj;

    private readonly List<LanguageViewItem> rows = new();

    public IReadOnlyList<LanguageViewItem> Rows => rows;

    public static GameObject? OpenLanguageView()
    {
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    protected override void Start()
    {
        var content = Transform.Find(ContentPath);
        var item = Transform.Find(ItemPath);
        // Without the template or its parent the list stays empty, but the dialog can still be
        // closed.
        if (content == null || item == null)
        {
            Log.Error("LanguageView has no row template " + ItemPath);
            return;
        }

        var current = PlayerInfoCtrl.GetClientLanguageType();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            var copy = Instantiate(item.GameObject, content);
            copy.Name = "Item" + (int)language;
            // Shows the copy even if the template it came from is inactive.
            copy.SetActive(true);
            var row = copy.GetOrAddComponent<LanguageViewItem>();
            row.Fill(language, language == current);
            rows.Add(row);
        }

        // Hidden only after the copying; the template is not in rows, so the grid is arranged for
        // the real rows alone.
        item.GameObject.SetActive(false);
        LanguageGrid.Arrange(content, rows.Count);
    }

    public void OnClickClose()
    {
        AudioManager.PlaySound(AudioType.CommonClick);
        CloseView();
    }

    internal static void ResetStatics() => viewObj = null;
}
