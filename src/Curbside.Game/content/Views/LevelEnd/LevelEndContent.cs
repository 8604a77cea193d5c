/*
 * Connects view paths to the template builders that make them, then fills static tables of
 * delegates. LevelEndLinks carries calls to the current level, while LevelDialogs and DialogLinks
 * carry calls that open these views or show a toast. Register is the single entry point and runs
 * both wiring steps. The level delegates capture no level but look it up on each call, so one
 * registration keeps working when a level is replaced.
 */
using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Home;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.LevelEnd;

/// <summary>
/// Registers the level-end and common views and wires them to the level, the HUD and the settings
/// dialog, which reach them through their link tables.
/// </summary>
public static class LevelEndContent
{
    public static void Register()
    {
        Resources.RegisterTemplate(FinishView.Path, FinishTemplate.Build);
        Resources.RegisterTemplate(FailView.Path, FailTemplates.BuildFailView);
        Resources.RegisterTemplate(BombFailView.Path, FailTemplates.BuildBombFailView);
        Resources.RegisterTemplate(FailConfirmView.Path, ConfirmTemplates.BuildFailConfirmView);
        Resources.RegisterTemplate(ReturnConfirmView.Path, ConfirmTemplates.BuildReturnConfirmView);
        Resources.RegisterTemplate(NotEnoughHeart.Path, NotEnoughHeartTemplate.Build);
        Resources.RegisterTemplate(ScoreView.Path, ScoreTemplate.Build);
        Resources.RegisterTemplate(TopLayerView.Path, TopLayerTemplate.Build);
        Resources.RegisterTemplate(RewardView.Path, RewardTemplate.Build);
        Resources.RegisterTemplate(GetItemView.Path, GetItemTemplate.Build);
        SceneManager.Register(LevelEndPreview.SceneName, LevelEndPreview.Build);
        WireLevel();
        WireOpeners();
    }

    /// <summary>
    /// Gives null both when no level exists and when Instance still refers to a destroyed one, a
    /// case that ?. alone would let through. Thus, without a live level, the counts below read 0,
    /// the flags read false and the commands do nothing.
    /// </summary>
    private static GameLogic? Level => GameLogic.Instance is { IsDestroyed: false } g ? g : null;

    private static void WireLevel()
    {
        LevelEndLinks.FailCount = static () => Level?.failCount ?? 0;
        LevelEndLinks.CollectFlagCount = static () => Level?.collectFlagCount ?? 0;
        LevelEndLinks.HeartTaken = static () => Level?.heartTaken ?? false;
        LevelEndLinks.ReturnHeart = static () => Level?.ReturnHeart();
        LevelEndLinks.ForfeitHeart = static evenWithoutMove => Level?.ForfeitHeart(evenWithoutMove) ?? false;
        LevelEndLinks.ClearFailHasOpened = static () =>
        {
            if (Level is { } level)
            {
                level.FailHasOpened = false;
            }
        };
        // Two steps in order: the extra wait item is used, then the failed state is cleared. The
        // ClearFailState link performs the second step alone. Level is looked up afresh for each
        // step.
        LevelEndLinks.ContinueWithExtraSeat = static () =>
        {
            Level?.UseExtraWaitItem();
            Level?.ClearFailState();
        };
        LevelEndLinks.ClearFailState = static () => Level?.ClearFailState();
        LevelEndLinks.RestartLevel = static () => Level?.RestartLevel();
        LevelEndLinks.NextLevel = static () => Level?.NextLevel();
        LevelEndLinks.OpenUnlockRoleTypeView = static () => UnlockRoleTypeView.OpenUnlockRoleTypeView();
    }

    private static void WireOpeners()
    {
        LevelDialogs.OpenFinishView = static () => FinishView.OpenFinishView();
        LevelDialogs.OpenFailView = static () => FailView.OpenFailView();
        LevelDialogs.OpenBombFailView = static () => BombFailView.OpenBombFailView();
        LevelDialogs.OpenFailConfirmView = static () => FailConfirmView.OpenFailConfirmView();
        // The ShowToast entries of the two tables are bound to different TopLayerView methods, so
        // they are not interchangeable.
        LevelDialogs.ShowToast = TopLayerView.ShowFloatingTextTip;
        DialogLinks.ShowToast = TopLayerView.ShowFloatingTip;
        DialogLinks.OpenReturnConfirmView = static () => ReturnConfirmView.OpenReturnConfirmView();
    }
}
