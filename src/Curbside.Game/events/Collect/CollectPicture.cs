using Curbside.Engine;
using Curbside.Game.Content.Views;

namespace Curbside.Game.Events;

/// <summary>Puts the full picture of an album position on an image element.</summary>
internal static class CollectPicture
{
    public static void Show(Transform root, string path, int position)
    {
        var go = DialogParts.Find(root, path);
        if (go == null)
        {
            return;
        }

        var file = CollectData.PicturePath(position);
        if (file == null)
        {
            Log.Warning("no album picture at position " + position);
        }

        CollectUi.SetSprite(go, file);
    }
}
