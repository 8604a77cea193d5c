using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Board;

// Taps, the heart of an attempt, the win and the losses, and the boosters.
public sealed partial class GameLogic
{
    public const float WinBannerSeconds = 1.5f;
    public const float MusicFadePerSecond = 0.5f;

    private float winLeft = -1f;
    private float cupLeft = -1f;

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        if (Input.GetKeyDown(Key.C))
        {
            ColorSymbols.Toggle();
        }

        if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began && mainCamera != null)
        {
            var ray = mainCamera.ScreenPointToRay(Input.GetTouch(0).Position);

            // A touch that begins on an open view is the view's, and skips the rest of this frame.
            if (ViewManager.IsTouchOnView())
            {
                return;
            }

            if (Physics.Raycast(ray, out var hit) && hit.Collider.GetComponent<PassengerEx>() is { passenger: not null } p)
            {
                TapPassenger(p);
            }
        }

        if (musicFading)
        {
            fadeVolume -= MusicFadePerSecond * dt;
            if (fadeVolume <= 0)
            {
                fadeVolume = 0;
                musicFading = false;
            }

            LevelAudio.SetBgmVolume(fadeVolume);
        }

        TickTimers(dt);
    }

    /// <summary>A tap on a passenger, from a touch or from the keyboard's or a pad's focus.</summary>
    public void TapPassenger(PassengerEx p)
    {
        ArgumentNullException.ThrowIfNull(p);
        lastTappedPassenger = p.passenger;
        GetComponent<LevelHint>()?.Cancel();
        p.OnTap();
    }

    /// <summary>The first successful tap of an attempt takes a heart, unless unlimited hearts run.</summary>
    public void ChargeHeart()
    {
        // A custom level is played for nothing.
        if (!CustomLevel.IsPlaying)
        {
            AttemptHeart.Take(ref heartTaken);
        }
    }

    /// <summary>A win: the heart this attempt took comes back.</summary>
    public void ReturnHeart() => AttemptHeart.GiveBack(ref heartTaken);

    /// <summary>The attempt is lost for good; answers whether it cost a heart.</summary>
    public bool ForfeitHeart(bool evenWithoutMove) => !CustomLevel.IsPlaying && AttemptHeart.Forfeit(ref heartTaken, evenWithoutMove);

    /// <summary>Refreshes every board passenger's rule state and looks.</summary>
    public void RefreshPassengers(bool reset)
    {
        model?.RefreshPassengers(reset);
        Pump();
    }

    public bool UseReturnItem() => Apply(Move.Use(Booster.Return)).Outcome == TapOutcome.BoosterUsed;

    public bool UseExtraWaitItem() => Apply(Move.Use(Booster.ExtraWait)).Outcome == TapOutcome.BoosterUsed;

    public bool UseDirBoardItem() => Apply(Move.Use(Booster.DirBoard)).Outcome == TapOutcome.BoosterUsed;

    /// <summary>The moves of this attempt that did something, in order, in the replay notation.</summary>
    public IReadOnlyList<Move> MovesPlayed => movesPlayed;

    private readonly List<Move> movesPlayed = new();

    // The attempt in the replay notation, so that a report of it can be played again with the level tool.
    private void LogMoves(string outcome) =>
        Log.Info("level " + ((model?.LevelIndex ?? -1) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + outcome + ", moves: " + Move.FormatLine(movesPlayed));

    /// <summary>Plays one move on the rules; a tap or booster that did something is kept in <see cref="MovesPlayed"/>.</summary>
    public TapResult Apply(Move move)
    {
        if (model == null)
        {
            return new TapResult(TapOutcome.Ignored);
        }

        TapResult r = model.Apply(move);
        if (r.Accepted || r.Outcome == TapOutcome.BoosterUsed)
        {
            movesPlayed.Add(move);
        }

        if (!move.IsTap)
        {
            Pump();
        }

        return r;
    }

    /// <summary>A continue was taken: play goes on.</summary>
    public void ClearFailState()
    {
        model?.ClearFailState();
        Pump();
    }

    /// <summary>Whether the first touch lies on an element of the canvas.</summary>
    public static bool IsPointerOverCanvas(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        return Input.TouchCount > 0 && UiEvents.RaycastLayer(canvas, Input.GetTouch(0).Position) != null;
    }

    private void StartWinSequence()
    {
        if (!CustomLevel.IsPlaying)
        {
            PlayerInfoCtrl.failTimes = 0;
        }

        winObj?.SetActive(true);
        winObj?.GetComponent<Animation>()?.Play("show");
        LevelAudio.PlaySound(AudioType.Win);
        fadeVolume = LevelAudio.BgmVolume;
        musicFading = true;
        winLeft = WinBannerSeconds;
    }

    // The attempt's heart stays staked while a continue is on offer: a continue keeps it at stake, a
    // give-up loses it, and quitting the game at the dialog costs what giving up would. The last loss
    // of an attempt loses it at once.
    private void OnLevelFail(FailDialog dialog)
    {
        if (CustomLevel.IsPlaying)
        {
            // No continue to buy and no heart at stake: retry or home.
            LevelDialogs.Open(CustomEndView.OpenFailed);
            return;
        }

        if (dialog == FailDialog.Final && ForfeitHeart(false))
        {
            PlayerInfoCtrl.showHeartMinus = true;
        }

        switch (dialog)
        {
            case FailDialog.Continue:
                LevelDialogs.Open(LevelDialogs.OpenFailView);
                break;
            case FailDialog.Final:
                LevelDialogs.Open(LevelDialogs.OpenFailConfirmView);
                break;
            case FailDialog.BombContinue:
                LevelDialogs.Open(LevelDialogs.OpenBombFailView);
                break;
        }
    }

    private void TickTimers(float dt)
    {
        if (delayed.Count > 0)
        {
            TickDelays(dt);
        }

        if (cupLeft >= 0)
        {
            cupLeft -= dt;
            if (cupLeft < 0)
            {
                cupAnim?.SetActive(false);
            }
        }

        if (winLeft >= 0)
        {
            winLeft -= dt;
            if (winLeft < 0)
            {
                winObj?.SetActive(false);
                LevelDialogs.Open(CustomLevel.IsPlaying ? CustomEndView.OpenWon : LevelDialogs.OpenFinishView);
            }
        }
    }

    /// <summary>
    /// Remembers the cell a passenger left. On the first level the hand then points at the leftmost
    /// passenger of row 0, or hides when that row is empty.
    /// </summary>
    public void SetLastVacatedCell(PathNode? cell)
    {
        lastVacatedCell = cell;
        if (cell != null && cell.y == 0 && guideHand != null && model != null)
        {
            var shown = false;
            for (var x = 0; x < model.gridX; x++)
            {
                var n = model.GetNode(x, 0);
                if (n != null && n.PassengerCount > 0 && !n.isTunnel)
                {
                    guideHand.Transform.LocalPosition = GuideSpot(x);
                    shown = true;
                    break;
                }
            }

            guideHand.SetActive(shown);
        }

        if (model != null && model.LevelIndex == 0)
        {
            guideStep++;
            LevelServices.GuideStep(guideStep);
        }
    }

    // The fingertip rests on the passenger's head in the board's own space, so it stays on the passenger
    // whatever the board scale, the camera and the window shape make of the board on screen.
    private const float GuideTipHeight = 0.9f;

    private Vector3 GuideSpot(int x) => BoardLayout.CellPosition(x, 0, model?.gridX ?? 1) + new Vector3(0, GuideTipHeight, 0);

    private void CreateGuideHand()
    {
        if (guideHand == null)
        {
            guideHand = Resources.Instantiate(GuideTemplate, RoleParent);
        }

        if (guideHand == null)
        {
            return;
        }

        guideHand.Transform.SetAsFirstSibling();
        guideHand.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
        guideHand.Transform.LocalScale = new Vector3(0.25f, 0.25f, 0.25f);
        guideHand.Transform.LocalPosition = GuideSpot(0);
        guideHand.SetActive(true);
        guideHand.GetComponent<Animation>()?.Play("tap");
    }
}
