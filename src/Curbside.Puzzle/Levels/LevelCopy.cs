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
        cellMatrix = Rows(l.cellMatrix),
        busConfigs = Buses(l.busConfigs),
        cameraPreset = l.cameraPreset == null ? null : new CameraPreset
        {
            cameraPosition = Vector(l.cameraPreset.cameraPosition),
            cameraRotation = Vector(l.cameraPreset.cameraRotation),
            cameraFov = l.cameraPreset.cameraFov,
        },
        levelTime = l.levelTime,
    };

    private static CellMatrix[]? Rows(CellMatrix[]? rows)
    {
        if (rows == null)
        {
            return null;
        }

        var copy = new CellMatrix[rows.Length];
        for (int y = 0; y < rows.Length; y++)
        {
            var cells = rows[y]?.cellArray;
            copy[y] = rows[y] == null ? null! : new CellMatrix { cellArray = cells == null ? null : Cells(cells) };
        }

        return copy;
    }

    private static CellArray[] Cells(CellArray[] cells)
    {
        var copy = new CellArray[cells.Length];
        for (int x = 0; x < cells.Length; x++)
        {
            var c = cells[x];
            copy[x] = c == null ? null! : new CellArray
            {
                cellOrientation = c.cellOrientation,
                isTunnel = c.isTunnel,
                passengers = c.passengers == null ? null : Passengers(c.passengers),
                isDisabled = c.isDisabled,
            };
        }

        return copy;
    }

    private static Passenger[] Passengers(Passenger[] ps)
    {
        var copy = new Passenger[ps.Length];
        for (int i = 0; i < ps.Length; i++)
        {
            var p = ps[i];
            copy[i] = p == null ? null! : new Passenger
            {
                color = p.color,
                isSecret = p.isSecret,
                isReserved = p.isReserved,
                isChained = p.isChained,
                curtainState = p.curtainState,
                bombTimer = p.bombTimer,
                isFrozen = p.isFrozen,
            };
        }

        return copy;
    }

    private static BusConfig[]? Buses(BusConfig[]? buses)
    {
        if (buses == null)
        {
            return null;
        }

        var copy = new BusConfig[buses.Length];
        for (int i = 0; i < buses.Length; i++)
        {
            var b = buses[i];
            copy[i] = b == null ? null! : new BusConfig
            {
                color = b.color,
                passengerCapacity = b.passengerCapacity,
                reservedCount = b.reservedCount,
                ShowCupFlag = b.ShowCupFlag,
            };
        }

        return copy;
    }

    private static Vector3Cfg? Vector(Vector3Cfg? v) => v == null ? null : new Vector3Cfg { x = v.x, y = v.y, z = v.z };
}
