using Curbside.Puzzle.Levels;

namespace Curbside.Puzzle.Rules;

/// <summary>Where a passenger is heading while it moves.</summary>
public enum PassengerMotion
{
    None = 0,
    ToSeat = 1,
    ToBus = 2,
    Back = 3,
}

/// <summary>Rule state of one passenger of the level (on the board, in a tunnel, seated or boarded).</summary>
public sealed class PassengerState
{
    public const int NoCell = -1;

    public int Id;

    /// <summary>The authored record; never changed by the rules.</summary>
    public Passenger passenger = new();

    /// <summary>The colour is still hidden; cleared for good at the first activation.</summary>
    public bool isSecret;

    /// <summary>Node index of the cell it belongs to.</summary>
    public int cellNode = NoCell;

    /// <summary>-1 inactive, 0 active and standing; the walking values 1 and 2 belong to the animation.</summary>
    public int moveState = -1;

    /// <summary>Can be hit by a tap (off while leaving, seated or walking back).</summary>
    public bool colliderOn;

    /// <summary>0 none or removed, 1 closed, 2 open.</summary>
    public int curtain;

    public int chainLeft = 2;
    public bool bombLit;
    public bool bombCounting;

    /// <summary>Bomb countdown, -1 no bomb.</summary>
    public int bombLeft = -1;

    public bool bombExploding;
    public int iceStage;

    /// <summary>Ice sprite stage 0-3 on show, -1 when no ice shows.</summary>
    public int iceShown = -1;

    /// <summary>Sent to, seated on, or walking back from a seat.</summary>
    public bool inWaitLine;

    /// <summary>Listed in <see cref="BoardModel.waitingPassengers"/>.</summary>
    public bool inWaitingList;

    public bool leftCell;
    public bool fromSeat;
    public PassengerMotion motion;

    /// <summary>Bus id while heading to a bus, else -1.</summary>
    public int targetBus = -1;

    /// <summary>Seat id while heading to or sitting on a seat, else -1.</summary>
    public int targetSeat = -1;

    /// <summary>Still sliding out of its tunnel; taps are ignored until the slide ends.</summary>
    public bool sliding;

    /// <summary>Listed in <see cref="BoardModel.passengerExList"/> (placed on the board, not yet boarded).</summary>
    public bool onBoard;

    public bool boarded;

    // Chained and bomb passengers: in-board neighbour cells (left, right, up, down) and how often each was vacated.
    public int neighbourCount;
    public readonly int[] neighbourNodes = new int[4];
    public readonly int[] vacatedCounts = new int[4];

    public int Color => passenger.color;

    public bool IsMoving => motion != PassengerMotion.None;

    public bool IceOn => passenger.isFrozen && iceStage < 5;

    public bool IsActive => moveState >= 0;

    /// <summary>Resets what a freshly placed passenger component starts with; the revealed colour survives.</summary>
    internal void ResetForPlacement()
    {
        moveState = -1;
        colliderOn = true;
        curtain = passenger.curtainState;
        chainLeft = 2;
        bombLit = false;
        bombCounting = false;
        bombLeft = -1;
        bombExploding = false;
        iceStage = 0;
        iceShown = passenger.isFrozen ? 0 : -1;
        inWaitLine = false;
        inWaitingList = false;
        leftCell = false;
        fromSeat = false;
        motion = PassengerMotion.None;
        targetBus = -1;
        targetSeat = -1;
        sliding = false;
        neighbourCount = 0;
    }

    internal void CopyFrom(PassengerState s)
    {
        Id = s.Id;
        passenger = s.passenger;
        isSecret = s.isSecret;
        cellNode = s.cellNode;
        moveState = s.moveState;
        colliderOn = s.colliderOn;
        curtain = s.curtain;
        chainLeft = s.chainLeft;
        bombLit = s.bombLit;
        bombCounting = s.bombCounting;
        bombLeft = s.bombLeft;
        bombExploding = s.bombExploding;
        iceStage = s.iceStage;
        iceShown = s.iceShown;
        inWaitLine = s.inWaitLine;
        inWaitingList = s.inWaitingList;
        leftCell = s.leftCell;
        fromSeat = s.fromSeat;
        motion = s.motion;
        targetBus = s.targetBus;
        targetSeat = s.targetSeat;
        sliding = s.sliding;
        onBoard = s.onBoard;
        boarded = s.boarded;
        neighbourCount = s.neighbourCount;
        for (int i = 0; i < 4; i++)
        {
            neighbourNodes[i] = s.neighbourNodes[i];
            vacatedCounts[i] = s.vacatedCounts[i];
        }
    }
}
