namespace Curbside.Puzzle.Levels;

// Field names are the JSON keys of the shipped level files, case included.

/// <summary>One level file.</summary>
public sealed class LevelCfg
{
    public int id;
    public int gridX;
    public int gridY;
    public CellMatrix[]? cellMatrix;
    public BusConfig[]? busConfigs;
    public CameraPreset? cameraPreset;
    public int levelTime;
}

/// <summary>One row of the board; entry x is column x.</summary>
public sealed class CellMatrix
{
    public CellArray[]? cellArray;
}

/// <summary>One cell of the board.</summary>
public sealed class CellArray
{
    /// <summary>For a tunnel, the side it releases through (<see cref="Direction"/>).</summary>
    public int cellOrientation;
    public bool isTunnel;
    public Passenger[]? passengers;
    public bool isDisabled;
}

/// <summary>One passenger as authored.</summary>
public sealed class Passenger
{
    public int color = -1;
    public bool isSecret;
    public bool isReserved;
    public bool isChained;
    /// <summary>0 none, 1 starts closed, 2 starts open.</summary>
    public int curtainState;
    public int bombTimer;
    public bool isFrozen;
}

/// <summary>One bus of the queue, in order of arrival.</summary>
public sealed class BusConfig
{
    public int color = -1;
    public int passengerCapacity;
    public int reservedCount;
    public bool ShowCupFlag;
}

public sealed class CameraPreset
{
    public Vector3Cfg? cameraPosition;
    public Vector3Cfg? cameraRotation;
    public float cameraFov;
}

public sealed class Vector3Cfg
{
    public float x;
    public float y;
    public float z;
}

/// <summary>The level catalogue: entry i is the level of index i.</summary>
public sealed class TotalConfigData
{
    public LevelData[]? TotalConfig;
}

/// <summary>One catalogue entry.</summary>
public sealed class LevelData
{
    public string? name;
    public string? difficult;
    public string? pieceInfo;
    public int coin = 20;
    public int crystal;
    public int cupCount = 2;
    public bool hasTip;
    public string tipStr = "";
}
