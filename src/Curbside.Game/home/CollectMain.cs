using System.Collections;
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content.Views;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Game.Widgets;

namespace Curbside.Game.Home;

/// <summary>
/// The album widget on the home map. After a won level the crystals fly from the bus into the picture,
/// the crystal badge counts down and the picture's progress runs up; a completed picture is revealed in
/// the new-picture dialog, and once it closes the next picture gets the crystals carried over.
/// </summary>
[ClassState]
public sealed class CollectMain : Behaviour
{
    public const string ImagePath = "Image";
    public const string MaskPath = "Image/Mask";
    public const string CarPath = "Image/car";
    public const string CarTextPath = "Image/car/Text";
    public const string ImageAnimPath = "ImageAnim";
    public const string BadgePath = "Map/ScaleRate/Offset/CountBg";
    public const string BadgeTextName = "CrystalCount";
    public const string StartMarkerPath = "Map/ScaleRate/Offset/CrystalStart";
    public const string FingerPath = "Bottom/Finger";
    public const string CrystalStartTemplate = "UI/Common/CrystalStart";

    /// <summary>The widget's own clip that carries a completed picture away before the next round.</summary>
    public const string NextClip = "CollectMainNext";

    /// <summary>The badge's clip once it has counted down to nothing.</summary>
    public const string BadgeDoneClip = "CountBgDone";

    public const float Speed = 0.35f;
    public const float FastSpeed = 0.7f;
    public const int FastUpToLevel = 3;
    public const float MarkerTravel = 600;
    public const float MarkerY = 24;
    public const float BadgeDelay = 1f;

    private GameObject? badge;
    private Vector3 badgeScale = Vector3.One;
    private TextSet? badgeText;
    private Transform? startMarker;
    private GameObject? flightGroup;

    // Badge count-down from badgeFrom to badgeTo over one second.
    private bool badgeCounting;
    private int badgeFrom;
    private int badgeTo;
    private float badgeLeft;

    // Picture progress.
    private bool progressing;
    private float animRatio;
    private float shownRatio;
    private float target;
    private bool partialTarget;

    // The marks of one round: both done ends the album step.
    private bool roundRunning;
    private bool progressDone;
    private bool flightDone;
    private bool revealDue;
    private int revealPosition = -1;
    private bool revealIsLast;
    private bool newPictureStarted;
    private bool stepStarted;

    public static CollectMain? instance { get; private set; }

    public float ShownRatio => shownRatio;

    public bool IsProgressing => progressing;

    public int BadgeCount { get; private set; }

    public GameObject? FlightGroup => flightGroup is { IsDestroyed: false } g ? g : null;

    public void OnClickCollectBtn() => CollectView.OpenCollectView();

    protected override void Awake()
    {
        instance = this;
        badge = FindInHome(BadgePath);
        badgeText = badge?.Transform.Find(BadgeTextName)?.GameObject.GetOrAddComponent<TextSet>();
        badgeScale = badge?.Transform.LocalScale ?? Vector3.One;
        if (badge?.GetComponent<Animation>() is { } badgeAnim)
        {
            badgeAnim.ClipFinished += OnBadgeClipFinished;
        }

        startMarker = FindInHome(StartMarkerPath)?.Transform;
        startMarker?.SetParent(Transform, true);
        CollectNewView.Closed += OnNewPictureClosed;
    }

    protected override void Start()
    {
        if (stepStarted)
        {
            return;
        }

        CollectData.picturesToShow = 0;
        CollectData.Load();
        RefreshPicture();

        // A home screen starts the album step itself; on its own the widget does.
        if (StartView.instance == null && PlayerInfoCtrl.HasDoneOneLevel)
        {
            RunAlbumStep();
        }
        else if (!PlayerInfoCtrl.HasDoneOneLevel)
        {
            ApplyQuietly();
        }
    }

    /// <summary>
    /// The album step after a won level: the crystals fly into the picture, or with none the step ends
    /// at once. Runs once per home screen.
    /// </summary>
    public void RunAlbumStep()
    {
        if (stepStarted)
        {
            return;
        }

        stepStarted = true;
        CollectData.picturesToShow = 0;
        CollectData.Load();
        RefreshPicture();
        var n = CollectData.pendingCrystals;
        if (n >= 1)
        {
            CollectLinks.SetBottomBtnsEnabled(false);
            StartFlight(n);
        }
        else
        {
            EndAlbumStep();
        }

        ApplyPendingShown();
    }

    protected override void OnDestroy()
    {
        CollectNewView.Closed -= OnNewPictureClosed;
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        TickBadge(dt);
        TickProgress(dt);
        if (roundRunning && progressDone && flightDone)
        {
            roundRunning = false;
            EndAlbumStep();
        }
    }

    /// <summary>Shows the current picture, its percentage, the marker and the mask from the album state.</summary>
    public void RefreshPicture()
    {
        var image = Transform.Find(ImagePath);
        if (image != null)
        {
            CollectUi.SetSprite(image.GameObject, CollectData.PicturePath(CollectData.curPicture));
        }

        ShowRatio(CollectData.GetRatio());
    }

    /// <summary>Sends the crystals on their way; with none the album step is over.</summary>
    private void StartFlight(int n)
    {
        if (n <= 0)
        {
            PlayerInfoCtrl.HasDoneOneLevel = false;
            CollectLinks.SetBottomBtnsEnabled(true);
            CollectLinks.AlbumGainStep();
            return;
        }

        roundRunning = true;
        progressDone = false;
        flightDone = false;
        ShowBadge(n);
        badgeTo = CollectData.GetSurplus();
        if (flightGroup != null)
        {
            Destroy(flightGroup);
        }

        flightGroup = Resources.Instantiate(CrystalStartTemplate, Transform);
        var fly = flightGroup?.GetComponent<CollectCrystalFlyParent>();
        if (flightGroup == null || fly == null)
        {
            // Without the flight the album still moves on.
            StartProgress();
            OnFlightEnd();
        }
        else
        {
            if (startMarker != null)
            {
                flightGroup.Transform.Position = startMarker.Position;
            }

            // The crystals keep their size however small the widget is drawn.
            var own = Transform.LocalScale;
            flightGroup.Transform.LocalScale = new Vector3(1 / Math.Max(own.X, 0.01f), 1 / Math.Max(own.Y, 0.01f), 1);

            var picture = Transform.Find(ImagePath) ?? Transform;
            fly.StartFly(picture.Position, StartProgress, OnFlightEnd);
        }

        StartCoroutine(BadgeCountDownAfterDelay());
    }

    private void ShowBadge(int n)
    {
        if (badge == null)
        {
            return;
        }

        badge.SetActive(true);
        var group = badge.GetComponent<CanvasGroup>();
        if (group != null)
        {
            group.Alpha = 1;
        }

        badge.GetComponent<Animation>()?.Stop();
        badge.Transform.LocalScale = badgeScale;
        badgeFrom = n;
        SetBadgeCount(n);
    }

    private IEnumerator BadgeCountDownAfterDelay()
    {
        yield return new WaitForSeconds(BadgeDelay);
        badgeLeft = 1f;
        badgeCounting = true;
    }

    private void TickBadge(float dt)
    {
        if (!badgeCounting)
        {
            return;
        }

        badgeLeft = Math.Max(0, badgeLeft - dt);
        var count = badgeTo + (int)MathF.Ceiling((badgeFrom - badgeTo) * badgeLeft);
        SetBadgeCount(Math.Max(badgeTo, count));
        if (BadgeCount > badgeTo)
        {
            return;
        }

        badgeCounting = false;
        if (BadgeCount == 0)
        {
            badge?.GetComponent<Animation>()?.Play(BadgeDoneClip);
        }
    }

    // Counted down to nothing and faded out, the badge goes away until crystals come again; a badge
    // left on screen at nought (faded over the bus) tells the player nothing.
    private void OnBadgeClipFinished(string clip)
    {
        if (clip == BadgeDoneClip && BadgeCount == 0 && !badgeCounting)
        {
            badge?.SetActive(false);
        }
    }

    private void SetBadgeCount(int n)
    {
        BadgeCount = n;
        badgeText?.SetText(CollectUi.CountText(n), false);
    }

    /// <summary>The first crystal has arrived: run the picture up to full or to its new share.</summary>
    private void StartProgress()
    {
        if (CollectData.picturesToShow > 0)
        {
            target = 1;
            partialTarget = false;
        }
        else
        {
            target = CollectData.GetRatio();
            partialTarget = true;
        }

        animRatio = shownRatio;
        progressing = true;
    }

    private void TickProgress(float dt)
    {
        if (!progressing)
        {
            return;
        }

        var speed = PlayerInfoCtrl.GetCurLevel() <= FastUpToLevel ? FastSpeed : Speed;
        animRatio += speed * dt;
        ShowRatio(Math.Min(animRatio, target));
        if (animRatio <= target)
        {
            return;
        }

        progressing = false;
        progressDone = true;
        if (partialTarget)
        {
            partialTarget = false;
        }
        else
        {
            FinishPicture();
        }

        RefreshPicture();
    }

    /// <summary>A full picture: move on to the next one (already stored by the album) and make its reveal due.</summary>
    private void FinishPicture()
    {
        if (CollectData.picturesToShow <= 0)
        {
            return;
        }

        if (CollectData.IsAlbumFinished())
        {
            if (!CollectData.IsLastNewShown())
            {
                revealDue = true;
                revealIsLast = true;
                revealPosition = CollectData.curPicture;
            }
        }
        else
        {
            var completed = CollectData.curPicture;
            CollectData.Load();
            revealDue = true;
            revealIsLast = false;
            revealPosition = completed;
            newPictureStarted = true;
        }

        CollectData.picturesToShow--;
        if (flightDone)
        {
            Reveal();
        }
    }

    private void OnFlightEnd()
    {
        if (revealDue)
        {
            Reveal();
        }
        else
        {
            flightDone = true;
        }
    }

    private void Reveal()
    {
        revealDue = false;
        CollectNewView.OpenCollectNewView(revealPosition);
        if (PlayerInfoCtrl.GetCurLevel() == FastUpToLevel && !PlayerInfoCtrl.IsUIFingerShowed())
        {
            PlayerInfoCtrl.SetUIFingerShowed();
            FindInHome(FingerPath)?.SetActive(true);
        }

        if (revealIsLast)
        {
            CollectData.SetLastNewShown();
        }
    }

    private void EndAlbumStep()
    {
        PlayerInfoCtrl.HasDoneOneLevel = false;
        var started = newPictureStarted;
        progressDone = flightDone = false;
        newPictureStarted = false;
        CollectLinks.SetBottomBtnsEnabled(true);
        CollectLinks.AlbumStepEnded(started);
    }

    /// <summary>The new-picture dialog closed: the home screen goes on, then the next round carries the surplus.</summary>
    private void OnNewPictureClosed(int completed)
    {
        CollectLinks.NewPictureClosed();
        if (IsDestroyed)
        {
            return;
        }

        var anim = Transform.Find(ImageAnimPath);
        if (anim != null)
        {
            CollectUi.SetSprite(anim.GameObject, CollectData.PicturePath(completed));
            anim.GameObject.SetActive(true);
        }

        var own = GetComponent<Animation>();
        var clip = own?.GetClip(NextClip);
        own?.Play(NextClip);
        StartCoroutine(NextRound(clip?.Length ?? 0));
    }

    private IEnumerator NextRound(float wait)
    {
        yield return new WaitForSeconds(wait);
        Transform.Find(ImageAnimPath)?.GameObject.SetActive(false);
        StartFlight(CollectData.pendingCrystals);
        ApplyPendingShown();
    }

    /// <summary>Crystals pending without a level just won (the game was closed before the album step): apply them without the show.</summary>
    private void ApplyQuietly()
    {
        for (var guard = 0; guard < 1000 && CollectData.pendingCrystals > 0 && !CollectData.IsAlbumFinished(); guard++)
        {
            ApplyPendingShown();
            if (CollectData.picturesToShow > 0)
            {
                CollectData.picturesToShow = 0;
                CollectData.Load();
            }
        }

        CollectData.picturesToShow = 0;
        RefreshPicture();
    }

    private void ShowRatio(float ratio)
    {
        shownRatio = ratio;
        var mask = Transform.Find(MaskPath)?.GetComponent<Image>();
        if (mask != null)
        {
            mask.FillAmount = 1 - ratio;
        }

        if (Transform.Find(CarPath) is RectTransform car)
        {
            // The marker runs the way the mask uncovers the picture: from the right in right-to-left layouts.
            car.AnchoredPosition = new Vector2((ratio * MarkerTravel - MarkerTravel / 2) * RightToLeft.FacingOf(Transform), MarkerY);
        }

        if (Transform.Find(CarTextPath) != null)
        {
            DialogParts.SetLiteral(Transform, CarTextPath, CollectViewItem.Percent(ratio));
        }
    }

    /// <summary>An element of the home screen by its path from any of the widget's ancestors.</summary>
    private GameObject? FindInHome(string path)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var found = t.Find(path);
            if (found != null)
            {
                return found.GameObject;
            }
        }

        return null;
    }

    // The pending crystals go into the picture, and the album says how many it takes.
    private static void ApplyPendingShown()
    {
        Ledger.ShowCrystals(LedgerKind.Album, -CollectData.CrystalsToApply(), "album");
        CollectData.ApplyPending();
    }


    internal static void ResetStatics() => instance = null;
}
