namespace Curbside.Puzzle.Rules;

/// <summary>What happened in the rule model, for the animated board to play.</summary>
public enum BoardEventKind
{
    /// <summary>Passenger placed on cell (X, Y); Flag: it comes out of the tunnel feeding that cell.</summary>
    PassengerSpawned,

    /// <summary>Tunnel at (X, Y) now holds Value passengers.</summary>
    TunnelCounter,

    /// <summary>Passenger set off from cell (X, Y) (the controller's last vacated cell).</summary>
    CellVacated,

    /// <summary>Passenger walks to Bus; Flag: from its seat.</summary>
    PassengerToBus,

    /// <summary>Passenger walks to Seat.</summary>
    PassengerToSeat,

    /// <summary>A seat search found no free seat.</summary>
    WaitLineFull,

    /// <summary>Exactly one seat is left after seating a passenger (the game may suggest a booster).</summary>
    OneSeatLeft,

    /// <summary>Passenger sat down on Seat.</summary>
    PassengerSeated,

    /// <summary>Passenger took model seat Value of Bus and left the board's list.</summary>
    PassengerBoarded,

    /// <summary>Every seat of Bus is filled; Flag: it carries the cup. Its departure is due.</summary>
    BusFull,

    /// <summary>Bus drives off; the rest of the queue moves up.</summary>
    BusDeparting,

    /// <summary>Bus reached the end of the road and left the queue.</summary>
    BusLeft,

    LevelWon,

    /// <summary>A loss; Value 1 when it is final (no continue can help), 0 otherwise; Flag: a bomb went off. The attempt's heart goes back.</summary>
    LevelFailed,

    /// <summary>Passenger's bomb reached 0; it goes off after its delay.</summary>
    BombExploding,

    /// <summary>The stuck check freed Passenger; Value is the block kind removed (1 curtain, 2 ice).</summary>
    Unstuck,

    /// <summary>Passenger walks back to its cell (X, Y).</summary>
    PassengerReturning,

    /// <summary>Passenger was pushed back into the tunnel at (X, Y) and left the board's list.</summary>
    PushedIntoTunnel,

    /// <summary>Passenger is back on its cell.</summary>
    PassengerBack,

    SeatAdded,
    SeatRemoved,
}

public readonly record struct BoardEvent(
    BoardEventKind Kind,
    int Passenger = -1,
    int Bus = -1,
    int Seat = -1,
    int X = -1,
    int Y = -1,
    int Value = 0,
    bool Flag = false);
