using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Home;

/// <summary>
/// The collection event's bar under the home screen's top info: the stage's reward, cups gained over
/// cups needed and the time left. After a won level it shows the cups gained, then grows stage after
/// stage and ends by offering the stage rewards. It also queues the event's dialog once per run.
/// </summary>
[ClassState]
public sealed class CollectActBar : Behaviour
{
    public const string ProgTextPath = "ProgText";
    public const string ProgPath = "Prog";
    public const string ItemIconPath = "ItemIcon1";
    public const string ActTimePath = "ActTime";
    public const string IconFlyPath = "IconFly";
    public const string FlyTextPath = "IconFly/FlyText";

    public const float collectProgWidth = 522;
    public const float collectProgHeight = 28;

    /// <summary>Growth per second, as a share of the target width.</summary>
    public const float GrowRate = 2.5f;

    public const float FlySeconds = 1f;

    /// <summary>The event's opener is in the start-up dialog queue for this run.</summary>
    public static bool dialogsAdded;

    /// <summary>
    /// The event was unlocked by the level just won: open its view when the after-level sequence ends.
    /// The home screen keeps this flag when it has one (<see cref="StartView"/>); the bar's own serves otherwise.
    /// </summary>
    public bool waitOpenCollectAct;

    /// <summary>The cups wait for the album step to finish (the home screen's flag when it has one).</summary>
    public bool waitSmoothCollectAct = true;

    // The first refresh happened (by the home screen or by the bar's own first frame).
    private bool refreshed;

    private float barTarget = -1;
    private bool barAnimating;
    private bool flyShowing;
    private Routine? leftTime;

    public static CollectActBar? instance { get; private set; }

    public bool IsAnimating => barAnimating || flyShowing;

    public float BarWidth => Transform.Find(ProgPath)?.GetComponent<RectTransform>()?.SizeDelta.X ?? 0;

    protected override void Awake()
    {
        instance = this;
        CollectionActData.CheckWeekReset();
        CollectionActData.LoadStage();
    }

    protected override void Start()
    {
        if (!refreshed)
        {
            SetCollectActInfo(false);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        // Leaving the home screen mid-animation must neither repeat a completed stage nor lose its reward.
        CollectionActData.SettleUnshown();
    }

    /// <summary>Refreshes the bar from the event's state and plays pending cups.</summary>
    public void SetCollectActInfo(bool immediate)
    {
        refreshed = true;
        if (!dialogsAdded)
        {
            dialogsAdded = true;
            DialogOpenManager.instance?.AddDialog((int)MainActivityType.CollectAct, OpenFromQueue);
        }
        else if (PlayerInfoCtrl.GetCurLevel() == CollectionActData.UnlockLevel)
        {
            SetWaitOpen(true);
        }

        if (PlayerInfoCtrl.GetCurLevel() < CollectionActData.UnlockLevel)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        var stage = CollectionActData.GetCurStageData();
        var icon = Transform.Find(ItemIconPath);
        if (icon != null)
        {
            if (stage != null)
            {
                CollectUi.ShowReward(icon, stage.itemType, CollectUi.CountText(stage.itemCount));
            }
            else
            {
                icon.GameObject.SetActive(false);
            }
        }

        DialogParts.SetLiteral(Transform, ProgTextPath, CollectionActData.ProgressText());
        SetBarWidth(CollectionActData.GetStageRatio() * collectProgWidth);
        PlayCollectActProgress(immediate);

        if (leftTime != null)
        {
            StopCoroutine(leftTime);
        }

        leftTime = StartCoroutine(SetCollectActLeftTime());
    }

    /// <summary>Plays the cups gained, unless the album step is still running or a growth is under way.</summary>
    public void PlayCollectActProgress(bool immediate)
    {
        if (CollectionActData.pendingCount <= 0 || WaitSmooth || IsAnimating || !IsActiveAndEnabled)
        {
            return;
        }

        if (immediate)
        {
            ApplyCollectActProgress();
        }
        else
        {
            StartCoroutine(ShowCollectFly());
        }
    }

    /// <summary>The end of the album step: open the event when it was just unlocked, otherwise play the gains.</summary>
    public void EndAlbumStep(bool newPictureStarted)
    {
        if (WaitOpen && !newPictureStarted)
        {
            SetWaitOpen(false);
            CollectionActView.OpenCollectionActView();
            return;
        }

        GainStep();
    }

    /// <summary>The new-picture dialog closed.</summary>
    public void AfterNewPicture()
    {
        if (WaitOpen)
        {
            SetWaitOpen(false);
            CollectionActView.OpenCollectionActView();
            return;
        }

        GainStep();
    }

    public void GainStep()
    {
        SetWaitSmooth(false);
        PlayCollectActProgress(false);
        CollectLinks.PlayOtherGains();
    }

    protected override void Update()
    {
        if (!barAnimating)
        {
            return;
        }

        var full = barTarget < 0;
        var goal = full ? collectProgWidth : barTarget;
        var width = BarWidth + goal * GrowRate * GameTime.DeltaTime;
        if (!full && width > barTarget)
        {
            barAnimating = false;
            SetBarWidth(barTarget);
            CollectLinks.SetBottomBtnsEnabled(true);
            SetCollectActInfo(true);
            AfterCollectActShown();
            barTarget = -1;
        }
        else if (full && width > collectProgWidth)
        {
            barAnimating = false;
            CollectionActData.AdvanceStage();
            if (CollectionActData.pendingCount <= 0)
            {
                AfterCollectActShown();
            }

            CollectLinks.SetBottomBtnsEnabled(true);

            // The next stage starts from an empty bar; cups left over grow it again at once.
            SetCollectActInfo(true);
            if (barAnimating)
            {
                SetBarWidth(0);
            }
        }
        else
        {
            SetBarWidth(width);
        }
    }

    private bool WaitSmooth => StartView.instance is { } home ? home.waitSmoothCollectAct : waitSmoothCollectAct;

    private bool WaitOpen => StartView.instance is { } home ? home.waitOpenCollectAct : waitOpenCollectAct;

    private void SetWaitSmooth(bool value)
    {
        waitSmoothCollectAct = value;
        if (StartView.instance is { } home)
        {
            home.waitSmoothCollectAct = value;
        }
    }

    private void SetWaitOpen(bool value)
    {
        waitOpenCollectAct = value;
        if (StartView.instance is { } home)
        {
            home.waitOpenCollectAct = value;
        }
    }

    private void ApplyCollectActProgress()
    {
        CollectionActData.ApplyPending();
        barTarget = CollectionActData.stagesToAnimate == 0 ? CollectionActData.GetStageRatio() * collectProgWidth : -1;
        barAnimating = true;
    }

    private IEnumerator ShowCollectFly()
    {
        flyShowing = true;
        DialogParts.SetActive(Transform, IconFlyPath, true);
        DialogParts.SetLiteral(Transform, FlyTextPath, "+" + CollectionActData.pendingCount.ToString(CultureInfo.InvariantCulture));
        yield return new WaitForSeconds(FlySeconds);
        DialogParts.SetActive(Transform, IconFlyPath, false);
        flyShowing = false;
        ApplyCollectActProgress();
    }

    /// <summary>Rewards gathered go to the reward list; with none, the unlock checks and a ready pyramid box.</summary>
    private static void AfterCollectActShown()
    {
        if (CollectionActData.rewardMap.Count == 0)
        {
            PlayerInfoCtrl.CheckFunUnlockViews();
            if (CollectLinks.IsPyramidBoxReady())
            {
                CollectLinks.OpenPyramidView();
            }

            return;
        }

        CollectLinks.OpenRewardView(CollectionActData.TakeRewards(), null);
    }

    /// <summary>Writes the time left in the event week and comes back when the shown figure changes.</summary>
    private IEnumerator SetCollectActLeftTime() => CollectUi.WeekCountdown(Transform, ActTimePath);

    private void SetBarWidth(float width)
    {
        var prog = Transform.Find(ProgPath)?.GetComponent<RectTransform>();
        if (prog != null)
        {
            prog.SizeDelta = new Vector2(width, collectProgHeight);
        }
    }

    /// <summary>The start-up queue's opener: the event's dialog from the unlock level on, when it has stages.</summary>
    private static void OpenFromQueue(out bool realOpen)
    {
        realOpen = PlayerInfoCtrl.GetCurLevel() >= CollectionActData.UnlockLevel
            && CollectionActData.StageCount > 0
            && CollectionActView.OpenCollectionActView() != null;
    }

    internal static void ResetStatics()
    {
        dialogsAdded = false;
        instance = null;
    }
}
