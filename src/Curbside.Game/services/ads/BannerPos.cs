namespace Curbside.Game.Services;

/// <summary>Bit numbers of the banner placements in an <see cref="MsgID.AdsPos"/> mask.</summary>
public enum BannerPos
{
    NONE = -1,
    TOP = 0,
    TOPBIG = 1,
    BUTTOM = 2,
    BUTTOMBIG = 3,
}
