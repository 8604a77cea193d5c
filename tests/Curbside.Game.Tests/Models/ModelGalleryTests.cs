/*
 * Loads the three named gallery scenes and one scene per bus skin, and checks that each comes up
 * with a main camera, at least one shape and no errors recorded by the host.
 */
using Curbside.Engine;
using Curbside.Game.Content.Models;

namespace Curbside.Game.Tests.Models;

public sealed class ModelGalleryTests : ModelTestBase
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string> { ModelGallery.SceneName, ModelGallery.BusesScene, ModelGallery.WallsScene };
        for (var s = 0; s < BusModels.SkinCount; s++)
        {
            data.Add(ModelGallery.SceneName + "/Skin" + s);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void GallerySceneBuildsWithACameraAndNoErrors(string scene)
    {
        // Scenes are loaded by name, so they are registered first.
        ModelGallery.Register();
        SceneManager.LoadSceneNow(scene);
        Assert.NotNull(Camera.Main);
        Assert.NotEmpty(World.FindAll<ShapeRenderer>());
        Assert.Empty(Host.Errors);
    }
}
