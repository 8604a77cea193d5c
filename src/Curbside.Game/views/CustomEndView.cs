/*
 * Shows one view for both results of a custom level, with just the title key differing. Open keeps
 * the opened object in the static viewObj, and Awake wires the two buttons. Either button closes
 * that object and clears the field before it restarts the level or goes home.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Content.Views.Common;

namespace Curbside.Game.Views;

/// <summary>The end of a custom level, won or lost: play it again or go home. Nothing is paid or taken.</summary>
[ClassState]
public sealed class CustomEndView : Behaviour
{
    public const string Path = "UI/GameScene/CustomEndView";
    public const string TitlePath = "OpenAnim/bg/Title";
    public const string RetryPath = "OpenAnim/RetryBtn";
    public const string HomePath = "OpenAnim/HomeBtn";

    private static GameObject? viewObj;

    public static void OpenWon() => Open("levelComplete");

    public static void OpenFailed() => Open("levelFailed");

    private static void Open(string titleKey)
    {
        // An earlier view is closed first, because viewObj holds a single object and the next line
        // overwrites it.
        ViewManager.CloseView(viewObj);
        viewObj = ViewManager.OpenView(Path);
        if (viewObj?.GetComponent<CustomEndView>() is { } view)
        {
            ViewParts.SetKey(view, TitlePath, titleKey);
        }
    }

    protected override void Awake()
    {
        ViewParts.OnClick(this, RetryPath, OnClickRetry);
        ViewParts.OnClick(this, HomePath, OnClickHome);
    }

    public void OnClickRetry()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        LevelEndLinks.RestartLevel();
    }

    public void OnClickHome()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
        CustomLevel.GoHome();
    }

    internal static void ResetStatics() => viewObj = null;
}
