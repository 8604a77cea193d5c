using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>
/// The game's way into the services: each overload builds a pooled message, posts it and returns the
/// answer (null when nobody answers). Read the answer at once; it is recycled at the next frame.
/// </summary>
public static class MsgSend
{
    public static IMsgResult? Send(IMsg msg) => MsgDispatcher.Send(msg, true);

    public static IMsgResult? Send(MsgID id) => Post(MsgNil.Create(id));

    public static IMsgResult? Send(MsgID id, int value) => Post(MsgInt.Create(id, value));

    public static IMsgResult? Send(MsgID id, int value1, int value2) => Post(MsgInt2.Create(id, value1, value2));

    public static IMsgResult? Send(MsgID id, int value1, int value2, Action? callback) => Post(MsgInt2Cb.Create(id, value1, value2, callback));

    public static IMsgResult? Send(MsgID id, int value1, int value2, int value3) => Post(MsgInt3.Create(id, value1, value2, value3));

    public static IMsgResult? Send(MsgID id, int value1, int value2, int value3, int value4) => Post(MsgInt4.Create(id, value1, value2, value3, value4));

    public static IMsgResult? Send(MsgID id, long value) => Post(MsgLong.Create(id, value));

    public static IMsgResult? Send(MsgID id, string? text) => Post(MsgString.Create(id, text));

    public static IMsgResult? Send(MsgID id, string? text, int value) => Post(MsgStringInt.Create(id, text, value));

    public static IMsgResult? Send(MsgID id, string? text1, string? text2) => Post(MsgString2.Create(id, text1, text2));

    public static IMsgResult? Send(MsgID id, string? text1, string? text2, string? text3) => Post(MsgString3.Create(id, text1, text2, text3));

    public static IMsgResult? Send(MsgID id, string? text, long value) => Post(MsgStringLong.Create(id, text, value));

    public static IMsgResult? Send(MsgID id, string? text, float value) => Post(MsgStringFloat.Create(id, text, value));

    public static IMsgResult? Send(MsgID id, string? text, int value, Action? callback) => Post(MsgStringCb.Create(id, text, value, callback));

    public static IMsgResult? Send(MsgID id, Vector2 vec) => Post(MsgVec.Create(id, vec));

    public static IMsgResult? Send(MsgID id, Vector3 vec) => Post(MsgVec3.Create(id, vec));

    public static IMsgResult? Send(MsgID id, Vector2 vec, bool flag) => Post(MsgVec2B.Create(id, vec, flag));

    public static IMsgResult? Send(MsgID id, int value, Vector2 vec) => Post(MsgIntVec2.Create(id, value, vec));

    public static IMsgResult? Send(MsgID id, int value, Vector2 vec1, Vector2 vec2) => Post(MsgIntVec22.Create(id, value, vec1, vec2));

    public static IMsgResult? Send(MsgID id, int value1, int value2, Vector2 vec) => Post(MsgInt2Vec2.Create(id, value1, value2, vec));

    public static IMsgResult? Send(MsgID id, Vector2 start, Vector2 end, Action? callback) => Post(MsgCbVec2.Create(id, start, end, callback));

    public static IMsgResult? Send(MsgID id, Sprite? texture) => Post(MsgTex.Create(id, texture));

    public static IMsgResult? Send(MsgID id, GameObject? target) => Post(MsgGo.Create(id, target));

    public static IMsgResult? Send(MsgID id, Action<bool>? callback) => Post(MsgCallBackBool.Create(id, callback));

    public static IMsgResult? Send(MsgID id, Action<bool>? callback, string? desc) => Post(MsgCallBackBoolStr.Create(id, callback, desc));

    public static IMsgResult? Send(MsgID id, int num, int num2, Action<string, int>? callback) => Post(MsgCbStrInt.Create(id, num, num2, callback));

    public static IMsgResult? Send(MsgID id, MsgID targetId, int value1, int value2, Action<string, int>? callback) =>
        Post(MsgMsgIDInt2Cb.Create(id, targetId, value1, value2, callback));

    public static IMsgResult? Send(MsgID id, string? text, int value, Func<int, List<RankEntry>, bool>? callback) =>
        Post(MsgPhbCb.Create(id, text, value, callback));

    /// <summary>Asks for a rewarded video; the callback later gets true when it was watched, or false at once when none is ready.</summary>
    public static IMsgResult? ShowVideo(Action<bool>? callback) => Send(MsgID.ShowVideo, callback);

    /// <summary>Asks for an interstitial; the callback (if any) gets false when refused and true once one was shown.</summary>
    public static IMsgResult? ShowInterstitial(Action<bool>? callback) => Send(MsgID.ShowInterstitial, callback);

    /// <summary>Whether a rewarded video is ready; false while no ads module answers.</summary>
    public static bool HasVideo() => Send(MsgID.HasVideo)?.AsBool() ?? false;

    /// <summary>One analytics event made of an event id and a value.</summary>
    public static IMsgResult? TallyLog(string? eventId, string? value) => Send(MsgID.TallyLog, eventId, value);

    private static IMsgResult? Post(IMsg msg) => MsgDispatcher.Send(msg, true);
}
