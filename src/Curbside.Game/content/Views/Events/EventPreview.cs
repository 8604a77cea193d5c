using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Config;
using Curbside.Game.Content.Art;
using Curbside.Game.Events;
using Curbside.Game.Profile;
using Curbside.Game.Views;

namespace Curbside.Game.Content.Views.Events;

/// <summary>
/// A bare scene that shows one event view for a look at it:
/// <c>--scene EventPreview --open-view PATH</c> (a view path, or "ActivityBtns" for the home buttons),
/// with <c>--lang NAME</c>. A sample profile in the middle of each event is stored first. Used for
/// screenshots; the game never opens it.
/// </summary>
internal static class EventPreview
{
    public const string SceneName = "EventPreview";

    public static void Build()
    {
        if (Resources.LoadAtlas(EventUi.AtlasPath) == null)
        {
            ArtRegistry.RegisterAll();
        }

        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = Engine.Ui.Canvas(ViewManager.CanvasName, 0);
        var sky = Engine.Ui.Stretched(canvas.Transform, "Sky").AddComponent<Image>();
        sky.Color = Color.FromHex("#7EC8F5");
        sky.GradientTop = Color.FromHex("#BFE6FF");

        var args = Application.Arguments;
        if (Option(args, "--lang") is { } lang && Enum.TryParse<LanguageType>(lang, true, out var type))
        {
            PlayerInfoCtrl.SetClientLanguageType(type);
        }

        ConfigCtrl.SetLocalizationKeys((int)PlayerInfoCtrl.GetClientLanguageType());
        SampleProfile();
        var path = Option(args, "--open-view") ?? PyramidActView.Path;
        if (path == ActivityButtonsTemplate.Name)
        {
            ActivityButtonsTemplate.Build(canvas.Transform);
            return;
        }

        ViewManager.OpenView(path);
    }

    /// <summary>A player well into every event: a box ready on the pyramid, a few pass levels, one pack taken.</summary>
    private static void SampleProfile()
    {
        PlayerInfoCtrl.SetCurLevel(Math.Max(PlayerInfoCtrl.GetCurLevel(), 72));
        PyramidActData.CheckSeason();
        SpecialOfferData.CheckSeason();
        DirectGiftData.CheckSeason();
        TicketActData.CheckSeason();
        PyramidActData.SetHasGetSeq(5);
        PyramidActData.SetCurSeq(10);
        TicketActData.SetTicketLevel(3);
        TicketActData.SetTicketLevelCount(2);
        TicketActData.SetFreeClaimed(0);
        TicketActData.SetFreeClaimed(1);
        SpecialOfferData.SetHasGetSeq(0);
        PyramidActData.PlayMainAnim = false;
        Log.Info("event preview at level " + PlayerInfoCtrl.GetCurLevel().ToString(CultureInfo.InvariantCulture));
    }

    private static string? Option(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
            {
                return args[i + 1];
            }
        }

        return null;
    }
}
