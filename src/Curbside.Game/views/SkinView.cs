using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Views;

/// <summary>
/// The skin page of the home screen: a row per bus skin to buy or wear, and a large preview of the skin
/// last picked. Rows are made once from the template row and refreshed each time the page shows.
/// </summary>
[ClassState]
public sealed class SkinView : Behaviour
{
    public const string ContentPath = "MidPart/Grid/ViewPort/Content";
    public const string PreviewPath = "MidPart/SkinShowFrame/SkinShowBg/ImgPar";
    public const string NamePath = "MidPart/SkinShowFrame/SkinName";
    public const string RowTemplateName = "Item";
    public const string IconPrefix = "skin_icon_";

    /// <summary>Columns of the row grid and the distance between row centres.</summary>
    public const int Columns = 3;
    public const float CellWidth = 320f;
    public const float CellHeight = 360f;

    public readonly List<SkinViewItem> items = new();

    public static SkinView? instance { get; private set; }

    /// <summary>The skin the preview shows, or -1 before the first.</summary>
    public int previewSkin { get; private set; } = -1;

    protected override void OnEnable()
    {
        instance = this;
        Transform.Find("AddBtnEditor")?.GameObject.SetActive(false);
        if (items.Count == 0)
        {
            MakeRows();
        }

        RefreshAll();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void RefreshAll()
    {
        foreach (var item in items)
        {
            item.Refresh();
        }
    }

    /// <summary>Shows the skin large with its name, the way the home screen shows the equipped bus.</summary>
    public void Preview(int skin)
    {
        previewSkin = skin;
        if (Transform.Find(PreviewPath) is { } par)
        {
            StartView.ShowSkin(par, "SkinImg", "shadow", skin);
        }

        Transform.FindComponent<TextSet>(NamePath)?.SetText("skinName" + skin.ToString(CultureInfo.InvariantCulture), true);
    }

    private void MakeRows()
    {
        var content = Transform.Find(ContentPath);
        var template = content?.Find(RowTemplateName)?.GameObject;
        if (content == null || template == null)
        {
            Log.Error("skin page has no row template " + ContentPath + "/" + RowTemplateName);
            return;
        }

        template.SetActive(false);
        for (var i = 0; i < GameConst.SkinCount; i++)
        {
            var row = Instantiate(template, content);
            row.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            row.SetActive(true);
            if (row.Rect != null)
            {
                row.Rect.AnchoredPosition = new System.Numerics.Vector2(
                    (i % Columns - (Columns - 1) / 2f) * CellWidth,
                    -CellHeight / 2 - i / Columns * CellHeight);
            }

            var item = row.GetComponent<SkinViewItem>() ?? row.AddComponent<SkinViewItem>();
            item.skinIndex = i;
            row.Transform.FindComponent<UIImageSpriteSet>("SkinImg")?.SetSpriteName(IconPrefix + i.ToString(CultureInfo.InvariantCulture));
            items.Add(item);
        }

        if (content.GameObject.Rect is { } rt)
        {
            var rows = (GameConst.SkinCount + Columns - 1) / Columns;
            rt.SizeDelta = rt.SizeDelta with { Y = rows * CellHeight + 40 };
        }
    }

    internal static void ResetStatics() => instance = null;
}
