/*
 * Checks that the frontend's screens and scene names map one to one in both directions, and that
 * the scene catalogue holds an entry for each of those names.
 */
using Brivanta.Game.Scenes;
using Brivanta.Game.Setup;

namespace Brivanta.Tests.Game.Frontend;

public class NavigatorTests
{
    [Fact]
    public void Every_screen_has_its_own_scene_name_that_leads_back_to_it_and_the_catalogue_builds_each()
    {
        var catalogue = GameScenes.Catalog(TestGame.Assets);
        foreach (var screen in Enum.GetValues<Screen>())
        {
            string name = Navigator.SceneOf(screen);
            Assert.True(Navigator.ScreenOf(name) == screen, $"{name} should lead back to {screen}");
            Assert.True(catalogue.Contains(name), $"the scene catalogue should build {name}");
        }
        // Equal counts rule out a scene name that belongs to no screen.
        Assert.Equal(Enum.GetValues<Screen>().Length, Navigator.SceneNames.Distinct().Count());
        Assert.Null(Navigator.ScreenOf("Football Match"));
    }
}
