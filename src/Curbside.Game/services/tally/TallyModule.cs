/*
 * Connects the message bus to analytics and to the feedback mail. Init registers one handler per
 * message id: the tally messages go to AnalyseUtils.Sdk, read anew for each message so that a
 * replaced service takes effect at once, and SendEmail goes to the SDK bridge. A tally message of
 * an unexpected type is ignored, and the tally handlers answer null in every case.
 */
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Services;

/// <summary>Analytics reports and the feedback e-mail, answered on the bus.</summary>
public sealed class TallyModule : MsgModule, IService
{
    public const string MailSubject = "FEEDBACK";
    public const string NoMailApp = "There is no mail app available on your phone";

    public void Init()
    {
        AddHandler(MsgID.TallyLog, static m =>
        {
            if (m is MsgString2 s)
            {
                AnalyseUtils.Sdk.Event(s.text1 ?? string.Empty, s.text2 ?? string.Empty);
            }

            return null;
        });
        AddHandler(MsgID.TallyLvEnter, static m => Level(m, static (sdk, l) => sdk.StartLevel(l)));
        AddHandler(MsgID.TallyLvSuccess, static m => Level(m, static (sdk, l) => sdk.FinishLevel(l)));
        AddHandler(MsgID.TallyLvFail, static m => Level(m, static (sdk, l) => sdk.FailLevel(l)));
        AddHandler(MsgID.SendEmail, static _ =>
        {
            SendFeedbackMail();
            return MsgRstInt.Ok();
        });
    }

    public void Clear()
    {
    }

    /// <summary>
    /// Shared by the three level handlers, which differ only in the service method passed as
    /// report; level 12 reaches it as "12".
    /// </summary>
    private static IMsgResult? Level(IMsg m, Action<IAnalyticsSdk, string> report)
    {
        if (m is MsgInt i)
        {
            report(AnalyseUtils.Sdk, i.value.ToString(CultureInfo.InvariantCulture));
        }

        return null;
    }

    /// <summary>
    /// The leading line breaks leave room to type above the rule. For package "a.b" the link below
    /// it ends in "?id=a.b&amp;referrer=utm_source=Email".
    /// </summary>
    public static string FeedbackBody(string packageName) =>
        "\n\n\n\n\n---------------------------------------------------\n"
        + Application.ProductName + "\n"
        + Settings.Current.StorePage + "?id=" + packageName
        + "&referrer=utm_source=Email\nPlease do not modify the content below the horizontal line, thank you";

    private static void SendFeedbackMail()
    {
        var bridge = SDKUtils.inst;
        if (bridge == null)
        {
            return;
        }

        bridge.SendEmail(Settings.Current.FeedbackAddress, MailSubject, FeedbackBody(bridge.GetPkgName()), NoMailApp);
    }
}
