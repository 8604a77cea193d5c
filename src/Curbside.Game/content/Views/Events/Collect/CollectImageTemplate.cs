/*
 * Builds the view for one enlarged album picture: frame and picture are siblings on the same
 * centre with the same pop-in, so they grow as one, and the close button calls the
 * CollectImageView on the root.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Events;
using static Curbside.Game.Content.Views.DialogKit;

namespace Curbside.Game.Content.Views;

/// <summary>One album picture full size in a cream frame, with a close button.</summary>
internal static class CollectImageTemplate
{
    public const float PictureSize = 880;

    public static GameObject Build(Transform? parent)
    {
        var root = Root(parent, "CollectImageView");
        var view = root.AddComponent<CollectImageView>();
        // The extra 48 leaves a border of 24 on each side: 928 for the frame against 880 for the
        // picture.
        var frame = CollectParts.PictureFrame(root.Transform, "Frame", new Vector2(0, 40), new Vector2(PictureSize + 48, PictureSize + 48)).GameObject;
        PopIn(frame);

        var picture = Ui.Node(root.Transform, CollectImageView.ImagePath, new Vector2(0, 40), new Vector2(PictureSize, PictureSize));
        picture.AddComponent<Image>().RaycastTarget = false;
        PopIn(picture);
        CloseButton(root.Transform, new Vector2(440, 520), CollectImageView.CloseBtnPath).AddListener(view.OnClickClose);
        return root;
    }
}
