using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Profile;

namespace Curbside.Game.Board;

// Building a level: camera, cup choice, bus queue, board, frame and seats; and its rebuilds.
public sealed partial class GameLogic
{
    /// <summary>First level index at which buses carry the event cup.</summary>
    public const int CupFromLevel = 20;

    private LevelCfg? lastGoodLevel;

    // The level of this build was refused and there was no earlier one to play instead.
    private bool unplayable;

    /// <summary>Levels built by this controller so far (each retry and next level adds one).</summary>
    public int BuildCount { get; private set; }

    /// <summary>Builds the level of the profile's current level index.</summary>
    public void StartLevel()
    {
        BuildCount++;
        if (CustomLevel.IsPlaying)
        {
            StartCustomLevel();
            return;
        }

        var started = Timings.Mark();
        var compiled = Timings.JitMark();
        var idx = PlayerInfoCtrl.GetCurLevel();
        if (GeneratedLevels.IsGenerated(idx) && !GeneratedLevels.IsReady(idx))
        {
            // The ways into a level wait for a generated level without blocking; one that comes here
            // first waits for the background work (a proven level takes well under a second).
            GeneratedLevels.Prepare(idx);
            GeneratedLevels.Pending(idx)?.Wait(TimeSpan.FromSeconds(10));
        }

        var section = Timings.Section("level file", started);
        ConfigCtrl.LoadLevelCfg(idx);
        GeneratedLevels.Prepare(idx + 1);
        if ((ConfigCtrl.levelCfg == null || GeneratedLevels.IsGenerated(idx)) && !GeneratedLevels.IsReady(idx) && idx >= ConfigCtrl.LevelCount && ConfigCtrl.LevelCount > 0)
        {
            // Past the last catalogued level with nothing loaded yet: the last level is played again.
            Log.Warning("level index " + idx + " is past the catalogue; playing its last level");
            ConfigCtrl.LoadLevelCfg(ConfigCtrl.LevelCount - 1);
        }

        unplayable = false;
        var level = AcceptedLevel(idx);
        section = Timings.Section("level file", section);
        LevelServices.LevelEntered(idx + 1);
        PlaceCamera(level.cameraPreset);
        section = Timings.Section("camera and services", section);

        var buses = level.busConfigs?.Length ?? 0;
        if (idx >= CupFromLevel && cupBusIndices.Count == 0)
        {
            ChooseCupBuses(buses, ConfigCtrl.GetLevelData(idx)?.cupCount ?? 2);
        }

        model = BoardModel.Build(level, idx, idx >= CupFromLevel ? cupBusIndices : null);
        movesPlayed.Clear();
        collectFlagCount = 0;
        section = Timings.Section("rule model", section);
        CreateBusQueue();
        section = Timings.Section("buses", section);
        BuildBoard();
        section = Timings.Section("cells and frame", section);
        Pump();
        section = Timings.Section("passengers and seats", section);
        PrepareSpareRoles();
        section = Timings.Section("spare passengers", section);
        AfterBuild(idx);
        Timings.Section("dialogs", section);
        Timings.StartLevelMs = Timings.MillisecondsSince(started);
        Timings.StartLevelJitMs = Timings.JitMillisecondsSince(compiled);
        if (unplayable)
        {
            LeaveUnplayableLevel();
        }
    }

    // A level from a code: no catalogue entry, no cup, no tips or notices, nothing sent as a level start.
    private void StartCustomLevel()
    {
        unplayable = false;
        var level = CustomLevel.Fresh()!;
        lastGoodLevel = level;
        PlaceCamera(level.cameraPreset);
        model = BoardModel.Build(level, CustomLevel.SeatLevelIndex, null);
        movesPlayed.Clear();
        collectFlagCount = 0;
        CreateBusQueue();
        BuildBoard();
        Pump();
        PrepareSpareRoles();
    }

    // Nothing of this run to fall back on: rather than an empty board, the player is told and goes home.
    private static void LeaveUnplayableLevel()
    {
        Home.HomeNotice.Post(LangKeys.LevelLoadFailed);
        if (!SceneManager.HasPendingLoad)
        {
            Views.ViewManager.ResetViews();
            SceneManager.LoadScene(Views.FinishView.HomeScene);
        }
    }

    /// <summary>Destroys the board, passengers, buses and seats, and builds the current level again.</summary>
    public void RestartLevel()
    {
        heartTaken = false;
        Pool.BeginRebuild();
        try
        {
            var mark = Timings.Mark();
            ClearLevel();
            Timings.Section("clear", mark);
            StartLevel();
        }
        finally
        {
            var mark = Timings.Mark();
            Pool.EndRebuild();
            Timings.Section("end of rebuild", mark);
        }
    }

    /// <summary>Builds the next level in the same scene and refreshes the HUD.</summary>
    public void NextLevel()
    {
        RestartLevel();
        Views.GameSceneView.OpenGameSceneView();
    }

    /// <summary>
    /// Draws the queue indices of the buses that carry the cup: b uniformly from 0 … n − 1, redrawn
    /// while it is already chosen and not every bus is, appended k times.
    /// </summary>
    public void ChooseCupBuses(int n, int k)
    {
        if (n <= 0)
        {
            return;
        }

        var b = GameRandom.Range(0, n);
        for (var i = 0; i < k; i++)
        {
            while (cupBusIndices.Contains(b) && cupBusIndices.Count < n)
            {
                b = GameRandom.Range(0, n);
            }

            cupBusIndices.Add(b);
        }
    }

    // The loaded level when it is sound; otherwise the error names it and the last good level stays.
    private LevelCfg AcceptedLevel(int idx)
    {
        var loaded = ConfigCtrl.levelCfg;
        var name = ConfigCtrl.GetLevelData(idx)?.name ?? ("#" + idx);
        var problem = loaded == null ? "no level is loaded" : LevelCheck.Problem(loaded);
        if (problem == null)
        {
            lastGoodLevel = loaded;
            return loaded!;
        }

        Log.Error("关卡配置错误，关卡名：" + name + "：" + problem);
        unplayable = lastGoodLevel == null;
        return lastGoodLevel ?? new LevelCfg();
    }

    private void PlaceCamera(CameraPreset? preset)
    {
        if (mainCamera == null || preset == null || preset.cameraFov <= 0)
        {
            return;
        }

        var t = mainCamera.Transform;
        t.LocalPosition = ToVector(preset.cameraPosition);
        t.LocalEulerAngles = ToVector(preset.cameraRotation);
        mainCamera.FieldOfView = preset.cameraFov;
        mainCamera.GameObject.GetOrAddComponent<WindowLens>().SetBase(preset.cameraFov, preset.cameraRotation?.x ?? 0);
    }

    private static Vector3 ToVector(Vector3Cfg? v) => v == null ? Vector3.Zero : new Vector3(v.x, v.y, v.z);

    private void CreateBusQueue()
    {
        var w = BusSpacing;
        busesById = new BusEx?[model!.Buses.Length];
        var section = Timings.Mark();
        foreach (var state in model!.Buses)
        {
            var go = Pool.Take(busOrigin, null);
            section = Timings.Section("buses: take", section);
            if (go == null)
            {
                continue;
            }

            go.Name = "Bus" + state.Id;
            go.Transform.Position = new Vector3(w * (BusExList.Count + 1), 0, 3.5f);
            var bus = go.GetComponent<BusEx>() ?? go.AddComponent<BusEx>();
            bus.Setup(this, state);
            section = Timings.Section("buses: set up", section);
            if (go.GetComponent<ColorSymbolMark>() == null)
            {
                var symbol = go.AddComponent<ColorSymbolMark>();
                symbol.Holder = SymbolHolder.Bus;
                symbol.At = new Vector3(0, 2.1f, -1.45f);
                symbol.Size = 1.1f;
            }
            BusExList.Add(bus);
            busesById[state.Id] = bus;
        }

        section = Timings.Section("buses: set up", section);
        BusMove(true);
        Timings.Section("buses: queue", section);
    }

    private void BuildBoard()
    {
        var m = model!;
        int gx = m.gridX, gy = m.gridY;
        boardScale = BoardLayout.BoardScale(gx, gy);
        foreach (var parent in new[] { RoleParent, MapParent, WaitPos })
        {
            if (parent != null)
            {
                parent.LocalScale = new Vector3(boardScale, boardScale, boardScale);
            }
        }

        pathGrid = new PathNode[gx, gy];
        nodeGrid = new NodeExample?[gx, gy];
        blockedGrid = new bool[gx, gy];
        shapeGrid = new DisableShape[gx, gy];
        for (var x = 0; x < gx; x++)
        {
            for (var y = 0; y < gy; y++)
            {
                var node = m.GetNode(x, y)!;
                pathGrid[x, y] = node;
                blockedGrid[x, y] = node.isBlocked;
                shapeGrid[x, y] = DisableShape.BigFull;
            }
        }

        passengersById = new PassengerEx?[m.Passengers.Length];
        for (var x = 0; x < gx; x++)
        {
            for (var y = 0; y < gy; y++)
            {
                var go = Pool.Take(MapNodeOrigin, MapParent);
                if (go == null)
                {
                    continue;
                }

                go.Name = BoardLayout.CellName(x, y);
                go.Transform.LocalPosition = BoardLayout.CellPosition(x, y, gx);
                var cell = go.GetComponent<NodeExample>() ?? go.AddComponent<NodeExample>();
                nodeGrid[x, y] = cell;
                cellObjects.Add(go);
                cell.Init(this, pathGrid[x, y]);
                cell.HideCounter();
            }
        }

        foreach (var (fx, fy) in WallShapes.FramePositions(gx, gy))
        {
            var go = Pool.Take(MapNodeDisableOrigin, MapParent);
            if (go == null)
            {
                continue;
            }

            go.Name = BoardLayout.FrameName(fx, fy);
            go.Transform.LocalPosition = BoardLayout.FramePosition(fx, fy, gx);
            var tile = go.GetComponent<NodeDisableEx>() ?? go.AddComponent<NodeDisableEx>();
            tile.Init(this, fx, fy, gx, gy);
            borderObjects.Add(go);
        }

        // Tunnels and the cells they feed know each other.
        for (var x = 0; x < gx; x++)
        {
            for (var y = 0; y < gy; y++)
            {
                var node = pathGrid[x, y];
                if (node.tunnelExit >= 0 && nodeGrid[x, y] is { } tunnel)
                {
                    var exit = m.NodeAt(node.tunnelExit);
                    tunnel.tunnelExit = nodeGrid[exit.x, exit.y];
                    if (tunnel.tunnelExit != null)
                    {
                        tunnel.tunnelExit.tunnelSource = tunnel;
                    }
                }
            }
        }
    }

    private void AfterBuild(int idx)
    {
        var data = ConfigCtrl.GetLevelData(idx);
        if (data != null && int.TryParse(data.difficult, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var difficulty) && difficulty > 1)
        {
            LevelDialogs.Open(LevelDialogs.OpenNoticeView);
        }

        for (var t = 0; t < GameConst.BoosterUnlockLevels.Length; t++)
        {
            if (GameConst.BoosterUnlockLevels[t] == idx + 1 && !PlayerInfoCtrl.HasGetItem((ItemType)t))
            {
                LevelDialogs.Open(LevelDialogs.OpenUnlockItemView, (ItemType)t);
                break;
            }
        }

        if (data == null || !data.hasTip)
        {
            return;
        }

        if (!string.IsNullOrEmpty(data.tipStr) && idx != 0)
        {
            LevelDialogs.Open(LevelDialogs.OpenTipsView);
        }

        if (idx == 0)
        {
            CreateGuideHand();
        }
        else if (guideHand != null)
        {
            Destroy(guideHand);
            guideHand = null;
        }
    }

    private void ClearLevel()
    {
        // Everything goes back to the pool for the next build; a hook clears what a piece kept.
        foreach (var go in cellObjects)
        {
            Pool.Give(go);
        }

        foreach (var go in borderObjects)
        {
            Pool.Give(go);
        }

        foreach (var p in passengerExList)
        {
            Pool.Give(p.GameObject);
        }

        foreach (var p in sliding)
        {
            Pool.Give(p.GameObject);
        }

        foreach (var b in BusExList)
        {
            Pool.Give(b.GameObject);
        }

        foreach (var go in spareRoles)
        {
            Pool.Give(go);
        }

        foreach (var s in WaitPosLine)
        {
            Pool.Give(s.GameObject);
        }

        cellObjects.Clear();
        borderObjects.Clear();
        passengerExList.Clear();
        sliding.Clear();
        spareRoles.Clear();
        BusExList.Clear();
        busesById = [];
        WaitPosLine.Clear();
        waitingPassengers.Clear();
        delayed.Clear();
        passengersById = [];
        pathGrid = new PathNode[0, 0];
        nodeGrid = new NodeExample?[0, 0];
        winLeft = -1f;
        cupLeft = -1f;
        winObj?.SetActive(false);
        model = null;
    }
}
