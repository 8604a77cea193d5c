/*
 * Settles a won level and walks the player from the reward to the next level or the home screen.
 * Awake finds the children and binds the buttons; Start books everything except the coins, which
 * wait for a button. Update sweeps the multiplier arrow, grows the piece bar and acts on a pending
 * close. A button press freezes the arrow and leads to GetCoinReward, whose last coin calls
 * StartFlyDone; from there the dialog opens the unlock view or, at once or after an interstitial,
 * sets closePending for Update.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Views.Common;
using Curbside.Game.Profile;
using Curbside.Game.Services;

namespace Curbside.Game.Views;

/// <summary>
/// The level-complete dialog: gives back the attempt's heart, advances the level, shows the level's
/// rewards and the pieces toward the next passenger kind, offers a multiplier picked by a sweeping
/// arrow, and flies the coins into the counter before moving on.
/// </summary>
[ClassState]
public sealed partial class FinishView : Behaviour
{
    public const string Path = "UI/GameScene/FinishView";
    public const string HomeScene = "Start";
    public const float ProgressFullWidth = 314f;
    public const float ArrowLimit = 256f;
    public const int CoinCount = 6;

    /// <summary>
    /// Despite the name, these are the points the coins spread to: GetCoinReward passes entry i as
    /// the spread position of coin i, so there must be an entry for each of the CoinCount coins.
    /// </summary>
    public static readonly Vector2[] flyCoinStarts =
    [
        new(28, -294), new(104, -273), new(140, -330), new(109, -402), new(0, -363), new(59, -388),
    ];

    public static GameObject? viewObj { get; private set; }

    public static FinishView? instance { get; private set; }

    /// <summary>
    /// Zero-based index of the level just won. It keeps that value after Start advances the
    /// profile, so the thresholds in the reward code refer to the won level.
    /// </summary>
    public int levelIdx;
    public LevelData? levelData;
    public float rewardRate = 1.5f;
    /// <summary>
    /// Set by whichever reward button is pressed first, so later presses do nothing; coinsGranted
    /// separately guards the payment, which may come from a delayed video answer.
    /// </summary>
    public bool rewardTaken;
    public bool rateArrowMoving = true;
    /// <summary>
    /// Multiplied by rateArrowSpeed to give units per second: 20 * 25 moves the arrow 500 units a
    /// second in the outer zone.
    /// </summary>
    public float rateArrowDir = 20f;
    public float rateArrowSpeed = 25f;
    public float progressFullWidth = ProgressFullWidth;
    public float progressSpeed;
    public float progressTarget;
    public bool progressAnimating;
    public bool roleTypeComplete;
    public int shownCoinIndex;
    /// <summary>
    /// Raised by Continue and consumed by the next Update, so leaving happens in the frame loop and
    /// not inside the ad callback.
    /// </summary>
    public bool closePending;
    public bool adShown;

    private readonly GameObject?[] flyCoins = new GameObject?[CoinCount];
    private Vector2 coinFlyTarget;
    private GameObject? piecesBg;
    private GameObject? progress;
    private GameObject? continueAnim;
    private GameObject? rateBg;
    private GameObject? arrow;
    private GameObject? mid;

    // The coins go into the profile once per dialog, whichever button or video answer comes first.
    private bool coinsGranted;

    public static GameObject? OpenFinishView()
    {
        viewObj = ViewManager.OpenView(Path);
        return viewObj;
    }

    public static void CloseView()
    {
        ViewManager.CloseView(viewObj);
        viewObj = null;
    }

    /// <summary>The coins the reward button pays now: the level's coins times the multiplier, rounded up.</summary>
    public int RewardCoins(float rate) => (int)Math.Ceiling((levelData?.coin ?? 0) * (double)rate);

    protected override void Awake()
    {
        instance = this;
        AudioManager.PlaySound(AudioType.FinishOpen);
        piecesBg = ViewParts.Find(this, "PiecesBg");
        progress = ViewParts.Find(this, "PiecesBg/Progress");
        continueAnim = ViewParts.Find(this, "ContinueAnim");
        rateBg = ViewParts.Find(this, "RateBg");
        arrow = ViewParts.Find(this, "RateBg/Arrow");
        mid = ViewParts.Find(this, "Mid");
        for (var i = 0; i < CoinCount; i++)
        {
            flyCoins[i] = ViewParts.Find(this, "FlyCoin" + i.ToString(CultureInfo.InvariantCulture));
        }

        var target = ViewParts.Find(this, "CoinFlyTarget");
        // Coins move by local position, so this target has to lie in the same local space as the
        // coins.
        coinFlyTarget = target == null ? Vector2.Zero : LocalXY(target);
        // Shows the balance before the reward; FlyDone refreshes it when the last coin lands,
        // although the profile is credited when the flight starts.
        ShowBalance();
        rateArrowMoving = true;
        ViewParts.OnClick(this, "ContinueAnim/Continue", OnClickRewardContinue);
        ViewParts.OnClick(this, "ContinueBtn", OnClickContinue);
    }

    protected override void Start()
    {
        LevelEndLinks.ReturnHeart();
        // Must be read before SetCurLevel below, or the rewards and tallies would belong to the
        // following level.
        levelIdx = PlayerInfoCtrl.GetCurLevel();
        levelData = ConfigCtrl.GetLevelData(levelIdx);
        if (levelData == null)
        {
            // Without a catalogue entry the win still moves on; it pays nothing.
            Log.Error("no level catalogue entry for level index " + levelIdx.ToString(CultureInfo.InvariantCulture));
            ViewParts.SetActive(this, "PiecesBg", false);
        }
        else
        {
            ShowRewards(levelData);
        }

        Arrange();
        if (levelIdx == 0)
        {
            MsgSend.TallyLog("Level2", "004_FinishView");
        }

        EventLinks.AddTickets(1);
        EventLinks.PyramidLevelResult(true);
        PlayerInfoCtrl.SetCurLevel(levelIdx + 1);
        // The tally takes the one-based level number, so index 0 is sent as 1.
        MsgSend.Send(MsgID.TallyLvSuccess, levelIdx + 1);
        CountTowardRating();
        Ledger.ShowCrystals(LedgerKind.Reward, levelData?.crystal ?? 0, "level complete");
        EventLinks.AddCrystals(levelData?.crystal ?? 0);
        EventLinks.AddCollected(LevelEndLinks.CollectFlagCount());
    }

    private void ShowRewards(LevelData data)
    {
        RefreshRewardText();
        ViewParts.SetLiteral(this, "Mid/RewardLeft/Count", data.coin.ToString(CultureInfo.InvariantCulture));
        ViewParts.SetLiteral(this, "Mid/RewardRight/Count", data.crystal.ToString(CultureInfo.InvariantCulture));
        if (!PieceInfo.TryParse(data.pieceInfo, out var pieces))
        {
            piecesBg?.SetActive(false);
            return;
        }

        ViewParts.SetAtlasSprite(ViewParts.Find(this, "PiecesBg/pieceImg"), "roleType" + pieces.Kind);
        ViewParts.SetLiteral(this, "PiecesBg/progText", pieces.PairText);
        // A full set makes FlyDone open the unlock view instead of continuing to the next level.
        roleTypeComplete = pieces.Done == pieces.Total;
        // The bar starts one piece short and grows by one piece per second. For "2:1/3" it goes
        // from 0 to about 104.7 of 314 in one second; with 0 done the start is negative and
        // SetProgressWidth clamps it to 0.
        SetProgressWidth(progressFullWidth * (pieces.Done - 1) / pieces.Total);
        progressSpeed = progressFullWidth / pieces.Total;
        progressTarget = progressFullWidth * pieces.Done / pieces.Total;
        progressAnimating = true;
        piecesBg?.SetActive(true);
    }

    private void Arrange()
    {
        // Indexes 0 and 1 get only the plain button, 2 to 4 a free multiplier, and 5 upwards one
        // that needs a video. The icon's threshold below has to match the one in
        // OnClickRewardContinue.
        var offersMultiplier = levelIdx >= 2;
        continueAnim?.SetActive(offersMultiplier);
        rateBg?.SetActive(offersMultiplier);
        if (offersMultiplier)
        {
            ViewParts.SetPosition(piecesBg, 0, 131);
            ViewParts.SetPosition(mid, 0, -41);
            ViewParts.SetActive(this, "ContinueAnim/Continue/VideoIcon", levelIdx > 4);
        }
        else
        {
            ViewParts.SetPosition(piecesBg, 0, 100);
            ViewParts.SetPosition(mid, 0, -140);

            // Without the multiplier the card closes up under the rewards.
            ViewParts.SetPosition(ViewParts.Find(this, "ContinueBtn"), 0, -390);
            if (ViewParts.Find(this, "Bg")?.Rect is { } card)
            {
                card.AnchoredPosition = new Vector2(0, -95);
                card.SizeDelta = card.SizeDelta with { Y = 790 };
            }
        }
    }

    private static void CountTowardRating()
    {
        if (PlayerInfoCtrl.HasSetedAppScore() || PlayerInfoCtrl.IsScoreViewOpenedToday())
        {
            return;
        }

        PlayerInfoCtrl.succTimes++;
        // The fifth counted win opens the rating view. The count is not reset here, so later wins
        // open it again until one of the checks above stops them.
        if (PlayerInfoCtrl.succTimes > 4)
        {
            ScoreView.OpenScoreView();
        }
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        if (rateArrowMoving)
        {
            MoveArrow(dt);
        }

        if (progressAnimating)
        {
            GrowProgress(dt);
        }

        if (closePending)
        {
            // Cleared before Leave, which may open another view and keep this dialog alive;
            // otherwise Leave would run again every frame.
            closePending = false;
            Leave();
        }
    }

    private void MoveArrow(float dt)
    {
        if (arrow?.Rect is not { } rect)
        {
            return;
        }

        var x = rect.AnchoredPosition.X;
        if (x > ArrowLimit)
        {
            // The direction is set by side rather than flipped, so an arrow still past the limit
            // on the next frame keeps heading back instead of jittering.
            rateArrowDir = -20f;
        }
        else if (x < -ArrowLimit)
        {
            rateArrowDir = 20f;
        }

        x += rateArrowDir * dt * rateArrowSpeed;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        var (rate, speed) = Zone(x);
        // The new zone's speed applies from the next frame; the step above used the previous one.
        rateArrowSpeed = speed;
        // Exact comparison works because both values come from the same few constants; the text is
        // rewritten only when the zone changes.
        if (rate != rewardRate)
        {
            rewardRate = rate;
            RefreshRewardText();
        }
    }

    /// <summary>The multiplier and speed factor of the zone the arrow is in.</summary>
    public static (float Rate, float Speed) Zone(float x)
    {
        // Zones mirror around the centre and a border belongs to the inner one: -50 gives 2x, 106
        // still gives 2x, and 38 gives 3x.
        var d = Math.Abs(x);
        if (d > 106)
        {
            return (1.5f, 25f);
        }

        return d > 38 ? (2f, 30f) : (3f, 35f);
    }

    private void RefreshRewardText()
    {
        if (levelData != null)
        {
            ViewParts.SetLiteral(this, "ContinueAnim/Continue/CoinText", RewardCoins(rewardRate).ToString(CultureInfo.InvariantCulture));
        }
    }

    private void GrowProgress(float dt)
    {
        var rect = progress?.Rect;
        if (rect == null)
        {
            progressAnimating = false;
            return;
        }

        var width = rect.SizeDelta.X + progressSpeed * dt;
        // Clamping to the target ends the animation at the exact width, however long the last
        // frame was.
        if (width >= progressTarget)
        {
            width = progressTarget;
            progressAnimating = false;
        }

        SetProgressWidth(width);
    }

    private void SetProgressWidth(float width)
    {
        if (progress?.Rect is { } rect)
        {
            rect.SizeDelta = rect.SizeDelta with { X = Math.Max(0, width) };
        }
    }

    private void ShowBalance() =>
        ViewParts.SetLiteral(this, "CoinInfo/CoinCount", ItemCtrl.FormatShortNumber(PlayerInfoCtrl.GetCoin()));

    private static Vector2 LocalXY(GameObject go)
    {
        var p = go.Transform.LocalPosition;
        return new Vector2(p.X, p.Y);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this dialog's, so destroying an old dialog
        // cannot drop a newer one that has already run Awake.
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics()
    {
        viewObj = null;
        instance = null;
    }
}
