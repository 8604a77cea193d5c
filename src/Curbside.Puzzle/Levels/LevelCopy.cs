namespace Curbside.Puzzle.Levels;

/// <summary>Field-by-field copies of a level record, so a kept record is never changed through the copy in play.</summary>
public static class LevelCopy
{
    /// <summary>A copy of the level that shares no object with it.</summary>
    public static LevelCfg Of(LevelCfg l) => new()
    {
        id = l.id,
        gridX = l.gridX,
        gridY = l.gridY,
        cellMatrix = All(l.cellMatrix, static row => new CellMatrix { cellArray = All(row.cellArray, Cell) }),
        busConfigs = All(l.busConfigs, static b => new BusConfig
        {
            color = b.color,
            passengerCapacity = b.passengerCapacity,
            reservedCount = b.reservedCount,
            ShowCupFlag = b.ShowCupFlag,
        }),
        cameraPreset = l.cameraPreset == null ? null : new CameraPreset
        {
            cameraPosition = Vector(l.cameraPreset.cameraPosition),
            cameraRotation = Vector(l.cameraPreset.cameraRotation),
            cameraFov = l.cameraPreset.cameraFov,
        },
        levelTime = l.levelTime,
    };

    /// <summary>A copy of a catalogue entry.</summary>
    public static LevelData Of(LevelData e) => new()
    {
        name = e.name,
        difficult = e.difficult,
        pieceInfo = e.pieceInfo,
        coin = e.coin,
        crystal = e.crystal,
        cupCount = e.cupCount,
        hasTip = e.hasTip,
        tipStr = e.tipStr,
    };

    private static CellArray Cell(CellArray c) => new()
    {
        cellOrientation = c.cellOrientation,
        isTunnel = c.isTunnel,
        passengers = All(c.passengers, static p => new Passenger
        {
            color = p.color,
            isSecret = p.isSecret,
            isReserved = p.isReserved,
            isChained = p.isChained,
            curtainState = p.curtainState,
            bombTimer = p.bombTimer,
            isFrozen = p.isFrozen,
        }),
        isDisabled = c.isDisabled,
    };

    // Each entry copied; a missing entry (a null in the file) stays missing.
    private static T[]? All<T>(T[]? items, Func<T, T> copy)
        where T : class
    {
        if (items == null)
        {
            return null;
        }

        var result = new T[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            result[i] = items[i] == null ? null! : copy(items[i]);
        }

        return result;
    }

    private static Vector3Cfg? Vector(Vector3Cfg? v) => v == null ? null : new Vector3Cfg { x = v.x, y = v.y, z = v.z };
}
