/*
 * Lists lazily the canvases to draw for each bus skin, pairing a sprite path and size with a paint
 * callback. The top-view size comes from SkinTopDown and the showcase size from SkinSide.Layout.
 */
namespace Curbside.Game.Content.Art.Sets;

/// <summary>Sprite paths of the nine bus skins: top views per colour, doors, showcase pictures and shadows.</summary>
internal static class SkinArt
{
    public const int SkinCount = 9;

    public static IEnumerable<ArtEntry> Entries()
    {
        for (var skin = 0; skin < SkinCount; skin++)
        {
            // A for variable is shared by its iterations, and a callback may run after the loop
            // has moved on, so each callback captures its own copy instead of seeing a later
            // value.
            var s = skin;
            for (var colour = 0; colour < SkinColors.Count; colour++)
            {
                var c = colour;
                yield return ArtEntry.Of($"Skin/{s}/{c}", SkinTopDown.Width, SkinTopDown.Height, r => SkinTopDown.Paint(r, s, c));
                if (SkinColors.DoorCount[s] >= 1)
                {
                    yield return ArtEntry.Of($"Skin/{s}/D1_{c}", 96, 30, r => SkinTopDown.Door(r, c, false));
                }

                if (SkinColors.DoorCount[s] >= 2)
                {
                    yield return ArtEntry.Of($"Skin/{s}/D2_{c}", 96, 30, r => SkinTopDown.Door(r, c, true));
                }
            }

            var (w, h, _, _) = SkinSide.Layout[s];
            yield return ArtEntry.Of("Skin/Main/" + s, w, h, r => SkinSide.Paint(r, s));
            yield return ArtEntry.Of(s == 0 ? "Skin/shadow" : "Skin/shadow" + s, (int)(w * 0.92f), 80, SkinSide.Shadow);
        }
    }
}
