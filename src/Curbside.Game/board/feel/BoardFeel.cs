using Curbside.Engine;
using Curbside.Game.Config;

namespace Curbside.Game.Board.Feel;

/// <summary>
/// The level's cosmetic feedback, fed by what the board plays: the passenger and bus motions, the
/// rising pitch and counter of a run of boardings, the worried seat row, and the win's confetti,
/// cheering and bouncing banner. It reads the board and never writes to it, so a level plays out the
/// same with it on or off; the headless host leaves it off unless asked (<see cref="GameFeel.Enabled"/>).
/// </summary>
[ClassState]
public sealed partial class BoardFeel : Behaviour
{
    public const string ObjectName = "BoardFeel";

    public static BoardFeel? Current { get; private set; }

    private readonly BoardingRun run = new();
    private GameLogic? logic;

    /// <summary>The run of boardings, for tests.</summary>
    public BoardingRun Run => run;

    /// <summary>Adds the feedback to the level scene.</summary>
    public static void AddTo(GameObject holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.GetOrAddComponent<BoardFeel>();
    }

    protected override void Awake()
    {
        Current = this;
        GameFeel.Reload();
        BuildCounter();
        BuildConfetti();
    }

    protected override void Start()
    {
        logic = GameLogic.Instance;
        GameFeel.ApplyArguments(Application.Arguments);
        BuildSeatGlow();
        PrepareBanner();
        if (GameFeel.Enabled)
        {
            FeelSounds.Prepare();
        }
    }

    protected override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    /// <summary>A tap sent the passenger on its way.</summary>
    public static void Tapped(PassengerEx p)
    {
        if (Active)
        {
            p.GetComponent<FigureMotion>()?.Tapped();
        }
    }

    /// <summary>A tap was refused: the passenger shakes with its refusal face.</summary>
    public static void Refused(PassengerEx p)
    {
        if (Active)
        {
            p.GetComponent<FigureMotion>()?.Refused();
        }
    }

    /// <summary>The passenger reached the bus door: the hop, and the boarding sound at the run's pitch.</summary>
    public static void AtDoor(PassengerEx p)
    {
        if (!Active)
        {
            LevelAudio.PlaySound(AudioType.OnBoard);
            return;
        }

        Current!.Boarding(p);
    }

    /// <summary>An event the board has just played.</summary>
    public static void Played(in BoardEvent e)
    {
        if (Active)
        {
            Current!.Handle(e);
        }
    }

    private static bool Active => GameFeel.Enabled && Current != null && !Current.IsDestroyed;

    private void Boarding(PassengerEx p)
    {
        p.GetComponent<FigureMotion>()?.AtDoor();
        var count = run.Board(GameTime.Time);
        var step = BoardingRun.PitchStep(count);
        if (step == 0)
        {
            LevelAudio.PlaySound(AudioType.OnBoard);
        }
        else
        {
            FeelSounds.Play(FeelSounds.BoardSteps[step]);
        }

        if (count >= 2)
        {
            ShowCount(count);
        }
    }

    private void Handle(in BoardEvent e)
    {
        switch (e.Kind)
        {
            case BoardEventKind.PassengerBoarded:
                Bus(e.Bus)?.Boarded();
                break;
            case BoardEventKind.BusFull:
                Bus(e.Bus)?.Filled();
                FeelSounds.Play(FeelSounds.Sparkle);
                break;
            case BoardEventKind.BusDeparting:
                if (logic != null && logic.BusExList.Count > 0)
                {
                    logic.BusExList[0].GetComponent<BusMotion>()?.Launch();
                }

                LevelAudio.PlaySound(AudioType.CarDiDi);
                break;
            case BoardEventKind.LevelWon:
                Celebrate();
                break;
        }
    }

    private BusMotion? Bus(int id) => logic?.BusById(id)?.GetComponent<BusMotion>();

    protected override void Update()
    {
        if (!GameFeel.Enabled)
        {
            return;
        }

        var dt = GameTime.DeltaTime;
        UpdateSeatGlow(dt);
        UpdateConfetti(dt);
    }

    internal static void ResetStatics() => Current = null;
}
