using Curbside.Engine;
using Curbside.Game.Views;

namespace Curbside.Game.Events;

/// <summary>
/// Reveals a picture the album has just completed. Closing it lets the home screen go on and starts the
/// album widget's next round with the crystals carried over.
/// </summary>
[ClassState]
public sealed class CollectNewView : Behaviour
{
    public const string Path = "UI/Common/CollectNewView";
    public const string ImagePath = "Image";
    public const string CloseBtnPath = "CloseBtn";

    private static GameObject? viewObj;

    /// <summary>Album position of the picture on show; -1 when the view is closed.</summary>
    public static int position { get; private set; } = -1;

    public static bool IsOpen => viewObj is { IsDestroyed: false };

    /// <summary>Raised after the view has closed, with the position it showed.</summary>
    public static event Action<int>? Closed;

    public static GameObject? OpenCollectNewView(int picture)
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
        var shown = position;
        ViewManager.CloseView(viewObj);
        viewObj = null;
        position = -1;
        Closed?.Invoke(shown);
    }

    public void OnClickClose() => CloseView();

    protected override void Awake() => CollectPicture.Show(Transform, ImagePath, position);

    internal static void ResetStatics()
    {
        viewObj = null;
        position = -1;
        Closed = null;
    }
}
