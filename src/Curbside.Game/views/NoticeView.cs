/*
 * Shows a timed banner for the current level's difficulty. OpenNoticeView creates the object and
 * keeps it in the static viewObj. Start then runs Show as a coroutine, which waits frame by frame
 * until a level is running, fills sprites and title from the level's difficult text, holds for
 * ShowSeconds and closes its own object.
 */
using System.Collections;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Profile;

namespace Curbside.Game.Views;

/// <summary>A short banner announcing a hard level; it closes itself.</summary>
[ClassState]
public sealed class NoticeView : Behaviour
{
    public const string Path = "UI/GameScene/NoticeView";
    public const string OffsetPath = "offset";
    public const float ShowSeconds = 1.3f;
    public const int CycleMax = 10000;

    private static GameObject? viewObj;

    /// <summary>Frames left to wait for the level controller.</summary>
    public int waitCount = CycleMax;

    public static GameObject? OpenNoticeView()
    {
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    protected override void Start() => StartCoroutine(Show());

    private IEnumerator Show()
    {
        // The notice may open while the level is still being built; it waits for the controller.
        while (!DialogLinks.IsLevelRunning())
        {
            // The count drops before the test, so a fresh notice lets 9998 frames pass and gives
            // up on the check that brings it to 1.
            if (--waitCount <= 1)
            {
                Log.Info("cycleMax break");
                yield break;
            }

            yield return null;
        }

        Fill(ConfigCtrl.GetLevelData(PlayerInfoCtrl.GetCurLevel())?.difficult ?? string.Empty);
        yield return new WaitForSeconds(ShowSeconds);
        CloseOwn();
    }

    private void Fill(string d)
    {
        var offset = Transform.Find(OffsetPath);
        if (offset == null)
        {
            return;
        }

        DialogParts.SetSprite(offset, "SignSprite", "NBoss" + d);
        DialogParts.SetSprite(offset, "DifSprite", "Dif" + d);
        DialogParts.SetSprite(offset, "NLSprite", "NL" + d);
        // Text that does not parse as an integer counts as 2 and is titled hardLevel, while "3"
        // gives superHardLevel. The sprite names above use the text itself, not this number.
        var hard = int.TryParse(d, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level) ? level : 2;
        DialogParts.SetKey(offset, "Title", hard >= 3 ? "superHardLevel" : "hardLevel");
    }

    private void CloseOwn()
    {
        // Another open may have replaced viewObj while this notice was showing. In that case only
        // this object is closed, and viewObj keeps pointing at the newer one.
        if (viewObj == GameObject)
        {
            CloseView();
        }
        else
        {
            ViewManager.CloseView(GameObject);
        }
    }

    internal static void ResetStatics() => viewObj = null;
}
