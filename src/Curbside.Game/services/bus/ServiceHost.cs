using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// Owns the service modules: the bus and analytics from the start, ads, leaderboards and the games
/// service once the native side has reported the screen (<see cref="MsgID.InitMgrCtrl"/>).
/// </summary>
public sealed class ServiceHost : MsgModule
{
    private readonly IService[] firstStage;
    private IService[] secondStage = [];

    public ServiceHost()
    {
        var dispatcher = new MsgDispatcher();
        var tally = new TallyModule();
        firstStage = [dispatcher, tally];
        dispatcher.Init();
        tally.Init();
        MsgDispatcher.Register(this);
        AddHandler(MsgID.InitMgrCtrl, OnInitMgrCtrl);
        TimeMgr.inst?.Subscribe(TimerGroup.Float, OnFrame);
    }

    public IReadOnlyList<IService> FirstStage => firstStage;

    public IReadOnlyList<IService> SecondStage => secondStage;

    protected override void OnCreated()
    {
    }

    private void OnFrame(int value, float elapsedMs) => Tick(elapsedMs);

    public void Tick(float elapsedMs)
    {
        for (var i = 0; i < firstStage.Length; i++)
        {
            if (firstStage[i] is ITickable t)
            {
                t.Tick(elapsedMs);
            }
        }

        for (var i = 0; i < secondStage.Length; i++)
        {
            if (secondStage[i] is ITickable t)
            {
                t.Tick(elapsedMs);
            }
        }
    }

    private IMsgResult? OnInitMgrCtrl(IMsg msg)
    {
        // A second start-up request would register a second ads module and show every ad twice.
        if (secondStage.Length > 0)
        {
            Log.Warning("services already started");
            return MsgRstInt.Ok();
        }

        var ads = new AdsModule();
        var rank = new RankModule();
        var games = new GamesModule();
        secondStage = [ads, rank, games];
        foreach (var s in secondStage)
        {
            s.Init();
        }

        return MsgRstInt.Ok();
    }
}
