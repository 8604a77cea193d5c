using Curbside.Engine;
using Curbside.Game.Events;

namespace Curbside.Game.Content.Views;

/// <summary>Registers the collection event's and the album's templates and their check scenes.</summary>
public static class CollectContent
{
    public static void Register()
    {
        Resources.RegisterTemplate(CollectionActView.Path, CollectionActTemplate.Build);
        Resources.RegisterTemplate(CollectView.Path, CollectViewTemplate.Build);
        Resources.RegisterTemplate(CollectNewView.Path, CollectNewTemplate.Build);
        Resources.RegisterTemplate(CollectImageView.Path, CollectImageTemplate.Build);
        Resources.RegisterTemplate(Game.Home.CollectMain.CrystalStartTemplate, CrystalStartTemplate.Build);
        CollectCheckScene.Register();
    }
}
