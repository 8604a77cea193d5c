using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>One completed album picture full size, opened from its row in the album.</summary>
[ClassState]
public sealed class CollectImageView : Behaviour
{
    public const string Path = "UI/Common/CollectImageView";
    public const string ImagePath = "Image";
    public const string CloseBtnPath = "CloseBtn";

    private static GameObject? viewObj;

    /// <summary>Album position of the picture on show; -1 when the view is closed.</summary>
    public static int position { get; private set; } = -1;

    public static bool IsOpen => viewObj is { IsDestroyed: false };

    public static GameObject? OpenCollectImageView(int picture)
    {
        if (IsOpen)
        {
            return null;
        }

        position = picture;
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        position = -1;
    }

    public void OnClickClose() => CloseView();

    protected override void Awake() => CollectPicture.Show(Transform, ImagePath, position);

    internal static void ResetStatics()
    {
        viewObj = null;
        position = -1;
    }
}
