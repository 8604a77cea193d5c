/*
 * Holds two constant JSON texts, a small level and a level catalogue, so that parsing can be
 * checked against known values.
 */
namespace Curbside.Game.Tests.Board.Fixtures;

/// <summary>
/// The level's matrix lists two rows of three cells, matching gridY and gridX, so change them
/// together. An empty object is a cell without passengers, which differs from a disabled one.
/// </summary>
internal static class JsonFixtures
{
    // A 3 x 2 level as shipped: a tunnel, a blocked cell, special passengers, unknown keys.
    public const string SmallLevel = """
        {
          "id": 7,
          "gridX": 3,
          "gridY": 2,
          "levelTime": 120,
          "editorNote": "ignored",
          "cellMatrix": [
            { "cellArray": [
              { "passengers": [ { "color": 1 } ] },
              { },
              { "passengers": [ { "color": 4, "isSecret": true, "isReserved": true } ] }
            ] },
            { "cellArray": [
              { "isTunnel": true, "cellOrientation": 0, "passengers": [ { "color": 1 }, { "color": 2, "bombTimer": 3 } ] },
              { "isDisabled": true },
              { "passengers": [ { "color": 5, "isChained": true, "curtainState": 2, "isFrozen": true } ] }
            ] }
          ],
          "busConfigs": [
            { "color": 1, "passengerCapacity": 3 },
            { "color": 4, "passengerCapacity": 2, "reservedCount": 1, "ShowCupFlag": true }
          ],
          "cameraPreset": { "cameraPosition": { "x": 0, "y": 14.5, "z": -9 }, "cameraRotation": { "x": 55, "y": 0, "z": 0 }, "cameraFov": 40 }
        }
        """;

    /// <summary>
    /// Each entry leaves out keys the other has: the first has no rewards, the second no tip.
    /// Absent keys are thus covered both ways.
    /// </summary>
    public const string Catalogue = """
        { "TotalConfig": [
          { "name": "1", "difficult": "1", "hasTip": true, "tipStr": "Tip_1" },
          { "name": "2", "difficult": "2", "pieceInfo": "2:3/3", "coin": 40, "crystal": 5, "cupCount": 3 }
        ] }
        """;
}
