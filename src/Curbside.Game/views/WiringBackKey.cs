using Curbside.Engine;
using Curbside.Game.Board;
using Curbside.Game.Config;
using Curbside.Game.Home;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>
/// Esc (or a device's back key) answers the dialog on top the way its own "no" would: its close button,
/// or the button that stands for it, so whatever the dialog undoes on the level is undone. Dialogs that
/// must be answered (the level's end and continue offers) ignore it. With no dialog open, a running
/// level opens its settings; the home screen does nothing. A full-screen ad or the store's purchase
/// sheet in front takes it first.
/// </summary>
public sealed class BackKey : Behaviour
{
    public const string CloseButtonName = "CloseBtn";

    // What the key does on dialogs without a close button; null means the dialog must be answered.
    private static readonly Dictionary<Type, Action<Component>?> Answers = new()
    {
        [typeof(ReturnConfirmView)] = static c => ((ReturnConfirmView)c).OnClickKeepPlaying(),
        [typeof(TipsView)] = static c => ((TipsView)c).OnClickConfirm(),
        [typeof(UnlockItemVIew)] = static c => ((UnlockItemVIew)c).OnClickGetItem(),
        [typeof(UnlockRoleTypeView)] = static c => ((UnlockRoleTypeView)c).OnClickContinue(),
        [typeof(NoticeView)] = static _ => NoticeView.CloseView(),
        [typeof(FinishView)] = null,
        [typeof(FailView)] = null,
        [typeof(BombFailView)] = null,
        [typeof(RewardView)] = null,
    };

    // Views that stay open under the dialogs rather than being dialogs themselves.
    private static readonly Type[] Layers = [typeof(GameSceneView), typeof(TopLayerView), typeof(GetItemView)];

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Back) || Input.GetPadDown(PadButton.B))
        {
            Guarded.Run(Back);
        }
    }

    /// <summary>What one press of the key does.</summary>
    public static void Back()
    {
        if (AdStage.Current is { IsShowing: true } stage)
        {
            stage.CloseCurrent();
            return;
        }

        // The store's purchase sheet sits above everything: the key cancels it, as its button would.
        if (SandboxStore.Dialog != null)
        {
            SandboxStore.Close();
            return;
        }

        if (TopDialog() is { } dialog)
        {
            Answer(dialog);
            return;
        }

        if (GameSceneView.instance is { IsDestroyed: false } hud && GameLogic.Instance is { IsDestroyed: false, Model: { IsWon: false, IsFailed: false } })
        {
            hud.OnClickSettingBtn();
        }
    }

    /// <summary>The open dialog with the highest sorting order (the later opened on a tie), or null.</summary>
    public static GameObject? TopDialog()
    {
        GameObject? top = null;
        var best = int.MinValue;
        foreach (var canvas in ViewManager.viewCanvases)
        {
            if (canvas.IsDestroyed || !canvas.GameObject.ActiveInHierarchy || IsLayer(canvas.GameObject))
            {
                continue;
            }

            if (canvas.SortingOrder >= best)
            {
                best = canvas.SortingOrder;
                top = canvas.GameObject;
            }
        }

        return top;
    }

    /// <summary>A screen that stays open under the dialogs (the level's HUD, the top layer): the keys are the game's there.</summary>
    public static bool IsPassiveLayer(Canvas layer) => layer != null && IsLayer(layer.GameObject);

    private static bool IsLayer(GameObject view)
    {
        foreach (var c in view.Components)
        {
            if (Array.IndexOf(Layers, c.GetType()) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    private static void Answer(GameObject dialog)
    {
        foreach (var c in dialog.Components)
        {
            if (Answers.TryGetValue(c.GetType(), out var answer))
            {
                answer?.Invoke(c);
                return;
            }
        }

        var close = FindCloseButton(dialog.Transform);
        if (close != null)
        {
            close.Click();
        }
        else
        {
            Log.Info("back key: " + dialog.Name + " has no way to close");
        }
    }

    private static Button? FindCloseButton(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            if (child.GameObject.Name == CloseButtonName && child.GameObject.GetComponent<Button>() is { } button)
            {
                return button;
            }

            if (FindCloseButton(child) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
