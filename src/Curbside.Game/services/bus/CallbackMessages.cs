/*
 * Carries object references and delegates over the bus, where plain numbers are not enough. A
 * Create method takes an idle object through MsgBase.Take, which stamps only the id, so the
 * payload must be assigned right after it. MsgDispatcher hands the message to the handlers and
 * recycles it before the send returns, and Reset reaches ClearPayload to drop the references. A
 * new field therefore needs a line in both Create and ClearPayload.
 */
#pragma warning disable CA1051 // payload fields are the message's public shape
using Curbside.Engine;

namespace Curbside.Game.Services;

public sealed class MsgTex : MsgBase
{
    public Sprite? texture;

    public static MsgTex Create(MsgID id, Sprite? texture)
    {
        var m = Take<MsgTex>(id);
        m.texture = texture;
        return m;
    }

    /// <summary>
    /// An idle message can sit in its pool for long, and a sprite left here would stay reachable
    /// all that time.
    /// </summary>
    protected override void ClearPayload() => texture = null;
}

public sealed class MsgGo : MsgBase
{
    public GameObject? target;

    public static MsgGo Create(MsgID id, GameObject? target)
    {
        var m = Take<MsgGo>(id);
        m.target = target;
        return m;
    }

    protected override void ClearPayload() => target = null;
}

public sealed class MsgCallBackBool : MsgBase
{
    /// <summary>
    /// A handler that answers later must copy this delegate out before it returns, because the
    /// message goes back to the pool as soon as dispatch ends.
    /// </summary>
    public Action<bool>? _Cb;

    public static MsgCallBackBool Create(MsgID id, Action<bool>? cb)
    {
        var m = Take<MsgCallBackBool>(id);
        m._Cb = cb;
        return m;
    }

    protected override void ClearPayload() => _Cb = null;
}

public sealed class MsgCallBackBoolStr : MsgBase
{
    public Action<bool>? _Cb;
    public string? _Desc;

    public static MsgCallBackBoolStr Create(MsgID id, Action<bool>? cb, string? desc)
    {
        var m = Take<MsgCallBackBoolStr>(id);
        m._Cb = cb;
        m._Desc = desc;
        return m;
    }

    protected override void ClearPayload()
    {
        _Cb = null;
        _Desc = null;
    }
}

public sealed class MsgCbStrInt : MsgBase
{
    public int _Num;
    public int _Num2;
    public Action<string, int>? _Cb;

    public static MsgCbStrInt Create(MsgID id, int num, int num2, Action<string, int>? cb)
    {
        var m = Take<MsgCbStrInt>(id);
        m._Num = num;
        m._Num2 = num2;
        m._Cb = cb;
        return m;
    }

    protected override void ClearPayload()
    {
        _Num = _Num2 = 0;
        _Cb = null;
    }
}

public sealed class MsgMsgIDInt2Cb : MsgBase
{
    /// <summary>
    /// Payload only: the dispatcher routes by the inherited id and does not look at this one.
    /// </summary>
    public MsgID targetId;
    public int value1;
    public int value2;
    public Action<string, int>? callback;

    public static MsgMsgIDInt2Cb Create(MsgID id, MsgID targetId, int value1, int value2, Action<string, int>? callback)
    {
        var m = Take<MsgMsgIDInt2Cb>(id);
        m.targetId = targetId;
        m.value1 = value1;
        m.value2 = value2;
        m.callback = callback;
        return m;
    }

    protected override void ClearPayload()
    {
        // MsgID has no empty value, so the cleared state is member 0, the same one MsgBase.Reset
        // writes to id.
        targetId = MsgID.OpenChallengeWnd;
        value1 = value2 = 0;
        callback = null;
    }
}

public sealed class MsgPhbCb : MsgBase
{
    public string? text;
    public int value;
    /// <summary>
    /// Unlike the Action callbacks above, this one returns a bool to the handler that invokes it.
    /// </summary>
    public Func<int, List<RankEntry>, bool>? callback;

    public static MsgPhbCb Create(MsgID id, string? text, int value, Func<int, List<RankEntry>, bool>? callback)
    {
        var m = Take<MsgPhbCb>(id);
        m.text = text;
        m.value = value;
        m.callback = callback;
        return m;
    }

    protected override void ClearPayload()
    {
        text = null;
        value = 0;
        callback = null;
    }
}
