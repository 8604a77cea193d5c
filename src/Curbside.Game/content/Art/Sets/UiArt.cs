/*
 * Lists the interface pictures as art entries, each pairing a path under one folder with a size
 * and a painter: the square icons of three sets first, then panels with their own size and border.
 */
namespace Curbside.Game.Content.Art.Sets;

/// <summary>The interface icons and nine-slice panels under "Sprite/UI/".</summary>
internal static class UiArt
{
    public const string Folder = "Sprite/UI/";
    public const int IconSize = 160;

    public static IEnumerable<ArtEntry> Entries()
    {
        foreach (var (name, paint) in RewardIcons.All().Concat(ControlIcons.All()).Concat(SymbolIcons.All()))
        {
            yield return ArtEntry.Of(Folder + name, IconSize, IconSize, paint);
        }

        foreach (var panel in Panels.All())
        {
            yield return ArtEntry.Of(Folder + panel.Name, panel.Width, panel.Height, panel.Paint, panel.Border);
        }
    }
}
